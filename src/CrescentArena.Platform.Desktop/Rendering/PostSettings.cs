using CrescentArena.Platform.Rendering;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// What a camera's effect switches ask of its pass: the post-processing chain brings the full
/// bloom, the cheap filter alone the fast one; high dynamic range adds a floating-point picture
/// and tone mapping. The lowest graphics level never pays for any of it.
/// </summary>
internal readonly record struct PostSettings(BloomMode Bloom, bool Hdr)
{
    public bool Any => Bloom != BloomMode.None || Hdr;

    public static PostSettings For(Camera camera, QualityProfile quality)
    {
        if (!quality.PostEffects)
            return default;
        var bloom = camera.Bloom ? BloomMode.Full : camera.FastBloom ? BloomMode.Fast : BloomMode.None;
        return new PostSettings(bloom, camera.Hdr);
    }
}
