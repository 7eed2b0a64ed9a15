using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The material a fallen fighter burns away with (its colours kept, an ember edge as "_cutoff" rises) and the
/// template whose fade curve the death sequence copies.
/// </summary>
public static class DissolveMaterial
{
    // A bot is removed 3 s after it falls, three quarters of the way through the default 4 s fade: be gone by then.
    private const float GoneAt = 0.7f;

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(MaterialDissolve.MaterialPath, () =>
        {
            var material = new Material(ShaderNames.Dissolve, "Dissolve") { Emission = new Vector3(0.05f, 0.02f, 0.08f) };
            material.SetFloat(ShaderNames.Cutoff, 0f);
            return material;
        });
        assets.RegisterTemplate(FighterDeath.DissolveTemplate, () =>
        {
            var go = new GameObject("Dissolve");
            go.AddComponent<MaterialDissolve>().fadeIn = FloatCurve.EaseInOut(0f, 0f, GoneAt, 1f);
            return go;
        });
    }
}
