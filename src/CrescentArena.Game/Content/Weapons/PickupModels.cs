using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// What a weapon lying in the arena looks like: the kind's first model floating, turning and bobbing
/// above a glowing ring, with a few sparks rising from it in the kind's colour.
/// </summary>
public static class PickupModels
{
    /// <summary>The shared ring mesh's path; registered with the weapons.</summary>
    public const string RingMesh = "Game/Objects/Meshes/PickupRing";

    public const float RingRadius = 0.55f;
    private const float Scale = 1.25f;

    /// <summary>
    /// Holds the ring and the model in every turn and bob, with some to spare. The sparks are culled on their own:
    /// they stay where they rose when the pickup is put somewhere else.
    /// </summary>
    public static readonly Bounds CullBox = new(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f));

    /// <summary>The look of a "Sword", "Bow", "Mace" or "Gun" pickup, origin on the ground.</summary>
    public static GameObject Build(AssetCatalog assets, string kind)
    {
        var root = new GameObject("Pickup" + kind);
        root.AddComponent<CullGroup>().Box = CullBox;
        var glow = assets.Load<Material>(ModelMaterials.Glow(kind))!;
        RigModel.AddPart(root, "Ring", assets.Load<Mesh>(RingMesh)!, glow).InCullGroup = true;

        var sparks = EffectBuild.System(root, "Sparks", assets.Load<Material>(ModelMaterials.Sparks)!, new Vector3(0f, 0.05f, 0f), EffectBuild.Upward, 1f);
        sparks.Looping = true;
        sparks.EmissionRate = 8f;
        sparks.ShapeRadius = RingRadius;
        sparks.ShapeAngle = 2f;
        sparks.StartSpeed = new FloatRange(0.5f, 1f);
        sparks.StartLifetime = new FloatRange(0.8f, 1.3f);
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.StartColor = new Vector4(WeaponGlow.Of(kind), 1f);
        sparks.MaxParticles = 16;

        var spin = new GameObject("Spin");
        spin.Transform.SetParent(root.Transform, keepWorld: false);
        spin.AddComponent<PickupMotion>();
        spin.Transform.LocalPosition = new Vector3(0f, spin.GetComponent<PickupMotion>()!.Height, 0f);
        var weapon = assets.Load<Template>(WeaponAssets.Prefab(kind, 1))!.Build();
        var centre = assets.Load<WeaponMeshes>(WeaponAssets.Parts(kind, 1))!.Body.LocalBounds.Center;
        weapon.Transform.SetParent(spin.Transform, keepWorld: false);
        weapon.Transform.LocalScale = new Vector3(Scale);
        weapon.Transform.LocalPosition = -centre * Scale;
        return root;
    }

    public static Mesh BuildRingMesh() => new PartBuilder()
        .Ring(new(0f, 0.04f, 0f), RingRadius, 0.035f, Vector4.One, 20)
        .Ring(new(0f, 0.03f, 0f), RingRadius * 0.6f, 0.02f, Vector4.One, 16)
        .ToMesh("PickupRing");
}
