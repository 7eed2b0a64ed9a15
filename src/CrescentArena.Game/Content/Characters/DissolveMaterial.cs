using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The material a fallen fighter burns away with: its colours kept, an ember edge as "_cutoff" rises.</summary>
public static class DissolveMaterial
{
    public static void Register(AssetCatalog assets) =>
        assets.RegisterLazy(MaterialDissolve.MaterialPath, () =>
        {
            var material = new Material(ShaderNames.Dissolve, "Dissolve") { Emission = new Vector3(0.05f, 0.02f, 0.08f) };
            material.SetFloat("_cutoff", 0f);
            return material;
        });
}
