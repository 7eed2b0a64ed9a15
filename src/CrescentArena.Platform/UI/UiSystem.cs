using CrescentArena.Platform.Input;

namespace CrescentArena.Platform.UI;

/// <summary>Canvases of the running scene and the pointer events that reach their elements.</summary>
public sealed class UiSystem
{
    /// <summary>Turns this frame's pointer and keyboard input into UI events.</summary>
    public void Dispatch(InputState input)
    {
    }
}
