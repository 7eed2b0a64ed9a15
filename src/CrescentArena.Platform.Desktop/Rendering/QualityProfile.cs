namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// What each graphics level means for drawing: level 0 renders at half resolution with fog
/// worked out per vertex, level 1 at three quarters, level 2 at full size straight into the
/// window (multisampled when the window was opened with it). Particle counts scale in the model.
/// </summary>
internal readonly record struct QualityProfile(float RenderScale, bool FogPerPixel)
{
    public static QualityProfile For(int level) => level switch
    {
        0 => new QualityProfile(0.5f, FogPerPixel: false),
        1 => new QualityProfile(0.75f, FogPerPixel: true),
        _ => new QualityProfile(1f, FogPerPixel: true),
    };
}
