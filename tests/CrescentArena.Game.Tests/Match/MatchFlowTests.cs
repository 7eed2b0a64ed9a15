/*
 * Runs whole matches through MatchFixture and checks what the controller does over time: the
 * countdown, stored preferences, decoration culling, freezing and the switch that stills bots. A
 * test starts a match, whose first frame has already run when Start returns, then steps further
 * frames and reads the state off the controller or the fighters. Preferences have to go in through
 * Start's callback, because the controller creates everything in that first frame.
 */
using System.Numerics;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class MatchFlowTests
{
    [Fact]
    public void The_best_killer_countdown_rests_at_exactly_zero()
    {
        var match = MatchFixture.Start(players: 2, battleTimer: 0.1f);
        match.Run(5);
        // Six steps, not five: Start has already run one frame before the five here.
        Assert.Equal(0.1f - 6 * MatchFixture.Step, match.GC.BattleTimer, 4);
        // Below 0 for one frame at most, then exactly 0 from frame to frame.
        var frames = 0;
        // The cap of 10 frames ends the loop even if the timer sticks above 0. The extra frame
        // after it lets a timer that overshot below 0 be set back to 0.
        while (match.GC.BattleTimer > 0f && frames++ < 10)
            match.Run(1);
        match.Run(1);
        for (var i = 0; i < 5; i++, match.Run(1))
            Assert.Equal(0f, match.GC.BattleTimer);

        // In this mode the timer must not move at all: after nine frames it still equals the
        // starting 0.1.
        var royal = MatchFixture.Start(players: 2, battleTimer: 0.1f, prefs: p => p.SetString("BattleMode", "Battle Royal"));
        royal.Run(8);
        Assert.Equal(0.1f, royal.GC.BattleTimer);
    }

    /// <summary>
    /// A preference of 5 names no level, so the default level is expected instead of a clamp to the
    /// highest.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, QualitySettings.DefaultLevel)]
    public void Preferences_set_the_quality_and_volume(int preference, int level)
    {
        var match = MatchFixture.Start(players: 1, prefs: p =>
        {
            p.SetInt("GraphicQuality", preference);
            p.SetFloat("Volume", 0.25f);
        });
        Assert.Equal(level, match.Engine.Quality.Level);
        Assert.Equal(0.25f, match.Engine.Audio.MasterVolume);
        Assert.Equal("Best Killer", match.GC.BattleMode);
    }

    [Theory]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    public void Background_music_follows_its_preference(string preference, bool playing)
    {
        var match = MatchFixture.Start(players: 1, prefs: p => p.SetString("BackgroundMusic", preference));
        Assert.Equal(playing, match.GC.BackGroundSound!.IsPlaying);
    }

    [Fact]
    public void Decoration_is_shown_only_while_its_proxy_is_on_screen()
    {
        var match = MatchFixture.Start(players: 2);
        var camera = match.User.Transform.FindDeep("PlayerCamera")!;
        // The proxies stand 12 units in front of the camera and 30 behind it, so just one can be
        // in view.
        var ahead = Proxy(match, camera.Position + camera.Forward * 12f);
        var behind = Proxy(match, camera.Position - camera.Forward * 30f);
        match.GC.EnvRendrer = [ahead, behind];

        match.RunSeconds(0.6f);

        Assert.True(ahead.GetComponent<GetContent>()!.Content!.ActiveSelf);
        Assert.False(behind.GetComponent<GetContent>()!.Content!.ActiveSelf);
    }

    [Fact]
    public void Freezing_stops_every_fighter_and_clears_effects_in_flight()
    {
        // Testing is off because the test switch already disables the bots' movement and attack,
        // which would let those checks pass without a freeze.
        var match = MatchFixture.Start(players: 3, testing: false);
        match.Run(2);
        var effect = match.Engine.Spawn(new GameObject("Slash"));
        match.User.atk!.AttackObjects.Add(effect);

        match.GC.FreezePlayers();
        match.Run(1);

        foreach (var f in match.Fighters)
        {
            Assert.False(f.move!.Enabled);
            Assert.False(f.atk!.Enabled);
            Assert.False(f.GetComponent<Animator>()!.Enabled);
            Assert.False(f.GetComponent<CharacterMover>()!.DetectCollisions);
            if (f.PlayerMode == "Bot")
                Assert.False(f.GetComponent<NavAgent>()!.Enabled);
        }
        Assert.True(effect.IsDestroyed);
        // The destroyed effect keeps its entry in the list, so code that walks AttackObjects can
        // meet destroyed objects.
        Assert.Single(match.User.atk.AttackObjects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_switch_stills_every_bot(bool testing)
    {
        var match = MatchFixture.Start(players: 4, testing: testing);
        match.Run(1);
        foreach (var bot in match.Fighters.Where(f => f.PlayerMode == "Bot"))
        {
            Assert.Equal(!testing, bot.move!.Enabled);
            Assert.Equal(!testing, bot.atk!.Enabled);
        }
        Assert.True(match.User.move!.Enabled);
    }

    /// <summary>
    /// Builds a visible box linked to a separate block. Visibility is judged on the box, while the
    /// block is what gets shown or hidden.
    /// </summary>
    private static MeshRenderer Proxy(MatchFixture match, Vector3 position)
    {
        var go = new GameObject("Proxy");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Vector4.One);
        var block = new GameObject("Block");
        go.AddComponent<GetContent>().Content = block;
        match.Engine.Spawn(block);
        match.Engine.Spawn(go);
        return renderer;
    }
}
