using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Pops a damage number in over the victim's head, then lets it drift up and fade until it removes itself.</summary>
public sealed class DamageNumber : Behaviour
{
    public const string PopState = "Pop";
    public const string DriftState = "Drift";

    private UiAnimator? _animator;

    /// <inheritdoc />
    protected override void Start()
    {
        _animator = GetComponent<UiAnimator>();
        _animator?.Play(PopState);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_animator is { CurrentState: PopState, IsPlaying: false })
            _animator.Play(DriftState);
    }
}
