/*
 * Gives each look a path and tells the catalog how to build what lies there. Register fills the
 * catalog; other code then asks for an asset by one of the constants or by a path method with a
 * number. Costumes and monsters each take two entries, a lazy one for the part meshes and a
 * template for the figure. Most template builders are handed the catalog itself, so they can look
 * up entries by path while they run.
 */
using System.Numerics;
using CrescentArena.Platform.Assets;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The fighter's looks by asset path: costumes 1–5, monster forms 1–3 (all "DeathKnight"), the two
/// skeleton mappings, map icons, potion, pickup and transformation effects and the potion numbers.
/// Templates are built per copy; their meshes once, on first use, and shared.
/// </summary>
public static class CharacterAssets
{
    /// <summary>
    /// Costume numbers run from 1 to this count inclusive. Raising it makes Register ask
    /// CostumeStyles for the new number as well.
    /// </summary>
    public const int CostumeCount = 5;
    public const int MonsterCount = 3;

    /// <summary>The type every monster form has.</summary>
    public const string MonsterType = "DeathKnight";

    /// <summary>The costume skeleton's mapping (shared bone names as they are); also on every costume's animator.</summary>
    public const string HumanSkeleton = "Game/Player/Models/Costumes/Skeleton";

    /// <summary>The monster skeleton's mapping (shared bone names prefixed "DK_"); also on every monster's animator.</summary>
    public const string MonsterSkeleton = "Game/Player/Models/Monsters/DeathKnight/Skeleton";

    public const string MapIconEnemy = "Game/UI/Map/MapIcon_Enemy";
    public const string MapIconFriend = "Game/UI/Map/MapIcon_Friend";
    public const string HealthNumber = "Game/Player/UI/Drugs/HP";
    public const string ManaNumber = "Game/Player/UI/Drugs/MP";
    public const string HealthEffect = "Game/Player/VFX/Effects/Drugs/HP";
    public const string ManaEffect = "Game/Player/VFX/Effects/Drugs/MP";
    public const string EquipEffect = "Game/Player/VFX/Effects/Equip/Equip";
    public const string SwitchEffect = "Game/Player/VFX/Effects/Switch";

    /// <summary>
    /// The icon meshes have paths of their own so that the icon templates can be given a path
    /// instead of a mesh.
    /// </summary>
    private const string MapIconEnemyMesh = "Game/UI/Map/Meshes/Enemy";
    private const string MapIconFriendMesh = "Game/UI/Map/Meshes/Friend";

    /// <summary>
    /// The number is not checked: 3 gives "Game/Player/Models/Costumes/3/Prefab", while 0 or 6
    /// gives a path that Register does not fill.
    /// </summary>
    public static string Costume(int number) => $"Game/Player/Models/Costumes/{number}/Prefab";

    public static string CostumeParts(int number) => $"Game/Player/Models/Costumes/{number}/Parts";

    /// <summary>
    /// The folder is the form's number, not its type name, although the skeleton shared by the
    /// forms sits under "DeathKnight".
    /// </summary>
    public static string Monster(int number) => $"Game/Player/Models/Monsters/{number}/Prefab";

    public static string MonsterParts(int number) => $"Game/Player/Models/Monsters/{number}/Parts";

    /// <summary>
    /// Mostly stores lambdas, so the meshes and figures named in them are not built here. The
    /// monster styles are the exception, being read during the call.
    /// </summary>
    public static void Register(AssetCatalog assets)
    {
        ModelMaterials.Register(assets);
        assets.RegisterLazy(HumanSkeleton, () => HumanRig.Layout.Mapping("Costume"));
        assets.RegisterLazy(MonsterSkeleton, () => MonsterRig.Layout.Mapping(MonsterType));

        for (var n = 1; n <= CostumeCount; n++)
        {
            // A for loop has one variable for all its rounds, and the lambdas run after it has
            // moved on. Without this copy each of them would see the final value, 6, instead of
            // its own number.
            var number = n;
            assets.RegisterLazy(CostumeParts(number), () => Characters.CostumeParts.Build(CostumeStyles.Of(number)));
            assets.RegisterTemplate(Costume(number), () => CostumeTemplate.Build(assets, number));
        }
        for (var n = 1; n <= MonsterCount; n++)
        {
            var number = n;
            // Read now rather than inside a lambda, because the glow material needs the style's
            // name and colour at once. The parts lambda then reuses the same style.
            var style = MonsterStyles.Of(number);
            ModelMaterials.RegisterGlow(assets, style.Name, style.Glow);
            assets.RegisterLazy(MonsterParts(number), () => Characters.MonsterParts.Build(style));
            assets.RegisterTemplate(Monster(number), () => MonsterTemplate.Build(assets, number));
        }

        assets.RegisterLazy(MapIconEnemyMesh, () => MapIconTemplate.BuildMesh(new Vector4(1f, 0.12f, 0.12f, 1f)));
        assets.RegisterLazy(MapIconFriendMesh, () => MapIconTemplate.BuildMesh(new Vector4(0.15f, 0.95f, 0.3f, 1f)));
        assets.RegisterTemplate(MapIconEnemy, () => MapIconTemplate.Build(assets, "MapIcon_Enemy", MapIconEnemyMesh));
        assets.RegisterTemplate(MapIconFriend, () => MapIconTemplate.Build(assets, "MapIcon_Friend", MapIconFriendMesh));

        assets.RegisterTemplate(HealthNumber, () => FloatingNumberTemplate.Build("HP", FloatingNumberTemplate.Health));
        assets.RegisterTemplate(ManaNumber, () => FloatingNumberTemplate.Build("MP", FloatingNumberTemplate.Mana));
        assets.RegisterTemplate(HealthEffect, () => FighterEffects.Potion(assets, "HPDrugEffect", FighterEffects.HealthRed));
        assets.RegisterTemplate(ManaEffect, () => FighterEffects.Potion(assets, "MPDrugEffect", FighterEffects.ManaBlue));
        assets.RegisterTemplate(EquipEffect, () => FighterEffects.Equip(assets));
        assets.RegisterTemplate(SwitchEffect, () => FighterEffects.Switch(assets));
    }
}
