using System.Numerics;

namespace CrescentArena.Platform.Rendering;

/// <summary>Scene-wide look: ambient light, distance fog and the sky colour cameras clear to.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface, linear RGB.</summary>
    public Vector3 AmbientColor { get; set; } = new(0.38f, 0.40f, 0.46f);

    /// <summary>Whether distant surfaces fade into <see cref="FogColor"/>; orthographic cameras never fog.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>The colour far surfaces fade to.</summary>
    public Vector3 FogColor { get; set; } = new(0.62f, 0.72f, 0.85f);

    /// <summary>Distance from the camera where fog begins, metres.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Distance where surfaces are all fog, metres.</summary>
    public float FogEnd { get; set; } = 140f;

    /// <summary>The background behind everything.</summary>
    public Vector3 SkyColor { get; set; } = new(0.45f, 0.66f, 0.92f);
}
