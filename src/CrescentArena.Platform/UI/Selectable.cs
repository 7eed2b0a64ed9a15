using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>
/// Base of the controls the pointer works: they catch the pointer over their rect, track hover and
/// press for their tint, and obey <see cref="Interactable"/> and the canvas groups above them.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>False greys the control out and ignores input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Tint multiplier while the pointer is over the control.</summary>
    public Vector4 HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f, 1f);

    /// <summary>Tint multiplier while the pointer holds the control down.</summary>
    public Vector4 PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Tint multiplier while not interactable.</summary>
    public Vector4 DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.7f);

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer that went down on the control is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while keyboard or gamepad navigation rests on the control.</summary>
    public bool IsSelected { get; internal set; }

    /// <summary>False leaves the control out of keyboard and gamepad navigation.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>True when the control reacts: interactable, active, enabled, and not locked by a canvas group or a closing window.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroups.InteractableOf(GameObject);

    /// <summary>The multiplier the drawer applies to the control's colours now.</summary>
    public Vector4 CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered || IsSelected ? HoverTint : Vector4.One;

    /// <summary>What Enter or the gamepad's A does while the control is selected.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>Lets the selected control use an arrow itself (a slider moving its value); false passes it to navigation.</summary>
    internal virtual bool Nudge(Vector2 direction) => false;

    /// <summary>Runs each handler of an event on its own, so one faulty handler cannot stop the rest.</summary>
    private protected void Raise(Delegate? handlers, string name, Action<Delegate> invoke)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            if (GameObject.Engine is { } engine)
                engine.Guard(this, name, () => invoke(handler));
            else
                invoke(handler);
        }
    }
}
