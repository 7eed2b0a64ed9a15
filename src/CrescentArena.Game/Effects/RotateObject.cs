using CrescentArena.Game.Lobby;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Turns the lobby preview about the vertical axis while the user drags: a press on the model view
/// whose ray from the view's camera lands on this object's collider starts a drag that lasts until
/// release, and each frame of it turns by the pointer's sideways movement, counted in "Mouse X" units.
/// </summary>
public sealed class RotateObject : Behaviour
{
    // The engine's "Mouse X" is the fighter's turning control (right button, side keys, stick), so
    // the drag measures the pointer itself, at the rate the desktop's mouse feeds that axis.
    private const float MouseXPerUnit = 0.1f;

    private bool _wasHeld;
    private bool _dragging;
    private float _lastX;

    /// <summary>Degrees per unit of "Mouse X".</summary>
    public float rotSpeed = 20f;

    /// <summary>The lobby was busy at the last drag frame.</summary>
    public bool IsBusy;

    /// <summary>The object turned; empty turns this one.</summary>
    public GameObject? Obj;

    /// <summary>The lobby controller; while it is busy the model does not turn.</summary>
    public OutGameController? ctrl;

    /// <summary>The image showing the model; presses elsewhere are not drags.</summary>
    public Image? View;

    /// <summary>The camera drawing what <see cref="View"/> shows.</summary>
    public Camera? ViewCamera;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Engine.Input;
        var x = Engine.Ui.ScreenToReference(input.PointerPosition).X;
        if (input.PointerHeld && !_wasHeld)
            _dragging = PressedOnThis();
        else if (_dragging && input.PointerHeld)
            Drag((x - _lastX) * MouseXPerUnit);
        _lastX = x;
        _wasHeld = input.PointerHeld;
        if (!input.PointerHeld)
            _dragging = false;
    }

    private void Drag(float a)
    {
        IsBusy = ctrl is not null && ctrl.IsBusy;
        if (IsBusy)
            return;
        var target = Obj.Exists() ? Obj!.Transform : Transform;
        target.Rotation = RotationMath.Yaw(-(a * rotSpeed)) * target.Rotation;
    }

    private bool PressedOnThis()
    {
        if (View is not { IsActiveAndEnabled: true } view || ViewCamera is not { } camera)
            return false;
        var point = Engine.Ui.ScreenToReference(Engine.Input.PointerPosition);
        // A press on the interface in front of the model belongs to the interface.
        if (Engine.Ui.PointerOver(point) != view.GameObject || !camera.TryImagePointToRay(view, point, out var ray))
            return false;
        return Engine.Physics.Raycast(ray.Origin, ray.Direction, camera.FarClip, out var hit) && hit.Collider.GameObject == GameObject;
    }
}
