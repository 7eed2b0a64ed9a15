/*
 * Ties catalog paths to builders; the fighter's builder loads its shadow and ring meshes back from
 * the same catalog by path.
 */
using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>Registers the fighter template and the weapon pickups.</summary>
public static class FighterContent
{
    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(FighterTemplate.ShadowMesh, FighterTemplate.BuildShadowMesh);
        assets.RegisterLazy(SideRing.MeshPath, SideRing.BuildMesh);
        assets.RegisterTemplate(FighterTemplate.Path, () => FighterTemplate.Build(assets));
        // Each pass captures its own kind, so "Sword" pairs "Game/Objects/_Sword" with a builder
        // for that pickup.
        foreach (var kind in PickupTemplate.Kinds)
            assets.RegisterTemplate(PickupTemplate.Path(kind), () => PickupTemplate.Build(assets, kind));
    }
}
