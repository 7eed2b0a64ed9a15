/*
 * Checks the three monster forms against the fighter's costume and the shared player animator
 * controller. Size and bone names are read from models that are only built, while the last test
 * spawns a fighter carrying both models and plays states on it. The link between them is the
 * skeleton mapping, which turns the bones named in a clip into the node names of one model.
 */
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

public sealed class MonsterTests
{
    private readonly ModelWorld _world = new();

    public static TheoryData<int> Monsters => new(1, 2, 3);

    [Theory]
    [MemberData(nameof(Monsters))]
    public void Each_monster_form_is_about_twice_a_costume_s_height(int number)
    {
        var costume = ModelWorld.MeshBounds(_world.Build(CharacterAssets.Costume(1)));
        var monster = ModelWorld.MeshBounds(_world.Build(CharacterAssets.Monster(number)));

        // The feet must stand at about y = 0, which lets the next check compare heights by the top
        // edge alone: a 1.8 m costume would allow 3.24 to 3.96 m.
        Assert.InRange(monster.Min.Y, -0.03f, 0.03f);
        Assert.InRange(monster.Max.Y / costume.Max.Y, 1.8f, 2.2f);
    }

    [Theory]
    [MemberData(nameof(Monsters))]
    public void Each_monster_form_has_its_own_bone_names_and_every_bone_its_states_animate(int number)
    {
        var monster = _world.Build(CharacterAssets.Monster(number));
        var names = monster.Transform.Walk().Select(t => t.GameObject.Name).ToHashSet();
        var mapping = _world.Assets.Load<SkeletonMapping>(CharacterAssets.MonsterSkeleton)!;
        var controller = _world.Assets.Load<AnimatorController>(AnimationAssets.Player)!;

        // No monster node may share a fighter bone's name, or one clip could move both models when
        // they hang under the same fighter.
        Assert.DoesNotContain(names, FighterBones.All.Contains);
        Assert.Same(mapping, monster.GetComponent<Animator>()!.SkeletonMapping);
        // Monster states are picked out by their name suffix, and each bone in their clips must
        // map to a node that exists in the model.
        foreach (var state in controller.States.Where(s => s.Name.EndsWith(CharacterAssets.MonsterType, StringComparison.Ordinal)))
            foreach (var bone in state.Clip.Bones)
                Assert.Contains(mapping.NodeNameOf(bone), names);
    }

    [Fact]
    public void One_animator_drives_the_costume_or_the_monster_by_the_mapping_it_holds()
    {
        var fighter = new GameObject("Fighter");
        var costume = _world.Build(CharacterAssets.Costume(1));
        var monster = _world.Build(CharacterAssets.Monster(1));
        foreach (var model in new[] { costume, monster })
        {
            model.Transform.SetParent(fighter.Transform, keepWorld: false);
            // The models' own animators are switched off so that only the one on the fighter
            // writes to the bones.
            model.GetComponent<Animator>()!.Enabled = false;
        }
        var animator = fighter.AddComponent<Animator>();
        animator.SkeletonMapping = _world.Assets.Load<SkeletonMapping>(CharacterAssets.HumanSkeleton);
        animator.Controller = _world.Assets.Load<AnimatorController>(AnimationAssets.Player);
        _world.Engine.Spawn(fighter);
        var thigh = costume.Transform.FindDeep("RightThigh")!;
        var monsterThigh = monster.Transform.FindDeep("DK_RightThigh")!;

        animator.Play("RFSword");
        _world.Run(10);
        var humanStride = thigh.LocalRotation;
        Assert.NotEqual(System.Numerics.Quaternion.Identity, humanStride);
        // The monster is active too, yet stays still because the human mapping names none of its
        // nodes.
        Assert.Equal(System.Numerics.Quaternion.Identity, monsterThigh.LocalRotation);

        costume.SetActive(false);
        // The mapping is swapped before the monster state is played, so that state's bones resolve
        // to the monster's nodes.
        animator.SkeletonMapping = _world.Assets.Load<SkeletonMapping>(CharacterAssets.MonsterSkeleton);
        animator.Play("RF" + CharacterAssets.MonsterType);
        _world.Run(10);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, monsterThigh.LocalRotation);
        // The costume's thigh must keep the pose it had when it was hidden, which shows the second
        // state no longer reaches it.
        Assert.Equal(humanStride, thigh.LocalRotation);
    }
}
