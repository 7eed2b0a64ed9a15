using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>Turns its object every frame so that its forward axis points at the main camera, upright.</summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>The camera on the object tagged "MainCamera".</summary>
    public Camera? camera;

    /// <inheritdoc />
    protected override void Start() => camera = Engine.FindWithTag("MainCamera")?.GetComponent<Camera>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (camera.Exists())
            Transform.LookAt(camera!.Transform.Position);
    }
}
