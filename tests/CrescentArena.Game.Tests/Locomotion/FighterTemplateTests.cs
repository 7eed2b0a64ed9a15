/*
 * Runs fighters made by MatchFixture, rather than assembled by hand, to show that the template
 * carries the parts walking needs. The match gets a navigation grid, the fighters are spread out,
 * and half a second of forward input must move the user by key and each bot by its agent.
 */
using System.Numerics;
using CrescentArena.Game.Tests.Match;
using CrescentArena.Platform.Navigation;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class FighterTemplateTests
{
    [Fact]
    public void Fighters_made_from_the_template_walk_the_user_by_keys_and_the_bots_by_their_agents()
    {
        var match = MatchFixture.Start(players: 4, testing: false);
        match.Engine.Navigation.Grid = NavGrid.Bake([NavBox.FromMinMax(new Vector3(-40f, -1f, -40f), new Vector3(40f, 0f, 40f))], []);
        var user = match.User;
        var bots = match.Fighters.Where(f => f.PlayerMode == "Bot").ToList();
        foreach (var fighter in match.Fighters)
            fighter.Transform.Position = new Vector3(6f * fighter.InstantiateID, 0f, 0f);
        var userStart = user.Transform.Position;
        var botStarts = bots.Select(b => b.Transform.Position).ToList();

        match.Engine.Input.SetAxis("Vertical", 1f);
        match.Run(30);

        // The engine carries on after a component throws, so errors have to be read from the log.
        Assert.Equal(0, match.Engine.Log.ErrorCount);
        var walked = user.Transform.Position - userStart;
        // Projecting on the forward direction makes the check independent of which way the user
        // faces.
        Assert.True(Vector3.Dot(walked, user.Transform.Forward) > 2.5f, $"the user walked only {walked}");
        Assert.InRange(user.Transform.Position.Y, -0.01f, 0.05f);
        Assert.True(user.move!.cc!.IsGrounded);
        for (var i = 0; i < bots.Count; i++)
        {
            Assert.NotNull(bots[i].move!.nav);
            Assert.True(Vector3.Distance(botStarts[i], bots[i].Transform.Position) > 1f, $"bot {bots[i].InstantiateID} did not walk");
        }
    }
}
