/*
 * Checks the team panel's slots, which pair with a mate by team number and then mirror that mate's
 * name and bars. The test follows one mate through death and return, in two languages, running the
 * match after each change so the slot can catch up.
 */
using CrescentArena.Game.Hud;
using CrescentArena.Game.Tests.Match;

namespace CrescentArena.Game.Tests.Hud;

public sealed class TeamInfoTests
{
    [Theory]
    [InlineData("English", "(Die) ")]
    [InlineData("Arabic", "(مقتول) ")]
    public void A_slot_follows_its_mate_marks_its_fall_and_its_return_in_best_killer(string language, string prefix)
    {
        var match = MatchFixture.Start(players: 4, prefs: p =>
        {
            p.SetString("PlayMode", "Team");
            p.SetString("Language", language);
        });
        match.Run(1);
        var slots = match.Engine.FindAll<TeamInfo>().OrderBy(s => s.TeamID).ToList();
        var mate = match.Fighters.Single(f => f.MembershipNo == "1");
        var slot = slots.Single(s => s.TeamID == "1");
        Assert.Same(mate, slot.ctrl);
        Assert.Equal(mate.Username, slot.Username!.Value);
        // A bound of 4 makes three fighters, the user and two mates, so the third slot has nobody
        // to follow.
        Assert.Null(slots.Single(s => s.TeamID == "3").ctrl);

        mate.AutoUseDrugs = false;
        mate.HP = 0;
        match.Run(2);
        Assert.Equal(prefix + mate.Username, slot.Username.Value);
        Assert.Equal((0f, 0f), (HudBar.Of(slot.HPFill), HudBar.Of(slot.MPFill)));

        match.RunUntil(() => !mate.IsDead, 300);
        // The slot needs a moment after the return to drop the prefix; the mate comes back with
        // half its health, hence 0.5 below.
        match.RunSeconds(0.3f);
        Assert.False(slot.IsEnd);
        Assert.Equal(mate.Username, slot.Username.Value);
        Assert.Equal(0.5f, HudBar.Of(slot.HPFill));
    }
}
