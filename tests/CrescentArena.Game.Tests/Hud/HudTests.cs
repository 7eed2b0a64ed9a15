/*
 * Checks the match interface against a running match: texts, bars, clocks, skill overlays,
 * toggles, shortcuts and the respawn panel. Each test starts its own MatchFixture, changes the
 * user's fighter or presses a button, runs some frames or seconds, and then reads the widgets.
 * Time has to pass between a change and its check, because the interface follows the fighter's
 * state as the match runs.
 */
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Game.Tests.Match;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Hud;

public sealed class HudTests
{
    /// <summary>
    /// Fails if the button refuses the click, then runs one frame so that the command has taken
    /// effect when the caller looks.
    /// </summary>
    private static void Click(MatchFixture match, string button)
    {
        Assert.True(match.Engine.Find(button)!.GetComponent<Button>()!.Click(), button + " refused the click");
        match.Run(1);
    }

    [Theory]
    [InlineData("English", "0 : Kills", "2 : Alive")]
    [InlineData("Arabic", "قتلى : 0", "حي : 2")]
    public void The_texts_show_kills_and_fighters_alive_in_the_language_and_health_as_numbers_and_bars(string language, string kills, string alive)
    {
        // A bound of 3 creates two fighters, which is why the alive count below is 2.
        var match = MatchFixture.Start(players: 3, prefs: p => p.SetString("Language", language));
        var hud = match.Hud;
        match.User.HP = 25000;
        match.RunSeconds(0.25f);

        Assert.Equal((kills, alive), (hud.Kills!.Value, hud.Alive!.Value));
        Assert.Equal(("25000/100000", "15000/15000"), (hud.HPValue!.Value, hud.MPValue!.Value));
        // 25000 of 100000 health fills a quarter of the bar; full mana fills the other.
        Assert.Equal((0.25f, 1f), (HudBar.Of(hud.HPFill), HudBar.Of(hud.MPFill)));
        Assert.Equal(("5", "5"), (hud.HPDrugValue!.Value, hud.MPDrugValue!.Value));
    }

