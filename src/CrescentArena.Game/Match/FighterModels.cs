using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>Asset paths of the fighter's models and effects, and the copying rule they share.</summary>
internal static class FighterModels
{
    public const string HumanSkeletonPath = "Game/Player/Models/Costumes/1/Prefab";
    public const string SwitchEffect = "Game/Player/VFX/Effects/Switch";
    public const string EquipEffect = "Game/Player/VFX/Effects/Equip/Equip";

    public static string CostumePath(string number) => "Game/Player/Models/Costumes/" + number + "/Prefab";

    public static string MonsterPath(string number) => "Game/Player/Models/Monsters/" + number + "/Prefab";

    /// <summary>The model path of a weapon kind with its item number; null for a kind other than the four.</summary>
    public static string? WeaponPath(string kind, string number) => kind switch
    {
        "Sword" => "Game/Player/Models/Swords/" + number + "/Prefab",
        "Bow" => "Game/Player/Models/Bows/" + number + "/Prefab",
        "Mace" => "Game/Player/Models/Maces/" + number + "/Prefab",
        "Gun" => "Game/Player/Models/Guns/" + number + "/Prefab",
        _ => null,
    };

    /// <summary>A copy attached under a parent with the template's own local placement; null (logged) when the path is missing.</summary>
    public static GameObject? Attach(Engine engine, string path, Transform parent)
    {
        var template = engine.Assets.Load<Template>(path);
        return template is null ? null : engine.Instantiate(template, parent);
    }

    /// <summary>Removes a copy's own animator so the fighter's one drives the model; gives back its skeleton mapping.</summary>
    public static SkeletonMapping? StripAnimator(Engine engine, GameObject model)
    {
        var animator = model.GetComponent<Animator>();
        if (animator is null)
            return null;
        var mapping = animator.SkeletonMapping;
        animator.Enabled = false;
        engine.Destroy(animator);
        return mapping;
    }

    /// <summary>The skeleton mapping of a template's animator, read from a detached copy that never joins the scene.</summary>
    public static SkeletonMapping? MappingOf(Engine engine, string path) =>
        engine.Assets.Load<Template>(path)?.Build().GetComponent<Animator>()?.SkeletonMapping;
}
