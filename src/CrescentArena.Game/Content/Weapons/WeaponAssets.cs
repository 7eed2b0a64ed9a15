using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// Weapon models by asset path: "Game/Player/Models/" + kind + "s/" + number + "/Prefab" for swords,
/// bows, maces and guns 1–5, and the arrow a bow draws. Each template grips at its origin, ready to
/// sit in the costume slot named kind + "Use" with no offset of its own.
/// </summary>
public static class WeaponAssets
{
    public const int CountPerKind = 5;
    public const string Arrow = "Game/Player/Models/Bows/Arrow/prefab";

    /// <summary>The four weapon kinds, in the order the game tries them.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["Sword", "Bow", "Mace", "Gun"];

    private const string ArrowParts = "Game/Player/Models/Bows/Arrow/Parts";

    public static string Prefab(string kind, int number) => $"Game/Player/Models/{kind}s/{number}/Prefab";

    public static string Parts(string kind, int number) => $"Game/Player/Models/{kind}s/{number}/Parts";

    /// <summary>Registers every weapon; needs the shared materials that <see cref="CharacterAssets.Register"/> adds.</summary>
    public static void Register(AssetCatalog assets)
    {
        foreach (var kind in Kinds)
        {
            ModelMaterials.RegisterGlow(assets, kind, WeaponGlow.Of(kind));
            for (var n = 1; n <= CountPerKind; n++)
            {
                var number = n;
                var k = kind;
                assets.RegisterLazy(Parts(k, number), () => BuildMeshes(k, number));
                assets.RegisterTemplate(Prefab(k, number), () => WeaponTemplate.Build(assets, k, number, Parts(k, number), heldInHand: true));
            }
        }
        assets.RegisterLazy(PickupModels.RingMesh, PickupModels.BuildRingMesh);
        assets.RegisterLazy(ArrowParts, ArrowModel.Build);
        assets.RegisterTemplate(Arrow, () => WeaponTemplate.Build(assets, "Bow", 0, ArrowParts, heldInHand: false, "Arrow"));
    }

    private static WeaponMeshes BuildMeshes(string kind, int number) => kind switch
    {
        "Sword" => SwordModels.Build(number),
        "Bow" => BowModels.Build(number),
        "Mace" => MaceModels.Build(number),
        _ => GunModels.Build(number),
    };
}