    [Fact]
    public void Weapon_and_potion_buttons_show_their_own_pictures()
    {
        var match = MatchFixture.Start(players: 2);
        // Assert.Single demands exactly one image with a sprite under each button, so a missing
        // picture or a second one fails here, before the pictures are compared.
        var pictures = new[] { "SwordButton", "BowButton", "MaceButton", "GunButton", "HPButton", "MPButton" }
            .Select(button => Assert.Single(match.Engine.Find(button)!.GetComponentsInChildren<Image>(), image => image.Sprite is not null).Sprite)
            .ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Theory]
    [InlineData("Best Killer", true, "1:54")]
    [InlineData("Battle Royal", false, "0:05")]
    public void The_top_clock_counts_down_in_best_killer_and_shows_the_time_played_in_battle_royal(string mode, bool countdown, string shown)
    {
        var match = MatchFixture.Start(players: 4, prefs: p => p.SetString("BattleMode", mode));
        var hud = match.Hud;
        // The half second keeps the reading away from a change of digit: 5.5 seconds played show
        // as 0:05, and about 114.5 seconds left show as 1:54.
        match.RunSeconds(5.5f);

        var clock = countdown ? hud.BattleTimerUI! : hud.MatchTimeUI!;
        Assert.True(clock.ActiveInHierarchy);
        // The clock of the other mode must be switched off itself, not merely hidden by a parent.
        Assert.False((countdown ? hud.MatchTimeUI! : hud.BattleTimerUI!).ActiveSelf);
        Assert.Equal(shown, clock.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void A_skill_overlay_fills_on_launch_and_empties_over_the_cooldown()
    {
        var match = MatchFixture.Start(players: 2);
        var hud = match.Hud;
        // The cooldown's length comes from the fighter, so the test still holds when the skill is
        // retuned.
        var end = match.User.atk!.S1TimerEnd;
        Click(match, "S1Button");
        Assert.True(hud.S1IconInactive!.GameObject.ActiveSelf);
        // The same skill slot has an overlay in the monster set too, and both light up on one
        // launch.
        Assert.True(hud.S1MonsterInactive!.GameObject.ActiveSelf);

        match.RunSeconds(end / 2f);
        Assert.InRange(hud.S1IconInactive.FillAmount, 0.45f, 0.55f);
        // The extra 0.1 second carries the run past the end of the cooldown, so the overlay must
        // be gone and not just nearly empty.
        match.RunSeconds(end / 2f + 0.1f);
        Assert.False(hud.S1IconInactive.GameObject.ActiveSelf);
        // S2 was not launched, so its overlay must have stayed off.
        Assert.False(hud.S2IconInactive!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Automatic_play_and_slow_motion_toggle_with_their_labels()
    {
        var match = MatchFixture.Start(players: 2, prefs: p => p.SetString("Language", "Arabic"));
        var hud = match.Hud;
        Click(match, "AutoButton");
        // One button governs both automatic potions and automatic attack; the two flags must
        // change together with the label.
        Assert.Equal(("تلقائي", true, true), (hud.AutoText!.Value, match.User.AutoUseDrugs, match.User.atk!.AutoAttack));
        Click(match, "AutoButton");
        Assert.Equal(("يدوي", false, false), (hud.AutoText.Value, match.User.AutoUseDrugs, match.User.atk.AutoAttack));

        Click(match, "SpeedButton");
        // The button moves the engine's own time scale between 1 and 0.25, and the label follows.
        Assert.Equal((0.25f, "×0.25"), (match.Engine.Time.TimeScale, hud.ChangeSpeedText!.Value));
        Click(match, "SpeedButton");
        Assert.Equal((1f, "×1"), (match.Engine.Time.TimeScale, hud.ChangeSpeedText.Value));
    }

    public static TheoryData<string, Key> Shortcuts => new()
    {
        { "S1Button", Key.Q },
        { "S0Button", Key.Space },
        { "HPButton", Key.Z },
        { "BowButton", Key.Digit2 },
        { "AutoButton", Key.Tab },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void A_shortcut_gives_the_same_command_as_its_button(string button, Key key)
    {
        // Gathers the values that the listed commands can change: mana, potions left, weapon,
        // skill timer, automatic play and being busy. A new shortcut row needs its effect to show
        // in one of them.
        static (int, int, string, float, bool, bool) State(Player user) => (user.MP, user.HPDrug, user.Weapon, user.atk!.S1Timer, user.AutoUseDrugs, user.IsBusy);
        // Builds an identical match for each use, so a click and a key press start from the same
        // state.
        MatchFixture Ready()
        {
            var match = MatchFixture.Start(players: 2);
            // The bow must be equipped for the BowButton row to have a weapon to switch to.
            match.User.EquipBow = true;
            return match;
        }
        var clicked = Ready();
        Click(clicked, button);
        var pressed = Ready();
        pressed.Engine.Input.Press(key);
        pressed.Run(1);

        // Guards the comparison below: if the click did nothing, a key that also did nothing would
        // pass as equal.
        Assert.NotEqual(State(Ready().User), State(clicked.User));
        Assert.Equal(State(clicked.User), State(pressed.User));
    }

    [Fact]
    public void In_monster_form_the_three_monster_skills_show_and_s3_does_nothing()
    {
        var match = MatchFixture.Start(players: 2);
        var hud = match.Hud;
        var user = match.User;
        // Set to 0 so that the button can start the monster form; the check of SwitchMode proves
        // that it did.
        user.MonsterValue = 0f;
        Click(match, "MonsterButton");
        match.Run(1);

        Assert.Equal("Monster", user.SwitchMode);
        Assert.True(hud.MonsterSkills!.ActiveSelf);
        Assert.False(hud.PlayerSkills!.ActiveSelf);
        var mana = user.MP;
        // Called directly, because S3 is not among the three monster skills on show. Unchanged
        // mana shows that nothing was cast.
        hud.UseSkill("S3");
        Assert.Equal(mana, user.MP);
        match.RunSeconds(2f);
        // The fill is the time left as a share of 20 seconds; with 15 seconds left it would be
        // 0.75. The tolerance absorbs rounding.
        Assert.InRange(hud.MonsterInactive!.GetComponent<Image>()!.FillAmount, user.MonsterTimer / 20f - 0.001f, user.MonsterTimer / 20f + 0.001f);
    }

    [Fact]
    public void The_respawn_count_rises_from_zero_while_the_user_is_down_and_the_panel_leaves_on_rising()
    {
        var match = MatchFixture.Start(players: 2);
        var hud = match.Hud;
        // With automatic potions off, no potion can interfere with the death set up in the next
        // line.
        match.User.AutoUseDrugs = false;
        match.User.HP = 0;
        match.Run(2);
        Assert.True(hud.RaiseUI!.ActiveSelf);
        Assert.Equal("0", hud.RaiseText!.Value);

        // 1.2 seconds stops clearly past the first whole second, and one more second clearly past
        // the next, so a frame more or less cannot change the digit.
        match.RunSeconds(1.2f);
        Assert.Equal("1", hud.RaiseText.Value);
        match.RunSeconds(1f);
        Assert.Equal("2", hud.RaiseText.Value);

        match.RunUntil(() => !match.User.IsDead, 120);
        match.RunSeconds(0.5f);
        Assert.False(hud.RaiseBool);
        Assert.False(hud.RaiseUI.ActiveSelf);
    }

    [Fact]
    public void Before_the_users_fighter_registers_the_interface_shows_nothing_and_ignores_presses()
    {
        // A bound below 2 creates no fighter.
        var match = MatchFixture.Start(players: 1);
        var hud = match.Hud;
        foreach (var button in new[] { "S0Button", "HPButton", "SwordButton", "MonsterButton", "AutoButton", "SpeedButton", "OutButton" })
            Click(match, button);
        match.Engine.Input.Press(Key.Space);
        match.RunSeconds(0.5f);

        Assert.Null(hud.ctrl);
        Assert.Equal(("", ""), (hud.HPValue!.Value, hud.Kills!.Value));
        Assert.False(hud.AutoBool);
        // SpeedButton was pressed above, so a scale still at 1 shows that its command was ignored
        // as well.
        Assert.Equal(1f, match.Engine.Time.TimeScale);
        Assert.False(hud.OutGameUI!.ActiveSelf);
    }
}
