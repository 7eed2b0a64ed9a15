/*
 * Checks how a match ends and what it pays, in both battle modes and in solo and team play. Each
 * test snapshots the profile's counters, brings the end about with Kill, the clock or the exit,
 * and compares the counters afterwards. Kill only sets up a death; the match handles it in the
 * frames that follow, so a run must come between the two. Once a result exists, later calls and
 * deaths must leave the counters alone.
 */
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Tests.Match;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Hud;

public sealed class MatchEndTests
{
    /// <summary>
    /// The order matters: the expected arrays below list their differences as gold, experience,
    /// kills, victories, losses.
    /// </summary>
    private static readonly string[] Counters = ["Gold", "EXP", "Kill", "Victory", "Lose"];

    /// <summary>
    /// Copies the current numbers into a new dictionary, so a snapshot taken earlier does not
    /// change when the store does.
    /// </summary>
    private static Dictionary<string, int> Read(PrefStore prefs) => Counters.ToDictionary(k => k, prefs.GetInt);

    private static void Kill(Player victim, Player by)
    {
        // The attacker is named before health reaches zero, so the kill is credited to the right
        // fighter when the death is handled.
        victim.LastAttacker = by;
        victim.AutoUseDrugs = false;
        victim.HP = 0;
    }

    [Fact]
    public void A_solo_battle_royal_ends_in_the_frame_the_user_is_the_last_one_standing_and_pays_once()
    {
        // The bound makes one fewer fighters: the user and three bots.
        var match = MatchFixture.Start(players: 5, prefs: p => p.SetString("BattleMode", "Battle Royal"));
        var hud = match.Hud;
        var before = Read(match.Engine.Prefs);
        Kill(match.Fighter(2), match.User);
        Kill(match.Fighter(3), match.User);
        match.Run(1);
        Assert.True(match.Fighter(2).IsDead);
        // One rival still stands after two kills, so there must be no result yet.
        Assert.Null(hud.Result);

        Kill(match.Fighter(4), match.User);
        match.Run(2);

        var result = hud.Result!;
        Assert.Equal((1, 3), (result.Placing, result.Kills));
        // Each kill pays 50 to 99 gold at random and first place adds 1000, so three kills give
        // 1150 to 1297. Experience works the same way with 100 to 199 per kill and 2000 on top.
        Assert.InRange(result.Gold, 3 * 50 + 1000, 3 * 99 + 1000);
        Assert.InRange(result.Exp, 3 * 100 + 2000, 3 * 199 + 2000);
        var after = Read(match.Engine.Prefs);
        Assert.Equal([result.Gold, result.Exp, 3, 1, 0], Counters.Select(k => after[k] - before[k]));
        // The 53 rank points are one for each of the three kills plus 50 for first place.
        Assert.Equal(("+1", "+3", "+53", "1"), (hud.GM_Victory!.Value, hud.GM_Kills!.Value, hud.GM_RankEXP!.Value, hud.GM_RankText!.Value));
        Assert.Equal(result.Gold + " : Reward", hud.GM_Reward!.Value);
        Assert.True(hud.WinSound!.ActiveSelf && hud.GameOverWindow!.ActiveSelf);
        Assert.False(hud.LossSound!.ActiveSelf || hud.PlayerUIWindow!.ActiveSelf);

        // The scene runs on behind the window; another call pays nothing.
        hud.GameOver();
        match.RunSeconds(4f);
        Assert.Equal(after, Read(match.Engine.Prefs));
    }

    [Fact]
    public void A_user_who_falls_in_a_battle_royal_is_placed_by_the_fighters_left_and_loses()
    {
        var match = MatchFixture.Start(players: 7, prefs: p =>
        {
            p.SetString("BattleMode", "Battle Royal");
            p.SetString("Language", "Arabic");
        });
        var hud = match.Hud;
        var before = Read(match.Engine.Prefs);
        Kill(match.User, match.Fighter(2));

        // The result comes about three seconds after the user's death: nothing at 2.9 seconds, a
        // result at 3.1.
        match.RunSeconds(2.9f);
        Assert.Null(hud.Result);
        Assert.Equal(0f, HudBar.Of(hud.HPFill));
        match.RunSeconds(0.2f);

        // A bound of 7 makes six fighters, and the fallen user still counts among them, hence
        // sixth place. That place pays no bonus, so the loss is the only counter that moves.
        Assert.Equal(6, hud.Result!.Placing);
        Assert.Equal(("+0", "+0"), (hud.GM_Victory!.Value, hud.GM_EXP!.Value));
        Assert.Equal("المكافأة : 0", hud.GM_Reward!.Value);
        Assert.True(hud.LossSound!.ActiveSelf);
        Assert.Equal(1.5f, hud.GM_Rank!.GetComponent<CrescentArena.Platform.UI.RectTransform>()!.Scale);
        Assert.Equal([0, 0, 0, 0, 1], Counters.Select(k => Read(match.Engine.Prefs)[k] - before[k]));
    }

