/*
 * Checks that locomotion turns input, weapon, form and fighter kind into the right animation
 * state. Fighters from a LocomotionWorld run for some frames, then their Doing label is compared
 * with the state their animator is in. The last test leaves that world aside and checks the game's
 * own registered controller against the same list of state names.
 */
using System.Numerics;
using CrescentArena.Game.Content;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Locomotion;

public sealed class AnimationStateTests
{
    /// <summary>
    /// Only the sign of the axis picks the state: 0.4 runs just as 1 does. In monster form the
    /// running state ignores the weapon, and Doing carries the full name only when running; "WB"
    /// and "Idle" stay bare there while the animator state gains the monster type.
    /// </summary>
    [Theory]
    [InlineData("Player", "Sword", 1f, "RFSword", "RFSword")]
    [InlineData("Player", "Bow", 1f, "RFBow", "RFBow")]
    [InlineData("Player", "Mace", 0.4f, "RFMace", "RFMace")]
    [InlineData("Player", "Gun", 1f, "RFGun", "RFGun")]
    [InlineData("Player", "Sword", -1f, "WB", "WB")]
    [InlineData("Player", "Sword", 0f, "Idle", "Idle")]
    [InlineData("Monster", "Sword", 1f, "RFDeathKnight", "RFDeathKnight")]
    [InlineData("Monster", "Bow", -0.2f, "WB", "WBDeathKnight")]
    [InlineData("Monster", "Mace", 0f, "Idle", "IdleDeathKnight")]
    public void Walking_states_follow_the_input_weapon_kind_and_form(string form, string weapon, float axis, string doing, string state)
    {
        var world = new LocomotionWorld();
        var user = world.Fighter("Player", Vector3.Zero, weapon);
        // Set before the first frame, so no state of the other form has been played yet.
        user.SwitchMode = form;
        world.Engine.Input.SetAxis("Vertical", axis);

        world.Run(3);

        Assert.Equal(doing, user.Doing);
        Assert.Equal(state, user.move!.anim!.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_state_plays_once_and_is_not_restarted_while_it_runs()
    {
        var world = new LocomotionWorld();
        var user = world.Fighter("Player", Vector3.Zero);

        world.Run(30);

        // "Idle" started in the first frame and ran on: 30 frames of a 1 s clip, not one.
        var info = user.move!.anim!.GetCurrentStateInfo();
        Assert.Equal("Idle", info.Name);
        Assert.Equal(0.5f, info.NormalizedTime, 2);
    }

    [Fact]
    public void A_bot_that_steers_plays_its_running_state()
    {
        var world = new LocomotionWorld();
        // Without the grid the agent could not walk. The bot runs with no input axis set.
        world.BakeFloor();
        var bot = world.Fighter("Bot", Vector3.Zero, "Mace");

        world.Run(3);

        Assert.Equal("RFMace", bot.Doing);
        Assert.Equal("RFMace", bot.move!.anim!.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void The_game_s_fighter_controller_has_every_walking_state_locomotion_plays()
    {
        var assets = new AssetCatalog(new DebugLog());
        GameContent.Register(assets, new SceneCatalog());

        var controller = assets.Load<AnimatorController>(Move.ControllerPath)!;

        // The other tests play a controller built from this same list, so they would still pass if
        // the game's own lacked a state. The second argument names the missing one.
        Assert.All(LocomotionWorld.States, state => Assert.True(controller.HasState(state), state));
    }
}
