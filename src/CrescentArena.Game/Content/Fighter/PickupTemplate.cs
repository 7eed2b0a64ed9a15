using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>The weapon pickups "Game/Objects/_Sword" … "_Gun": the kind's floating model with a trigger that fighters recognise by name.</summary>
public static class PickupTemplate
{
    public static readonly string[] Kinds = ["Sword", "Bow", "Mace", "Gun"];

    public static string Path(string kind) => "Game/Objects/_" + kind;

    public static GameObject Build(AssetCatalog assets, string kind)
    {
        // Fighters know a pickup by its name; the tag lets shots pass through it.
        var root = new GameObject("_" + kind) { Tag = "unused", Layer = ContactLayers.Pickup };
        PickupModels.Build(assets, kind).Transform.SetParent(root.Transform, keepWorld: false);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        return root;
    }
}
