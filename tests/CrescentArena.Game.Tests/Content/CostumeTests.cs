/*
 * Checks that the costumes are interchangeable bodies for the fighter: same weapon slots, same
 * bones, similar size, yet different looks. Most tests only build a costume and inspect its
 * hierarchy and meshes. The last one spawns it and runs frames, because the animator has to change
 * state.
 */
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

public sealed class CostumeTests
{
    /// <summary>
    /// The test framework creates a new instance for each case, so each one gets its own world.
    /// </summary>
    private readonly ModelWorld _world = new();

    public static TheoryData<int> Costumes => new(1, 2, 3, 4, 5);

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_costume_has_the_four_weapon_slots_once_in_the_right_fist(int number)
    {
        var costume = _world.Build(CharacterAssets.Costume(number));

        // The bow belongs in the left hand and the other weapons in the right. A slot must occur
        // exactly once in the whole hierarchy and hang directly under its hand.
        foreach (var (socket, hand) in new[] { ("SwordUse", "RightHand"), ("BowUse", "LeftHand"), ("MaceUse", "RightHand"), ("GunUse", "RightHand") })
        {
            var found = costume.Transform.Walk().Where(t => t.GameObject.Name == socket).ToList();
            Assert.Single(found);
            Assert.Equal(hand, found[0].Parent!.GameObject.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_costume_has_every_bone_the_human_states_animate(int number)
    {
        var costume = _world.Build(CharacterAssets.Costume(number));
        var mapping = _world.Assets.Load<SkeletonMapping>(CharacterAssets.HumanSkeleton)!;
        var names = costume.Transform.Walk().Select(t => t.GameObject.Name).ToHashSet();
        var controller = _world.Assets.Load<AnimatorController>(AnimationAssets.Player)!;

        // States ending in the monster type are skipped, since they are not played on the human
        // skeleton. The remaining clips name bones, which the mapping turns into node names that
        // must exist in the costume.
        foreach (var state in controller.States.Where(s => !s.Name.EndsWith(CharacterAssets.MonsterType, StringComparison.Ordinal)))
            foreach (var bone in state.Clip.Bones)
                Assert.Contains(mapping.NodeNameOf(bone), names);
    }

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_costume_stands_about_one_seven_metres_on_the_ground_facing_forward_in_few_draws(int number)
    {
        var costume = _world.Build(CharacterAssets.Costume(number));
        var box = ModelWorld.MeshBounds(costume);

        // The lowest point may be at most 2 centimetres off the ground, so the costume neither
        // floats nor sinks when placed at a fighter's feet.
        Assert.InRange(box.Min.Y, -0.02f, 0.02f);
        Assert.InRange(box.Max.Y, 1.6f, 1.95f);
        Assert.InRange(box.Size.X, 0.5f, 1f);
        Assert.InRange(box.Size.Z, 0.3f, 1f);
        // The foot mesh reaches further forward than back from the ankle, so its centre lying
        // ahead of the ankle shows which way the model faces.
        var feet = costume.Transform.FindDeep("RightFootMesh")!.GameObject.GetComponent<MeshRenderer>()!.Bounds;
        var ankle = costume.Transform.FindDeep("RightFoot")!.Position;
        Assert.True(feet.Center.Z > ankle.Z, "toes point along +Z");
        // Counts mesh renderers as a measure of draw cost; merging or splitting parts moves this
        // number.
        Assert.InRange(costume.GetComponentsInChildren<MeshRenderer>().Count, 12, 20);
    }

    [Fact]
    public void Costumes_differ_in_colour_and_shape()
    {
        var looks = Enumerable.Range(1, CharacterAssets.CostumeCount)
            .Select(n => _world.Build(CharacterAssets.Costume(n)))
            .Select(c => (Chest: Mesh(c, "ChestMesh"), Head: Mesh(c, "HeadMesh")))
            .ToList();

        // The first vertex colour of the chest stands for the costume's colour and the head's
        // vertex count for its shape. Both must be unique across all costumes.
        Assert.Equal(looks.Count, looks.Select(l => l.Chest.Colors[0]).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Head.VertexCount).Distinct().Count());
    }

    [Fact]
    public void A_costume_on_show_takes_the_team_slot_pose_its_parameter_names()
    {
        var costume = _world.Spawn(CharacterAssets.Costume(2));
        var animator = costume.GetComponent<Animator>()!;
        Assert.Same(_world.Assets.Load<SkeletonMapping>(CharacterAssets.HumanSkeleton), animator.SkeletonMapping);
        _world.Run(1);
        Assert.Equal(LobbyController.Stand, animator.GetCurrentStateInfo().Name);

        // Goes from slot to slot without returning to 0, so each pose must be reachable from the
        // one before. The animator gets two frames to react to each new value.
        for (var slot = 1; slot <= LobbyController.Slots; slot++)
        {
            animator.SetInteger(LobbyController.TeamPos, slot);
            _world.Run(2);
            Assert.Equal("TeamPos" + slot, animator.GetCurrentStateInfo().Name);
        }
        // Zero names no slot and must bring the costume back to its standing state.
        animator.SetInteger(LobbyController.TeamPos, 0);
        _world.Run(2);
        Assert.Equal(LobbyController.Stand, animator.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// Expects the named part to exist and carry a mesh; a renamed part makes the test fail here
    /// with a null reference.
    /// </summary>
    private static Mesh Mesh(GameObject model, string part) => model.Transform.FindDeep(part)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
}
