using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// A weapon copy: its body and its glow, two draws, at the template origin where the fist grips it. One
/// <paramref name="heldInHand"/> is culled with the box of the fighter holding it (on the ground, on its own);
/// an arrow flies off far beyond that box, so it never is.
/// </summary>
public static class WeaponTemplate
{
    public static GameObject Build(AssetCatalog assets, string kind, int number, string partsPath, bool heldInHand, string? name = null)
    {
        var root = new GameObject(name ?? kind + number);
        var meshes = assets.Load<WeaponMeshes>(partsPath)!;
        RigModel.AddPart(root, root.Name + "Mesh", meshes.Body, assets.Load<Material>(ModelMaterials.Body)!).InCullGroup = heldInHand;
        RigModel.AddPart(root, root.Name + "Glow", meshes.Glow, assets.Load<Material>(ModelMaterials.Glow(kind))!).InCullGroup = heldInHand;
        return root;
    }
}
