using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>A directional light shining along its object's forward axis; the scene uses the first one enabled.</summary>
public sealed class Light : Behaviour
{
    /// <summary>Linear RGB colour.</summary>
    public Vector3 Color { get; set; } = Vector3.One;

    /// <summary>Multiplier of the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
