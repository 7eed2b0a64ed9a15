/*
 * Checks when a fighter may change weapon and what happens to the model in hand. For the user, a
 * test writes the wanted kind to _ChangeWeapon, calls ChangeWeapon and runs a frame. A fighter
 * that is neither user nor bot changes by itself whenever its timer reaches a randomly drawn wait.
 */
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Match;

public sealed class WeaponChangeTests
{
    [Fact]
    public void A_held_kind_replaces_the_model_in_hand()
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        var sword = user.WeaponObj!;
        // The user starts with a sword. Setting the flag is enough to count as holding a mace,
        // with no pickup needed.
        user.EquipMace = true;

        user._ChangeWeapon = "Mace";
        user.ChangeWeapon();
        match.Run(1);

        Assert.Equal("Mace", user.Weapon);
        Assert.True(sword.IsDestroyed);
        Assert.Equal(("_Weapon", "MaceUse"), (user.WeaponObj!.Name, user.WeaponObj.Transform.Parent!.GameObject.Name));
    }

    /// <summary>
    /// The four refusals are a gun that is not held, a held mace while busy, a held mace while
    /// dead, and a kind that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Gun", false, false)]
    [InlineData("Mace", true, false)]
    [InlineData("Mace", false, true)]
    [InlineData("Axe", false, false)]
    public void A_kind_not_held_or_a_busy_or_dead_fighter_keeps_the_weapon_but_loses_the_arrow(string kind, bool busy, bool dead)
    {
        var match = MatchFixture.Start(players: 2);
        var user = match.User;
        user.EquipMace = true;
        user.IsBusy = busy;
        user.IsDead = dead;
        var sword = user.WeaponObj;
        var arrow = match.Engine.Spawn(new GameObject("Arrow"));
        user.events!.ArrowObj = arrow;

        user._ChangeWeapon = kind;
        user.ChangeWeapon();
        match.Run(1);

        Assert.Equal("Sword", user.Weapon);
        Assert.Same(sword, user.WeaponObj);
        Assert.False(sword!.IsDestroyed);
        // The arrow is gone in all four cases, so its removal must not depend on the change being
        // allowed.
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void An_inert_fighter_changes_at_random_among_held_kinds_but_never_to_the_gun()
    {
        var match = MatchFixture.Start(players: 2);
        // This fighter is built straight from the template and not by the match set-up, so its
        // mode, match reference and held kinds have to be filled in by hand.
        var inert = match.Engine.Instantiate(match.Engine.Assets.Load<Template>("Game/Objects/Player")!).GetComponent<Player>()!;
        Assert.InRange(inert.ChangeWeaponTimerRest, 10, 99);
        inert.PlayerMode = "null";
        inert.GC = match.GC;
        inert.EquipSword = inert.EquipBow = inert.EquipMace = inert.EquipGun = true;
        // A fixed wait of 10 seconds replaces the drawn one, so the weapon must be unchanged at
        // 9.9 seconds and changed at 10.1.
        inert.ChangeWeaponTimerRest = 10;

        match.RunSeconds(9.9f);
        Assert.Equal("Hand", inert.Weapon);
        match.RunSeconds(0.2f);
        Assert.NotEqual("Hand", inert.Weapon);

        // Each change draws the next wait anew; shorten it afterwards so the test sees many changes quickly.
        var seen = new HashSet<string>();
        for (var change = 0; change < 30; change++)
        {
            Assert.InRange(inert.ChangeWeaponTimerRest, 10, 99);
            // The timer starts again from zero at each change, so shortly after one it is still
            // close to zero.
            Assert.InRange(inert.ChangeWeaponTimer, 0f, 0.2f);
            seen.Add(inert.Weapon);
            inert.ChangeWeaponTimerRest = 0.1f;
            match.RunSeconds(0.11f);
        }
        // The gun is flagged as held above, so its absence after all these changes shows that it
        // is left out of the draw.
        Assert.Equal(["Bow", "Mace", "Sword"], seen.Order());
    }
}
