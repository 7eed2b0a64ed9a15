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
        fighter.Username = prefs.GetString("Username");
        fighter.Costume = prefs.GetString("Costume");
        fighter.Weapon = prefs.GetString("Weapon");
        fighter.Monster = prefs.GetString("Monster");
        fighter.Sword = prefs.GetString("Sword");
        fighter.Bow = prefs.GetString("Bow");
        fighter.Mace = prefs.GetString("Mace");
        fighter.Gun = prefs.GetString("Gun");
        fighter.Level = prefs.GetInt("Level");
    }

    private void SoloBot()
    {
        fighter.TeamID = "null";
        fighter.Username = Name();
        fighter.Costume = Draw("CostumesLimit");
        fighter.Weapon = DrawStartingKind();
        fighter.Monster = Draw("MonstersLimit");
        CommonDraws();
    }

    private void TeamMate()
    {
        var slot = (fighter.InstantiateID - 2).ToString(CultureInfo.InvariantCulture);
        fighter.TeamID = "1";
        fighter.MembershipNo = slot;
        fighter.Username = TeamField(slot, "Name:");
        if (fighter.Username.Length == 0)
            fighter.Username = Name();
        fighter.Costume = TeamField(slot, "Costume:");
        fighter.Weapon = TeamField(slot, "Weapon:");
        fighter.Monster = TeamField(slot, "Monster:");
        fighter.Sword = TeamField(slot, "Sword:");
        fighter.Bow = TeamField(slot, "Bow:");
        fighter.Mace = TeamField(slot, "Mace:");
        fighter.Gun = TeamField(slot, "Gun:");
        fighter.Level = RecordField.ParseInt(TeamField(slot, "Level:"));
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
        fighter.Costume = Draw("CostumesLimit");
        fighter.Monster = Draw("MonstersLimit");
        fighter.Weapon = DrawStartingKind();
        CommonDraws();
    }

    private void CommonDraws()
    {
        fighter.Sword = Draw("SwordsLimit");
        fighter.Bow = Draw("BowsLimit");
        fighter.Mace = Draw("MacesLimit");
        fighter.Gun = Draw("GunsLimit");
        fighter.Level = engine.Random.Range(1, engine.Prefs.GetInt("LevelsLimit"));
    }

    // The name source's empty slot gives an empty name.
    private string Name() => gc.nameGenerator?.Generate() ?? "";

    // Read afresh from the profile for every field. A slot never filled (a team match started without forming a team)
    // reads as the first-run record, and every field is trimmed: item numbers go into asset paths and state names,
    // where the first-run record's "1 " would name nothing.
    private string TeamField(string slot, string field)
    {
        var record = engine.Prefs.GetString("Team" + slot);
        return gc.bring(record.Length > 0 ? record : ProfileKeys.DefaultTeamRecord, field).Trim();
    }

    private string Draw(string limitKey) =>
        engine.Random.Range(1, engine.Prefs.GetInt(limitKey)).ToString(CultureInfo.InvariantCulture);

    // Bots never start with a gun.
    private string DrawStartingKind() => StartingKinds[engine.Random.Range(1, 3) - 1];
}
