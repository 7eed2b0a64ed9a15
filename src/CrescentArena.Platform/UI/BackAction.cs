using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// What Escape or the gamepad's B does while this object is on show: close its window, cancel its
/// search. The topmost one on show answers; the others wait.
/// </summary>
public sealed class BackAction : Behaviour
{
    /// <summary>Raised when the player asks to go back.</summary>
    public event Action? OnBack;

    /// <summary>Goes back as the player would.</summary>
    public void Invoke()
    {
        if (OnBack is null)
            return;
        foreach (var handler in OnBack.GetInvocationList())
            Engine.Guard(this, nameof(OnBack), (Action)handler);
    }
}
