/*
 * Checks the weapon models for size, grip, glow and direction in the hand, and the pickups that
 * show them on the ground. Most tests build detached models and measure their meshes, materials or
 * transforms straight away. The pickup test is the one that spawns into the engine and runs
 * frames, since its weapon has to turn over time.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

public sealed class WeaponTests
{
    private readonly ModelWorld _world = new();

    public static TheoryData<string> Kinds => new("Sword", "Bow", "Mace", "Gun");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_five_models_of_a_kind_are_hand_sized_and_each_a_different_shape(string kind)
    {
        var sizes = new List<Vector3>();
        for (var n = 1; n <= WeaponAssets.CountPerKind; n++)
        {
            var weapon = _world.Build(WeaponAssets.Prefab(kind, n));
            var box = ModelWorld.MeshBounds(weapon);
            // Length is taken as the larger of height and depth; the width along X is left out.
            Assert.InRange(MathF.Max(box.Size.Y, box.Size.Z), 0.25f, 1.5f);
            // The origin is the grip point, so it must lie inside the mesh box or within 0.2 of
            // the box's lowest corner.
            Assert.True(box.Contains(Vector3.Zero) || box.Min.Length() < 0.2f, $"{kind} {n} is gripped near its origin");
            Assert.Equal(2, weapon.GetComponentsInChildren<MeshRenderer>().Count);
            sizes.Add(box.Size);
        }
        // Shapes are told apart by box size alone, so two models with equal boxes would fail even
        // if their meshes differed.
        Assert.Equal(sizes.Count, sizes.Distinct().Count());
    }

    [Fact]
    public void Each_kind_glows_in_its_own_tint()
    {
        var glows = WeaponAssets.Kinds
            .Select(kind => _world.Build(WeaponAssets.Prefab(kind, 1)).Transform.FindDeep(kind + "1Glow")!.GameObject.GetComponent<MeshRenderer>()!.Material!)
            .ToList();

        Assert.All(glows, m => Assert.True(m.Emission.Length() > 0.3f));
        Assert.Equal(glows.Count, glows.Select(m => m.Emission).Distinct().Count());
        // Relies on Sword being the first entry of WeaponAssets.Kinds; reordering that list breaks
        // this check.
        Assert.Equal(WeaponGlow.Sword, glows[0].Color.AsVector3());
    }

    [Fact]
    public void A_sword_in_its_slot_points_ahead_of_the_fighter()
    {
        var costume = _world.Build(CharacterAssets.Costume(1));
        var sword = _world.Build(WeaponAssets.Prefab("Sword", 2));
        sword.Transform.SetParent(costume.Transform.FindDeep("SwordUse"), keepWorld: false);

        // The blade runs along the sword's local +Y. A Z above 0.8 keeps it within about 37
        // degrees of straight ahead, +Z.
        var blade = sword.Transform.TransformDirection(Vector3.UnitY);
        Assert.True(blade.Z > 0.8f, $"blade points {blade}");
        var hand = costume.Transform.FindDeep("RightHand")!.Position;
        Assert.True(hand.X > 0.2f, "the right hand is on +X");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_pickup_floats_its_weapon_above_a_glowing_ring_and_turns_it(string kind)
    {
        var pickup = _world.Engine.Spawn(PickupModels.Build(_world.Assets, kind));
        var spin = pickup.Transform.FindDeep("Spin")!;
        // One frame runs first so the starting rotation is read from a pickup that is already
        // being updated.
        _world.Run(1);
        var before = spin.LocalRotation;
        _world.RunSeconds(1f);

        Assert.NotEqual(before, spin.LocalRotation);
        Assert.NotNull(pickup.Transform.FindDeep(kind + "1Mesh"));
        // Same instance, not just equal: the ring uses the catalog's glow material for the kind
        // and not a copy.
        Assert.Same(_world.Assets.Load<Material>(ModelMaterials.Glow(kind)), pickup.Transform.Find("Ring")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.True(ModelWorld.MeshBounds(spin.GameObject).Min.Y > 0.1f, "the weapon hovers off the ground");
    }
}
