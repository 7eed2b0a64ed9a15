using System.Numerics;
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;

using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

/// <summary>An empty world for building the fighters' models, weapons and animation one at a time.</summary>
internal sealed class ModelWorld : TestGame
{
    public AssetCatalog Assets => Engine.Assets;

    /// <summary>The model, weapon and animation assets alone, for checks that walk every one of them.</summary>
    public static void Register(AssetCatalog assets)
    {
        CharacterAssets.Register(assets);
        WeaponAssets.Register(assets);
        AnimationAssets.Register(assets);
    }

    /// <summary>
    /// The result is not in the engine, so running frames does not update it until it is spawned.
    /// </summary>
    public GameObject Build(string path) => Assets.Load<Template>(path)!.Build();

    public GameObject Spawn(string path) => Engine.Instantiate(Assets.Load<Template>(path)!);

    /// <summary>The box around every mesh of a model, in the model root's space.</summary>
    public static Bounds MeshBounds(GameObject root)
    {
        // The corners start inverted so the first box replaces both; a model without meshes would
        // leave them that way.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var box = renderer.Bounds;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }
        return Bounds.FromMinMax(min, max);
    }
}
