using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Characters;

/// <summary>Pops a floating number in, then lets it drift up and fade until it removes itself.</summary>
public sealed class FloatingNumber : Behaviour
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