    [Fact]
    public void The_time_out_freezes_the_match_and_a_death_after_it_pays_nothing_more()
    {
        // The one-second timer brings the time-out quickly, and the clock must then rest at
        // exactly zero.
        var match = MatchFixture.Start(players: 4, battleTimer: 1f);
        var hud = match.Hud;
        var before = Read(match.Engine.Prefs);

        match.RunUntil(() => hud.Result is not null, 120);
        Assert.Equal(0f, match.GC.BattleTimer);
        Assert.Equal("0:00", hud.BattleTimer!.Value);
        Assert.All(match.Fighters, f => Assert.False(f.move!.Enabled || f.atk!.Enabled));
        // 0 kills among rivals with 0 kills: last of three, which in solo play is neither victory nor loss.
        Assert.Equal(3, hud.Result!.Placing);
        var paid = Read(match.Engine.Prefs);
        // Third place pays 250 gold and 500 experience with no kills to add, and the 10 rank
        // points checked next also come from the placing.
        Assert.Equal([250, 500, 0, 0, 0], Counters.Select(k => paid[k] - before[k]));
        Assert.Equal("+10", hud.GM_RankEXP!.Value);

        Kill(match.User, match.Fighter(2));
        match.RunSeconds(4f);
        // The death itself is still handled after the time-out, so the unchanged counters show
        // that the payment is closed, not that nothing happened.
        Assert.True(match.User.IsDead);
        Assert.Equal(paid, Read(match.Engine.Prefs));
    }

    [Fact]
    public void A_team_battle_royal_ends_once_the_fallen_foes_bodies_are_gone()
    {
        // The user, four mates and one foe.
        var match = MatchFixture.Start(players: 7, prefs: p =>
        {
            p.SetString("BattleMode", "Battle Royal");
            p.SetString("PlayMode", "Team");
        });
        var hud = match.Hud;
        // The user's side has team "1"; Single also proves that the line-up holds exactly one foe.
        var foe = match.Fighters.Single(f => f.TeamID != "1");
        Kill(foe, match.User);

        // The foe is already dead here, but its body is still in the scene, and that alone holds
        // the result back.
        match.RunSeconds(2.5f);
        Assert.Null(hud.Result);
        match.RunUntil(() => hud.Result is not null, 60);

        Assert.False(foe.Exists());
        // Four mates without kills behind a user with one.
        Assert.Equal(1, hud.Result!.Placing);
        Assert.Equal("+1", hud.GM_Victory!.Value);
    }

    [Fact]
    public void Leaving_through_the_confirmation_pays_nothing_and_a_second_leave_loads_no_second_lobby()
    {
        var match = MatchFixture.Start(players: 3);
        var hud = match.Hud;
        var before = Read(match.Engine.Prefs);
        // The first step only opens the confirmation; ExitGame is what leaves.
        hud.Out();
        Assert.True(hud.OutGameUI!.ActiveSelf);
        // The fight's shortcuts sleep under the confirmation.
        match.Engine.Input.Press(CrescentArena.Platform.Input.Key.Space);
        match.Run(1);
        Assert.False(match.User.IsBusy);
        // Called twice within one frame, before the scene changes. The single loading screen
        // counted below shows that the second call was ignored.
        hud.ExitGame();
        hud.ExitGame();
        Assert.Single(match.Engine.FindAll<CrescentArena.Platform.UI.Canvas>(), c => c.GameObject.Name == "LoadingScreen");

        match.Run(1);

        Assert.Equal("Preview", match.Engine.Scenes.ActiveScene);
        Assert.Equal(before, Read(match.Engine.Prefs));
        // The time scale must be normal again, since the engine carries it into the next scene.
        Assert.Equal(1f, match.Engine.Time.TimeScale);
    }
}
