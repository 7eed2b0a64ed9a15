/*
 * Covers the life of a lobby team: the search, the four mates it brings, and its end by switching
 * back or cancelling. A finished search writes the play mode and the records Team0 to Team3 to the
 * preferences and stands a model in the matching slot of pos. The tests compare records with
 * models, then check that the slots are empty once play is solo.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class TeamTests
{
    [Fact]
    public void A_team_search_counts_up_then_stands_four_mates_with_their_records()
    {
        var world = LobbyProfile.Open(seed: 3);
        var team = world.Lobby<Team>();
        world.Press("PlayModeSelectNext");
        Assert.True(world.Shown("TeamSearch"));
        Assert.InRange(team.SearchTimerLimit, 1f, 6f);
        var limit = team.SearchTimerLimit;
        world.RunUntil(() => !team.Searching, limit: 400);
        // The text shows whole seconds with the fraction cut off, so a limit of 4.7 ends on "4".
        Assert.Equal(((int)limit).ToString(), team.TimerText!.Value);

        var prefs = world.Engine.Prefs;
        Assert.Equal("Team", prefs.GetString("PlayMode"));
        Assert.Equal("Joined Team", world.Toast());
        for (var i = 0; i < 4; i++)
        {
            var record = prefs.GetString("Team" + i);
            // Commas separate the fields, so a name may not contain one. A gun number is recorded,
            // yet Gun is not among the kinds a mate may hold as its weapon.
            Assert.Matches(@"^Name:[^,]+,Level:\d+,Costume:[1-5],Monster:[1-3],Sword:[1-5],Bow:[1-5],Mace:[1-3],Gun:[1-5],Weapon:(Sword|Bow|Mace)$", record);
            Assert.InRange(RecordField.ParseInt(RecordField.Read(record, "Level:")), 1, 55);
            var model = team.pos[i].GetChild(0).GameObject;
            Assert.Equal("Costume" + RecordField.Read(record, "Costume:"), model.Name);
            // Records and slots count from 0 but the animator's TeamPos counts from 1, so Team0
            // stands in pose 1.
            Assert.Equal(i + 1, model.GetComponent<Animator>()!.GetInteger("TeamPos"));
            var tag = model.Transform.Find("MemberName")!;
            Assert.Equal(RecordField.Read(record, "Name:"), tag.GetChild(0).GameObject.GetComponent<Text>()!.Value);
            var kind = RecordField.Read(record, "Weapon:");
            // The weapon hangs under the node named after its kind, for example "BowUse", so a
            // model holding the wrong kind fails here.
            Assert.NotNull(model.Transform.FindDeep(kind + "Use")!.Find("_Weapon"));
        }
        world.RunSeconds(0.5f);
        Assert.Equal("Team", world.Object("PlayModeSelect").GetComponent<SwitchSelect>()!.result);
    }

    [Fact]
    public void Switching_the_play_mode_again_dissolves_the_team()
    {
        var world = LobbyProfile.Open();
        var team = world.Lobby<Team>();
        team.Button();
        world.RunUntil(() => !team.Searching, limit: 400);
        // Gives the play mode selector time to follow the stored "Team", so that the next press
        // leads back to solo.
        world.RunSeconds(0.5f);
        world.Press("PlayModeSelectNext");
        world.Run(1);
        Assert.Equal("Solo", world.Engine.Prefs.GetString("PlayMode"));
        Assert.Equal("Out Team", world.Toast());
        Assert.All(team.pos, slot => Assert.Equal(0, slot.ChildCount));
    }

    [Fact]
    public void Cancelling_the_search_leaves_the_play_solo()
    {
        var world = LobbyProfile.Open();
        var team = world.Lobby<Team>();
        team.Button();
        // The drawn limit can be as short as 1 second, which would let the search finish within
        // the 1.2 seconds below. Raising it keeps the search open until the cancel.
        team.SearchTimerLimit = 60f;
        world.RunSeconds(1.2f);
        world.Press("CancelButton");
        Assert.False(team.Searching);
        Assert.Equal(0f, team.SearchTimer);
        Assert.Equal("Canceled", world.Toast());
        Assert.Equal("Solo", world.Engine.Prefs.GetString("PlayMode"));
        Assert.All(team.pos, slot => Assert.Equal(0, slot.ChildCount));
    }
}
