using System.Globalization;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Game.Match;

/// <summary>Who a new fighter is: the user from the profile, a team-mate from its team record, any other bot by random draws.</summary>
internal sealed class FighterIdentity(Player fighter, GameController gc, Engine engine)
{
    private static readonly string[] StartingKinds = ["Sword", "Bow", "Mace"];

    public void Apply()
    {
        if (fighter.PlayerMode == "Player")
            User();
        else if (fighter.PlayMode == "Team" && fighter.InstantiateID is >= 2 and <= 5)
            TeamMate();
        else if (fighter.PlayMode == "Team")
            Opponent();
        else
            SoloBot();
    }

    private void User()
    {
        var prefs = engine.Prefs;
        fighter.Username = ProfileKeys.Username.Get(prefs);
        fighter.Costume = ProfileKeys.Costume.Get(prefs);
        fighter.Weapon = ProfileKeys.Weapon.Get(prefs);
        fighter.Monster = ProfileKeys.Monster.Get(prefs);
        fighter.Sword = ProfileKeys.Sword.Get(prefs);
        fighter.Bow = ProfileKeys.Bow.Get(prefs);
        fighter.Mace = ProfileKeys.Mace.Get(prefs);
        fighter.Gun = ProfileKeys.Gun.Get(prefs);
        fighter.Level = ProfileKeys.Level.Get(prefs);
    }

    private void SoloBot()
    {
        fighter.TeamID = "null";
        fighter.Username = Name();
        fighter.Costume = Draw(ProfileKeys.CostumesLimit);
        fighter.Weapon = DrawStartingKind();
        fighter.Monster = Draw(ProfileKeys.MonstersLimit);
        CommonDraws();
    }

    private void TeamMate()
    {
        var slot = fighter.InstantiateID - 2;
        fighter.TeamID = "1";
        fighter.MembershipNo = slot.ToString(CultureInfo.InvariantCulture);
        fighter.Username = TeamField(slot, RecordFields.Name);
        if (fighter.Username.Length == 0)
            fighter.Username = Name();
        fighter.Costume = TeamField(slot, RecordFields.Costume);
        fighter.Weapon = TeamField(slot, RecordFields.Weapon);
        fighter.Monster = TeamField(slot, RecordFields.Monster);
        fighter.Sword = TeamField(slot, RecordFields.Sword);
        fighter.Bow = TeamField(slot, RecordFields.Bow);
        fighter.Mace = TeamField(slot, RecordFields.Mace);
        fighter.Gun = TeamField(slot, RecordFields.Gun);
        fighter.Level = RecordField.ParseInt(TeamField(slot, RecordFields.Level));
    }

    private void Opponent()
    {
        // Numbers past 20 have no side of their own and stay on the user's.
        fighter.TeamID = fighter.InstantiateID switch
        {
            <= 10 => "2",
            <= 15 => "3",
            <= 20 => "4",
            _ => fighter.TeamID,
        };
        fighter.Username = Name();
        fighter.Costume = Draw(ProfileKeys.CostumesLimit);
        fighter.Monster = Draw(ProfileKeys.MonstersLimit);
        fighter.Weapon = DrawStartingKind();
        CommonDraws();
    }

    private void CommonDraws()
    {
        fighter.Sword = Draw(ProfileKeys.SwordsLimit);
        fighter.Bow = Draw(ProfileKeys.BowsLimit);
        fighter.Mace = Draw(ProfileKeys.MacesLimit);
        fighter.Gun = Draw(ProfileKeys.GunsLimit);
        fighter.Level = engine.Random.Range(1, ProfileKeys.LevelsLimit.Get(engine.Prefs));
    }

    // The name source's empty slot gives an empty name.
    private string Name() => gc.nameGenerator?.Generate() ?? "";

    // Read afresh from the profile for every field. A slot never filled (a team match started without forming a team)
    // reads as the first-run record, and every field is trimmed: item numbers go into asset paths and state names,
    // where the first-run record's "1 " would name nothing.
    private string TeamField(int slot, string field)
    {
        var record = ProfileKeys.Team(slot).Get(engine.Prefs).Text;
        return gc.bring(record.Length > 0 ? record : ProfileKeys.DefaultTeamRecord, field).Trim();
    }

    private string Draw(IntKey limit) =>
        engine.Random.Range(1, limit.Get(engine.Prefs)).ToString(CultureInfo.InvariantCulture);

    // Bots never start with a gun.
    private string DrawStartingKind() => StartingKinds[engine.Random.Range(1, 3) - 1];
}
