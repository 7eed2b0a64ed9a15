using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Pops a damage number in over the victim's head, then lets it drift up and fade until it removes itself.</summary>
public sealed class DamageNumber : Behaviour
{
    public const string PopState = "Pop";
    public const string DriftState = "Drift";

    // Numbers that land together fan out over the head instead of printing over each other.
    private static readonly Vector2[] Fan = [new(0, 0), new(-150, -50), new(150, -50), new(-75, -100), new(75, -100), new(0, -150)];

    private UiAnimator? _animator;

    /// <inheritdoc />
    protected override void Start()
    {
        var earlier = 0;
        if (Transform.Parent is { } parent)
            foreach (var sibling in parent.Children)
                if (sibling != Transform && sibling.GameObject.GetComponent<DamageNumber>() is { IsActiveAndEnabled: true })
                    earlier++;
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition += Fan[earlier % Fan.Length];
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
