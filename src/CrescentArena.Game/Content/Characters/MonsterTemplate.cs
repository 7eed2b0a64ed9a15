using CrescentArena.Game.Content.Animation;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// A monster form: the "DK_" skeleton in plate with glowing eyes and runes, and an animator with the
/// monster skeleton mapping idling in the fighter controller, so a fighter can take that mapping
/// over when it transforms (and a store preview stands and breathes).
/// </summary>
public static class MonsterTemplate
{
    public static GameObject Build(AssetCatalog assets, int number)
    {
        var root = new GameObject("Monster" + number);
        var bones = MonsterRig.Layout.Build(root);
        var parts = assets.Load<ModelParts>(CharacterAssets.MonsterParts(number))!;
        var glow = assets.Load<Material>(ModelMaterials.Glow(MonsterStyles.Of(number).Name));
        RigModel.Dress(bones, MonsterRig.Prefix, parts, assets.Load<Material>(ModelMaterials.Body)!, glow);

        var animator = root.AddComponent<Animator>();
        animator.SkeletonMapping = assets.Load<SkeletonMapping>(CharacterAssets.MonsterSkeleton);
        animator.Controller = assets.Load<AnimatorController>(AnimationAssets.Player);
        animator.Play(PlayerController.Idle + CharacterAssets.MonsterType);
        return root;
    }
}
