/*
 * Gives the model tests an engine whose catalog is filled with character, weapon and animation
 * assets, without any scene. Tests either build a template as a detached object to inspect its
 * parts, or spawn it into the engine and step frames by hand. Time moves only when a test runs
 * frames.
 */
using System.Numerics;
using CrescentArena.Game.Content.Animation;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Models;

/// <summary>A bare headless engine holding only the model, weapon and animation assets.</summary>
internal sealed class ModelWorld
{
    public const float Step = 1f / 60f;

    public ModelWorld()
    {
        // Preferences in memory, a fixed clock and a fixed seed keep runs repeatable and
        // independent of each other.
        Engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), new SceneCatalog(), 1);
        Register(Engine.Assets);
    }

    public Engine Engine { get; }

    public AssetCatalog Assets => Engine.Assets;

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

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.RunFrame(Step);
    }

    /// <summary>
    /// Rounds up to whole frames so that at least the asked time passes: 0.9 s gives 54 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Step));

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
