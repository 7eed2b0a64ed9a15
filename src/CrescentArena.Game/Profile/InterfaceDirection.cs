using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Profile;

/// <summary>Keeps the interface's reading direction in step with the language setting.</summary>
public sealed class InterfaceDirection : Behaviour
{
    /// <inheritdoc />
    protected override void Awake() => Apply();

    /// <inheritdoc />
    protected override void Update() => Apply();

    private void Apply() => Engine.Ui.RightToLeft = Language.IsRightToLeft(Engine.Prefs);
}
