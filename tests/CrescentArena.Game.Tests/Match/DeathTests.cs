/*
 * Follows a fighter's death from the frame its health reaches 0 to its removal or return. Tests
 * build a match with MatchFixture, usually bring about the death with Kill or by setting HP, then
 * step time to points just before and after a change. They cover the killer's reward and toast,
 * the pickups a bot drops, and the rise in best killer mode. A body lies for about three seconds;
 * then it is removed, stays as the user's remains, or is moved to a spawn point and stands up
 * shortly after.
 */
using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Match;

public sealed class DeathTests
{
    /// <summary>
    /// A marker colour that Toasting sets beforehand; finding it afterwards means the kill left the
    /// notice colour alone.
    /// </summary>
    private static readonly Vector4 Earlier = new(0, 1, 0, 1);

    /// <summary>
    /// Kill messages exist for English and Arabic. In French the message is not rewritten, so the
    /// toast that appears repeats the text set beforehand.
    /// </summary>
    [Theory]
    [InlineData("English", "Hero killed Bot")]
    [InlineData("Arabic", "Hero قتل Bot")]
    [InlineData("French", "earlier")]
    public void The_killer_counts_the_kill_drinks_a_free_potion_and_is_announced(string language, string toast)
    {
        var match = Toasting(MatchFixture.Start(players: 3, prefs: p => p.SetString("Language", language)));
        var (user, bot) = (match.User, match.Fighter(2));
        bot.Username = "Bot";
        user.HP = 50000;

        Kill(match, bot, by: user, hp: -3000);

        // The kill adds a potion to the five the user starts with and it is drunk at once, so the
        // count is back at 5 and health goes from 50000 to 60000. The victim's -3000 is raised to
        // 0.
        Assert.Equal((1, 60000, 5), (user.Kills, user.HP, user.HPDrug));
        Assert.Equal((true, 0), (bot.IsDead, bot.HP));
        Assert.Equal(toast, match.Notices.msg);
        Assert.Equal([toast], Toasts(match));
        Assert.Equal(new Vector4(1, 1, 1, 1), match.Notices.color);
    }

    [Fact]
    public void A_dead_killer_keeps_the_potion_and_a_vanished_or_missing_one_gets_nothing()
    {
        var match = Toasting(MatchFixture.Start(players: 4));
        var (user, bot2, bot3) = (match.User, match.Fighter(2), match.Fighter(3));
        user.IsDead = true;
        user.HP = 40000;
        Kill(match, bot2, by: user);
        // A dead killer still gets the kill and the potion but cannot drink it, so the count stays
        // at 6 and health at 40000.
        Assert.Equal((1, 40000, 6), (user.Kills, user.HP, user.HPDrug));

        match.Engine.Destroy(bot2.GameObject);
        // Lets the destruction take effect before the next kill. The reference to bot2 is kept on
        // purpose, because a victim can still name a killer that has left the scene.
        match.Run(1);
        match.Notices.msg = "earlier";
        var shown = Toasts(match).Count;
        Kill(match, bot3, by: bot2);
        Assert.Equal(0, bot2.Kills);
        Assert.True(bot3.IsDead);
        Assert.Equal("earlier", match.Notices.msg);
        // The unchanged text alone could hide a toast repeating it, so the number of toasts is
        // compared as well.
        Assert.Equal(shown, Toasts(match).Count);
    }

    /// <summary>
    /// The victim's side decides first: a fallen user or team-mate gives red whoever killed them.
    /// For a fallen opponent the killer decides, and a kill between opponents leaves the colour as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "red")] // the user
    [InlineData(3, 6, "red")] // a team-mate
    [InlineData(6, 1, "user")] // an opponent killed by the user
    [InlineData(6, 5, "yellow")] // by the team-mate of the last record
    [InlineData(6, 7, "earlier")] // by another opponent
    public void Team_play_toasts_are_coloured_by_side(int victim, int killer, string colour)
    {
        // The four records stand behind fighters 2 to 5, with the user as fighter 1, so fighter 5
        // comes from Team3 and fighters 6 to 8 are opponents.
        var match = Toasting(MatchFixture.Start(players: 8, prefs: p =>
        {
            p.SetString("PlayMode", "Team");
            for (var slot = 0; slot < 4; slot++)
                p.SetString("Team" + slot, "Name:Mate" + slot + ",Level:3");
        }));

        Kill(match, match.Fighter(victim), by: match.Fighter(killer));

        var expected = colour switch
        {
            "red" => new Vector4(1, 0, 0, 1),
            "user" => SideRing.UserColor,
            "yellow" => new Vector4(1, 0.9215686f, 0.01568628f, 1),
            _ => Earlier,
        };
        Assert.Equal(expected, match.Notices.color);
        Assert.Equal(match.Fighter(killer).Username + " killed " + match.Fighter(victim).Username, match.Notices.msg);
    }

