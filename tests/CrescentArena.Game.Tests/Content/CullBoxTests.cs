/*
 * Checks that the parts hidden together with a fighter's or pickup's cull box never leave that
 * box. The model test plays the animation states that fit each costume or monster and measures its
 * parts at fixed steps. The other tests measure a fighter's side ring and map marker once, and a
 * pickup over 300 frames. All of them end in AssertInside, which compares world bounds with a box
 * given around the origin, so the measured object has to stand there unrotated.
 */
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

/// <summary>Parts culled with a fighter's box are hidden while the box is off screen, so no pose may carry one outside it.</summary>
public sealed class CullBoxTests
{
    /// <summary>
    /// Poses are sampled 30 times per second of clip, and the same value is used as the frame
    /// length, so one run advances the animation by one sample.
    /// </summary>
    private const float SampleStep = 1f / 30f;

    /// <summary>
    /// The test framework creates a new instance of the class for each case, so cases do not share
    /// this world.
    /// </summary>
    private readonly ModelWorld _world = new();

    public static TheoryData<string> Models
    {
        get
        {
            // Five costumes and three monsters make eight cases; a further model is covered only
            // once these bounds are raised.
            var models = new TheoryData<string>();
            for (var n = 1; n <= 5; n++)
                models.Add(CharacterAssets.Costume(n));
            for (var n = 1; n <= 3; n++)
                models.Add(CharacterAssets.Monster(n));
            return models;
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_pose_of_a_model_with_every_weapon_in_hand_stays_inside_the_fighter_s_cull_box(string path)
    {
        // The path alone decides which skeleton, which states and whether weapons are used.
        var monster = path.Contains("Monsters", StringComparison.Ordinal);
        var fighter = new GameObject("Fighter");
        var model = _world.Build(path);
        model.Transform.SetParent(fighter.Transform, keepWorld: false);
        // The model's own animator is switched off so that only the one on the fighter poses the
        // skeleton.
        model.GetComponent<Animator>()!.Enabled = false;
        if (!monster)
            ArmWithTheLongestOfEachKind(model);
        var animator = fighter.AddComponent<Animator>();
        animator.SkeletonMapping = _world.Assets.Load<SkeletonMapping>(monster ? CharacterAssets.MonsterSkeleton : CharacterAssets.HumanSkeleton);
        animator.Controller = _world.Assets.Load<AnimatorController>(AnimationAssets.Player);
        _world.Engine.Spawn(fighter);
        // Collected after arming, so the weapons in hand are measured too.
        var parts = model.GetComponentsInChildren<MeshRenderer>();
        Assert.All(parts, part => Assert.True(part.InCullGroup, part.GameObject.Name));

        // The comparison with the flag keeps states ending in the monster type for monsters and
        // all the others for costumes.
        var states = animator.Controller!.States.Where(s => s.Name.EndsWith(CharacterAssets.MonsterType, StringComparison.Ordinal) == monster).ToList();
        // With no states the loop below would pass without measuring anything.
        Assert.NotEmpty(states);
        var box = FighterTemplate.CullBox;
        foreach (var state in states)
        {
            animator.Play(state.Name);
            for (var t = 0f; t <= state.Clip.LengthSeconds; t += SampleStep)
            {
                _world.Run(1, SampleStep);
                // Root motion moves the fighter, and the box with it: measure from where it stands.
                fighter.Transform.Position = default;
                fighter.Transform.Rotation = System.Numerics.Quaternion.Identity;
                foreach (var part in parts)
                    AssertInside(box, part, $" at {t:F2} s of {state.Name}");
            }
        }
        _world.AssertNoErrors();
    }

    [Fact]
    public void A_fighter_s_side_ring_and_map_marker_sit_inside_its_cull_box()
    {
        var fighter = _world.Build(FighterTemplate.Path);
        _world.Build(CharacterAssets.MapIconEnemy).Transform.SetParent(fighter.Transform, keepWorld: false);
        SideRing.Paint(fighter, user: true, foe: false);

        // Inactive renderers are included so that a hidden ring or marker is still measured.
        var parts = fighter.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => r.InCullGroup).ToList();
        // One ring and one marker. The count catches a part that has lost its cull group, which
        // the filter above would silently drop.
        Assert.Equal(2, parts.Count);
        foreach (var part in parts)
            AssertInside(FighterTemplate.CullBox, part, "");
    }

    [Theory]
    [InlineData("Sword")]
    [InlineData("Bow")]
    [InlineData("Mace")]
    [InlineData("Gun")]
    public void A_pickup_s_ring_and_turning_model_stay_inside_its_cull_box(string kind)
    {
        var pickup = _world.Spawn(PickupTemplate.Path(kind));
        var parts = pickup.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.All(parts, part => Assert.True(part.InCullGroup, part.GameObject.Name));

        // A few turns and bobs.
        for (var frame = 0; frame < 300; frame++)
        {
            _world.Run(1);
            foreach (var part in parts)
                AssertInside(PickupModels.CullBox, part, $" at frame {frame}");
        }
        _world.AssertNoErrors();
    }

    private static void AssertInside(Bounds box, Renderer part, string when)
    {
        // Both boxes are aligned to the axes, so if the two extreme corners are inside, the whole
        // part is.
        var b = part.Bounds;
        Assert.True(box.Contains(b.Min) && box.Contains(b.Max), $"{part.GameObject.Name}{when}: {b.Min} – {b.Max}");
    }

    /// <summary>
    /// Fills the socket of each weapon kind at once, so a single pass through the states covers
    /// them all. The longest weapon stands for its kind.
    /// </summary>
    private void ArmWithTheLongestOfEachKind(GameObject costume)
    {
        foreach (var kind in WeaponAssets.Kinds)
        {
            var socket = costume.Transform.FindDeep(kind + "Use")!;
            // Length here is the diagonal of the mesh bounds, not the extent along one axis.
            var longest = Enumerable.Range(1, WeaponAssets.CountPerKind)
                .Select(n => _world.Build(WeaponAssets.Prefab(kind, n)))
                .MaxBy(w => ModelWorld.MeshBounds(w).Size.Length())!;
            // Keeping the local placement lets the weapon sit in the socket as it would in the
            // hand.
            longest.Transform.SetParent(socket, keepWorld: false);
        }
    }
}
