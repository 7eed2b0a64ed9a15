using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>The weapon pickups "Game/Objects/_Sword" … "_Gun": a floating weapon shape with a trigger that fighters recognise by name.</summary>
public static class PickupTemplate
{
    public static readonly string[] Kinds = ["Sword", "Bow", "Mace", "Gun"];

    public static string Path(string kind) => "Game/Objects/_" + kind;

    public static string MeshPath(string kind) => "Game/Objects/_" + kind + "/Mesh";

    /// <summary>Stand-in shapes in each kind's effect colour.</summary>
    public static Mesh BuildMesh(string kind) => kind switch
    {
        "Sword" => Primitives.Box(new Vector3(0.12f, 0.9f, 0.04f), new Vector4(0.75f, 0.95f, 1f, 1f)),
        "Bow" => Primitives.Torus(0.35f, 0.04f, 16, 6, new Vector4(0.55f, 0.8f, 0.2f, 1f)),
        "Mace" => Primitives.Sphere(0.22f, 1, new Vector4(1f, 0.45f, 0.15f, 1f)),
        _ => Primitives.Box(new Vector3(0.5f, 0.22f, 0.12f), new Vector4(0.55f, 0.25f, 1f, 1f)),
    };

    public static GameObject Build(AssetCatalog assets, string kind)
    {
        var root = new GameObject("_" + kind);
        var look = new GameObject("Model");
        look.Transform.SetParent(root.Transform, keepWorld: false);
        look.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        look.AddComponent<MeshRenderer>().Mesh = assets.Load<Mesh>(MeshPath(kind));
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        return root;
    }
}