    /// <summary>
    /// The drop names are listed in the order sword, bow, mace, gun, because Drops walks the
    /// parents in that order and the comparison is ordered.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, new[] { "_Sword", "_Mace", "_Gun" })]
    [InlineData(false, true, false, false, new[] { "_Bow" })]
    public void A_bot_dies_for_good_in_battle_royal_and_leaves_one_pickup_per_kind_it_held(bool sword, bool bow, bool mace, bool gun, string[] drops)
    {
        var match = MatchFixture.Start(players: 3, prefs: p => p.SetString("BattleMode", "Battle Royal"));
        var bot = match.Fighter(2);
        match.Isolate(bot);
        var spot = new Vector3(30, 0, 30);
        MatchFixture.Place(bot, spot);
        (bot.EquipSword, bot.EquipBow, bot.EquipMace, bot.EquipGun) = (sword, bow, mace, gun);
        // Kept now because the fighter's weapon is destroyed on death and the check below needs
        // the old object.
        var weapon = bot.WeaponObj;
        Assert.True(weapon.Exists() && bot.GetComponent<NavAgent>() is not null);

        Kill(match, bot, by: match.User);
        Assert.Equal("Dead", bot.move!.anim!.GetCurrentStateInfo().Name);
        Assert.All(bot.CostumeObj!.GetComponentsInChildren<MeshRenderer>(), m => Assert.NotNull(m.GetComponent<MaterialDissolve>()));
        // Control, attack, navigation and physics go in the frame of death, while the object
        // itself stays to play "Dead" and dissolve.
        Assert.Null(bot.GetComponent<Move>());
        Assert.Null(bot.GetComponent<Attack>());
        Assert.Null(bot.GetComponent<NavAgent>());
        Assert.Null(bot.GetComponent<CapsuleCollider>());
        Assert.Null(bot.GetComponent<Rigidbody>());
        Assert.False(weapon.Exists());
        Assert.False(bot.PlayerCanvas.Exists());

        // The two waits enclose the three-second mark: at 2.9 seconds the body is there without
        // pickups, at 3.1 the body is gone and the pickups lie in its place.
        match.RunSeconds(2.9f);
        Assert.True(bot.GameObject.Exists());
        Assert.Empty(Drops(match, spot));

        match.RunSeconds(0.2f);
        Assert.False(bot.GameObject.Exists());
        Assert.Equal(drops, Drops(match, spot).Select(d => d.Name));
        foreach (var drop in Drops(match, spot))
        {
            var offset = drop.Transform.LocalPosition - spot;
            Assert.InRange(offset.X, -2f, 2f);
            Assert.InRange(offset.Z, -2f, 2f);
            Assert.Equal(1f, offset.Y, 3);
        }
    }

    [Fact]
    public void The_user_stays_dead_in_battle_royal_as_a_still_dissolving_body()
    {
        var match = MatchFixture.Start(players: 2, prefs: p => p.SetString("BattleMode", "Battle Royal"));
        var user = match.User;
        user.HP = 0;

        // Far longer than the three seconds after which a bot is removed, to show that the user's
        // object is kept for good even though its animator and mover are gone.
        match.RunSeconds(10f);

        Assert.True(user.GameObject.Exists());
        Assert.Equal((true, 0), (user.IsDead, user.HP));
        Assert.Null(user.GetComponent<Animator>());
        Assert.Null(user.GetComponent<CharacterMover>());
        Assert.NotEmpty(user.GameObject.GetComponentsInChildren<MaterialDissolve>());
    }

    [Fact]
    public void In_best_killer_the_fighter_comes_back_human_at_a_spawn_point_with_half_health_and_full_mana()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        // Well outside the spawn area, whose X runs from -5 to 5, so the later move cannot be
        // mistaken for staying put.
        var spot = new Vector3(40, 0, 40);
        MatchFixture.Place(user, spot);
        user.MonsterValue = 0f;
        // Low mana shows the refill to 15000, and the uneven potion counts show that rising
        // neither uses nor resets them.
        user.SwitchToMonster();
        (user.MP, user.HPDrug, user.MPDrug) = (200, 2, 1);
        user.HP = 0;

        match.Run(1);
        Assert.Equal("Dead" + user.MonsterType, user.move!.anim!.GetCurrentStateInfo().Name);

        match.RunSeconds(2.9f);
        // The return has three stages: at 2.9 seconds the body still lies where it fell, at 3.1 it
        // is at a spawn point with its components switched off, and at 3.5 it is alive and under
        // control.
        Assert.Equal((true, true, 0), (user.IsDead, user.IsBusy, user.HP));
        Assert.Equal(spot.X, user.Transform.Position.X, 3);

