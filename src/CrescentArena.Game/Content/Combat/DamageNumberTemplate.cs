using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Combat;

/// <summary>
/// The damage numbers "Game/Player/UI/Damage/Normal" and ".../Critical": a text node for the victim's
/// world-space name plate, above the name. The text sits on the root; the hit writes the number.
/// A critical number is larger, yellow-orange, pops harder and stays a little longer.
/// </summary>
public static class DamageNumberTemplate
{
    public const string Folder = "Game/Player/UI/Damage/";
    public const string NormalPath = Folder + "Normal";
    public const string CriticalPath = Folder + "Critical";

    private static readonly Vector4 NormalColor = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 CriticalColor = new(1f, 0.68f, 0.12f, 1f);

    public static GameObject BuildNormal() => Build("Normal", NormalColor, fontSize: 40f, popFrom: 0.5f, holdSeconds: 0.35f, rise: 80f);

    public static GameObject BuildCritical() => Build("Critical", CriticalColor, fontSize: 58f, popFrom: 0.25f, holdSeconds: 0.5f, rise: 100f);

    private static GameObject Build(string name, Vector4 color, float fontSize, float popFrom, float holdSeconds, float rise)
    {
        var root = FloatingNumberTemplate.Build(name, "-0", color, fontSize, new Vector2(0f, -110f), new Vector2(360f, 80f));
        var animator = root.GetComponent<UiAnimator>()!;
        animator.AddState(FloatingNumber.PopState, UiClip.Pop with { ScaleFrom = popFrom, DurationSeconds = 0.16f });
        animator.AddState(FloatingNumber.DriftState, UiClip.RiseAndFade(holdSeconds, rise, fadeSeconds: 0.6f));
        root.AddComponent<DamageNumber>();
        return root;
    }
}
