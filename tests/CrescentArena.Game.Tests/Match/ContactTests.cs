/*
 * Checks what happens when fighters come near pickups, foes and the END volume. Each test starts a
 * match, isolates the fighters it needs, places them around Spot, and runs a few frames so that
 * contacts are detected and handled before it reads the result. Matches start here with the
 * testing switch on, which disables Move and Attack on bots. A bot therefore shows where it wants
 * to go through TargetPosition instead of walking there and disturbing the distances.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class ContactTests
{
    /// <summary>
    /// Lies 45 units outside the spawn area on both axes and far from the corners that Isolate
    /// uses, so nothing else takes part in a contact.
    /// </summary>
    private static readonly Vector3 Spot = new(50, 0, 50);

    /// <summary>
    /// The distances 1.4 and 1.6 lie just either side of the 1.5 limit, for a bot and for the user
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("Bot", 1.4f, true)]
    [InlineData("Bot", 1.6f, false)]
    [InlineData("Player", 1.4f, true)]
    [InlineData("Player", 1.6f, false)]
    public void A_pickup_is_taken_within_1_5_and_otherwise_draws_only_bots(string mode, float distance, bool taken)
    {
        var match = MatchFixture.Start(players: 3);
        var fighter = match.Fighters.First(f => f.PlayerMode == mode);
        match.Isolate(fighter);
        MatchFixture.Place(fighter, Spot);
        fighter.Transform.Find("Sensor")!.GameObject.SetActive(false); // the fighter's own trigger alone
        // Read before the pickup exists, because a bot's target is overwritten once it notices
        // one.
        var target = fighter.move!.TargetPosition;
        var pickup = match.Pickup("Bow", Spot + new Vector3(distance, 0, 0));

        match.Run(4);

        Assert.Equal(taken, fighter.EquipBow);
        Assert.Equal(taken, pickup.IsDestroyed);
        // Only a bot that failed to reach the pickup gets a new target. Taking it leaves the old
        // target in place, and the user's target is not touched in either case.
        var expected = !taken && mode == "Bot" ? pickup.Transform.Position : target;
        Assert.Equal(expected, fighter.move.TargetPosition);
    }

    [Theory]
    [InlineData("Bot", false, true)]
    [InlineData("Bot", true, false)]
    [InlineData("Player", false, false)]
    public void The_sensor_sends_bots_to_pickups_they_lack(string mode, bool holds, bool sent)
    {
        var match = MatchFixture.Start(players: 3);
        var fighter = match.Fighters.First(f => f.PlayerMode == mode);
        match.Isolate(fighter);
        MatchFixture.Place(fighter, Spot);
        fighter.EquipGun = holds;
        var target = fighter.move!.TargetPosition;
        // Six units is well beyond the 1.5 taking distance, so any reaction must come from the
        // sensor and the gun cannot be picked up during the test.
        var pickup = match.Pickup("Gun", Spot + new Vector3(0, 0, 6));

        match.Run(4);

        Assert.Equal(sent ? pickup.Transform.Position : target, fighter.move.TargetPosition);
        // The log line appears exactly when a bot is sent, so it also shows that the refused cases
        // did not set a target that happened to be equal.
        Assert.Equal(sent, match.Engine.Log.Lines.Contains("[info] set"));
        Assert.Equal(holds, fighter.EquipGun);
    }

    [Fact]
    public void A_fighter_ignores_pickups_of_a_kind_it_holds()
    {
        var match = MatchFixture.Start(players: 3);
        var bot = match.Fighter(2);
        match.Isolate(bot);
        MatchFixture.Place(bot, Spot);
        bot.EquipBow = true;
        // At 0.5 the pickup is well within reach, which leaves the bow already held as the reason
        // it survives.
        var pickup = match.Pickup("Bow", Spot + new Vector3(0.5f, 0, 0));

        match.Run(4);

        Assert.False(pickup.IsDestroyed);
    }

    [Fact]
    public void Two_fighters_touching_one_pickup_in_the_same_step_leave_it_to_one()
    {
        var match = MatchFixture.Start(players: 3);
        var (a, b) = (match.Fighter(1), match.Fighter(2));
        match.Isolate(a, b);
        MatchFixture.Place(a, Spot);
        MatchFixture.Place(b, Spot + new Vector3(2, 0, 0));
        // Both start without a mace, so the exclusive or below counts just this pickup: it is true
        // when exactly one of the two has it.
        a.EquipMace = b.EquipMace = false;
        // Halfway between them, 1 unit from each, so both are within 1.5 in the same step.
        match.Pickup("Mace", Spot + new Vector3(1, 0, 0));

        match.Run(4);

        Assert.True(a.EquipMace ^ b.EquipMace);
    }

    /// <summary>
    /// In Solo fighters 2 and 3 are foes. In Team they share a side and ignore each other, while 2
    /// and 6 are opponents.
    /// </summary>
    [Theory]
    [InlineData("Solo", 2, 3, true)]
    [InlineData("Team", 2, 3, false)]
    [InlineData("Team", 2, 6, true)]
    public void Only_foes_close_by_become_the_enemy(string playMode, int first, int second, bool engaged)
    {
        var match = MatchFixture.Start(players: 8, prefs: p => p.SetString("PlayMode", playMode));
        var (a, b) = (match.Fighter(first), match.Fighter(second));
        match.Isolate(a, b);
        MatchFixture.Place(a, Spot);
        // A gap of 1.5 is inside the engagement distance of 2, so side alone decides the outcome.
        MatchFixture.Place(b, Spot + new Vector3(1.5f, 0, 0));

        match.Run(4);

        Assert.Equal(engaged ? b : null, a.Enemy);
        Assert.Equal(engaged ? a : null, b.Enemy);
    }

    [Fact]
    public void A_foe_further_than_2_is_walked_to_and_a_foe_that_leaves_is_let_go()
    {
        var match = MatchFixture.Start(players: 4);
        var (a, b) = (match.Fighter(2), match.Fighter(3));
        match.Isolate(a, b);
        MatchFixture.Place(a, Spot);
        // At 2.5 the foe is noticed but not yet engaged: it becomes the walking target while Enemy
        // stays null.
        MatchFixture.Place(b, Spot + new Vector3(0, 0, 2.5f));

        match.Run(4);
        Assert.Null(a.Enemy);
        Assert.Equal(b.Transform.Position, a.move!.TargetPosition);

        MatchFixture.Place(b, Spot + new Vector3(0, 0, 1f));
        match.Run(4);
        Assert.Same(b, a.Enemy);

        MatchFixture.Place(b, Spot + new Vector3(40, 0, 0));
        match.Run(4);
        Assert.Null(a.Enemy);

        // Marked dead while still 40 units away, so the contact that follows begins with a dead
        // foe, which must not be engaged.
        b.IsDead = true;
        MatchFixture.Place(b, Spot + new Vector3(1, 0, 0));
        match.Run(4);
        Assert.Null(a.Enemy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fighter_in_an_end_volume_is_put_back_on_a_spawn_point(bool dead)
    {
        var match = MatchFixture.Start(players: 3);
        var bot = match.Fighter(2);
        match.Isolate(bot);
        // The tag and the trigger flag matter here, the name does not. The box spans heights -22
        // to -18 below the floor, and the bot is placed at its centre.
        var end = new GameObject("Abyss") { Tag = "END" };
        end.Transform.Position = new Vector3(60, -20, 60);
        var box = end.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 4, 10);
        box.IsTrigger = true;
        match.Engine.Spawn(end);
        bot.IsDead = dead;
        MatchFixture.Place(bot, new Vector3(60, -20, 60));

        match.Run(3);

        var p = bot.Transform.Position;
        // These ranges are the footprint of the fixture's spawn volume, 55 units from the END
        // volume on each axis, so only a real relocation can satisfy them.
        Assert.InRange(p.X, -5, 5);
        Assert.InRange(p.Z, -5, 5);
        Assert.Equal(0.5f, p.Y);
    }
}
