using CrescentArena.Game.Content.Animation;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// A costume model: the shared skeleton dressed in the costume's parts, the four weapon slots, and
/// an animator with the costume skeleton mapping playing the lobby poses. A fighter removes that
/// animator and drives the bones with its own.
/// </summary>
public static class CostumeTemplate
{
    public static GameObject Build(AssetCatalog assets, int number)
    {
        var root = new GameObject("Costume" + number);
        var bones = HumanRig.Layout.Build(root);
        var parts = assets.Load<ModelParts>(CharacterAssets.CostumeParts(number))!;
        RigModel.Dress(bones, HumanRig.Layout.Prefix, parts, assets.Load<Material>(ModelMaterials.Body)!, glow: null);
        HandSockets.Add(bones);

        var animator = root.AddComponent<Animator>();
        animator.SkeletonMapping = assets.Load<SkeletonMapping>(CharacterAssets.HumanSkeleton);
        animator.Controller = assets.Load<AnimatorController>(AnimationAssets.Lobby);
        return root;
    }
}