        match.RunSeconds(0.2f);
        Assert.InRange(user.Transform.Position.X, -5f, 5f);
        Assert.False(user.move.Enabled || user.atk!.Enabled || user.move.anim.Enabled);

        match.RunSeconds(0.4f);
        Assert.Equal((false, false, 50000, 15000), (user.IsDead, user.IsBusy, user.HP, user.MP));
        Assert.Equal((2, 1), (user.HPDrug, user.MPDrug));
        Assert.True(user.move.Enabled && user.atk.Enabled && user.move.anim.Enabled);
        Assert.Equal(500f, user.move.Gravity);
        Assert.Equal("Player", user.SwitchMode);
        Assert.False(user.MonsterObj.Exists());
    }

    [Fact]
    public void After_the_battle_time_a_death_is_final()
    {
        // The battle time is over from the start, so a bot that would otherwise rise in this mode
        // is removed. Its killer is still credited.
        var match = MatchFixture.Start(players: 3, battleTimer: 0f);
        var bot = match.Fighter(2);

        Kill(match, bot, by: match.User);
        match.RunSeconds(3.1f);

        Assert.False(bot.GameObject.Exists());
        Assert.Equal(1, match.User.Kills);
    }

    [Fact]
    public void Death_stops_the_skill_in_progress_and_removes_its_effects()
    {
        var match = MatchFixture.Start(players: 2, prefs: p => p.SetString("Weapon", "Sword"));
        var user = match.User;
        var effect = match.Engine.Spawn(new GameObject("Slash"));
        user.atk!.Remember(effect);
        user.atk.S0();
        Assert.True(user.IsBusy);

        user.HP = 0;
        match.Run(1);
        Assert.False(effect.Exists());
        Assert.Empty(user.atk.AttackObjects);

        // The sword hit would have ended after 0.8 s and freed the fighter.
        match.RunSeconds(2.5f);
        // This moment lies after the hit's own end but before the rise, so the fighter is still
        // busy only if death cancelled the step that would have freed it.
        Assert.True(user.IsBusy);
    }

    [Fact]
    public void Further_damage_while_lying_dead_changes_nothing()
    {
        var match = Toasting(MatchFixture.Start(players: 4));
        var (user, bot2, bot3) = (match.User, match.Fighter(2), match.Fighter(3));

        Kill(match, user, by: bot2);
        match.RunSeconds(1f);
        user.LastAttacker = bot3;
        user.HP = -8000;
        // Four seconds in total, enough for the rise. The second attacker earns no kill and the
        // -8000 does not carry over into the new life, which starts at 50000.
        match.RunSeconds(3f);

        Assert.Equal((1, 0), (bot2.Kills, bot3.Kills));
        Assert.Equal((false, 50000), (user.IsDead, user.HP));
    }

    /// <summary>
    /// Call this before the kill: it plants known text and colour, so a test can tell an
    /// announcement from silence. It returns the same match to allow chaining.
    /// </summary>
    private static MatchFixture Toasting(MatchFixture match)
    {
        // The match's own toast template keeps kill colours; the default one would whiten them.
        match.Notices.path = MatchScenes.NoticeName;
        match.Notices.msg = "earlier";
        match.Notices.color = Earlier;
        return match;
    }

    /// <summary>
    /// Attacker and health must both be set before the frame runs, because the death is noticed in
    /// that frame and credited to LastAttacker. On return the death has been handled.
    /// </summary>
    private static void Kill(MatchFixture match, Player victim, Player by, int hp = 0)
    {
        // A bot would otherwise drink back above 0 before its death is noticed.
        victim.AutoUseDrugs = false;
        victim.LastAttacker = by;
        victim.HP = hp;
        match.Run(1);
    }

    // The texts of the toasts on screen, oldest first.
    private static List<string> Toasts(MatchFixture match) =>
    [
        .. match.Notices.Transform.Children
            .Select(t => t.FindDeep("Msg")?.GameObject.GetComponent<Text>()?.Value)
            .OfType<string>(),
    ];

    /// <summary>
    /// A pickup lands up to 2 units away along X and Z and 1 above the spot, at most 3 in a
    /// straight line (4 + 4 + 1 = 9), so a radius of 4 catches it and leaves out pickups lying
    /// elsewhere.
    /// </summary>
    private static List<GameObject> Drops(MatchFixture match, Vector3 spot) =>
    [
        .. new[] { match.GC.Swords!, match.GC.Bows!, match.GC.Maces!, match.GC.Guns! }
            .SelectMany(parent => parent.Children)
            .Where(t => Vector3.Distance(t.LocalPosition, spot) < 4f)
            .Select(t => t.GameObject),
    ];
}
