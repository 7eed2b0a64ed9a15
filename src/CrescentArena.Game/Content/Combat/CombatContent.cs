using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Registers the combat assets: the two damage numbers, the hit effects and their materials.</summary>
public static class CombatContent
{
    public static void Register(AssetCatalog assets)
    {
        assets.RegisterTemplate(DamageNumberTemplate.NormalPath, DamageNumberTemplate.BuildNormal);
        assets.RegisterTemplate(DamageNumberTemplate.CriticalPath, DamageNumberTemplate.BuildCritical);
        HitEffectTemplate.RegisterMaterials(assets);
        foreach (var (path, style) in HitEffectTemplate.Styles)
            assets.RegisterTemplate(path, () => HitEffectTemplate.Build(assets, path[(path.LastIndexOf('/') + 1)..] + "Hit", style));
    }
}
