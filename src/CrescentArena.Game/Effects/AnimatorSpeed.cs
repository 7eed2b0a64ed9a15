using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>Sets its animator's playback speed from a curve over the current state's progress.</summary>
public sealed class AnimatorSpeed : Behaviour
{
    /// <summary>Speed by normalized state time from 0 to 1; constant 1 by default.</summary>
    public FloatCurve SpeedCurve = FloatCurve.EaseInOut(0f, 1f, 1f, 1f);

    /// <summary>Stored with the templates; no behaviour reads it.</summary>
    public bool IsLoop;

    /// <summary>The animator on the object.</summary>
    public Animator? anim;

    /// <summary>Whether the speed follows the curve.</summary>
    public bool canUpdate;

    /// <summary>The state playing at the last frame.</summary>
    public AnimatorStateInfo info;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        anim = GetComponent<Animator>();
        if (anim is not null)
            info = anim.GetCurrentStateInfo();
        canUpdate = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!anim.Exists())
            return;
        info = anim!.GetCurrentStateInfo();
        if (canUpdate)
            anim.Speed = SpeedCurve.Evaluate(Math.Clamp(info.NormalizedTime, 0f, 1f));
    }
}
