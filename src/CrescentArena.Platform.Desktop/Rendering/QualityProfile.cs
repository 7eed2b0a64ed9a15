namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// What each graphics level means for drawing: level 0 renders at half resolution with fog
/// worked out per vertex and no post-processing, level 1 at three quarters, level 2 at full size
/// straight into the window (multisampled when the window was opened with it) unless a camera's
/// effects send it through an off-screen picture. Particle counts scale in the model.
/// </summary>
internal readonly record struct QualityProfile(float RenderScale, bool FogPerPixel, bool PostEffects)
{
    public static QualityProfile For(int level) => level switch
    {
        0 => new QualityProfile(0.5f, FogPerPixel: false, PostEffects: false),
        1 => new QualityProfile(0.75f, FogPerPixel: true, PostEffects: true),
        _ => new QualityProfile(1f, FogPerPixel: true, PostEffects: true),
    };
}
