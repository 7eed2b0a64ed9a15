using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>Starts a toast's own animation as soon as it appears.</summary>
public sealed class NoticeStarter : Behaviour
{
    /// <inheritdoc />
    protected override void Awake() => GetComponent<UiAnimator>()?.Play("Toast");
}
