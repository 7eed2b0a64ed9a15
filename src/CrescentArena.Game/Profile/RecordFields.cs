namespace CrescentArena.Game.Profile;

/// <summary>The field names of the profile's records, each with its colon, as looked up.</summary>
public static class RecordFields
{
    /// <summary>Item and team records: the display or team-mate name.</summary>
    public const string Name = "Name:";

    /// <summary>Item records: the item number.</summary>
    public const string Number = "Number:";

    /// <summary>Item records ("Purchased" / "NotPurchased") and achievement records ("Not Yet" / "Available" / "Complete").</summary>
    public const string State = "State:";

    /// <summary>Item records: the price in gold.</summary>
    public const string Price = "Price:";

    /// <summary>Monster item records: the monster type.</summary>
    public const string Type = "Type:";

    /// <summary>Achievement records: the reward in gold.</summary>
    public const string Gold = "Gold:";

    /// <summary>Team records: the team-mate's level.</summary>
    public const string Level = "Level:";

    /// <summary>Team records: the team-mate's costume number.</summary>
    public const string Costume = "Costume:";

    /// <summary>Team records: the team-mate's monster form number.</summary>
    public const string Monster = "Monster:";

    /// <summary>Team records: the team-mate's sword number.</summary>
    public const string Sword = "Sword:";

    /// <summary>Team records: the team-mate's bow number.</summary>
    public const string Bow = "Bow:";

    /// <summary>Team records: the team-mate's mace number.</summary>
    public const string Mace = "Mace:";

    /// <summary>Team records: the team-mate's gun number.</summary>
    public const string Gun = "Gun:";

    /// <summary>Team records: the weapon kind the team-mate starts with.</summary>
    public const string Weapon = "Weapon:";
}
