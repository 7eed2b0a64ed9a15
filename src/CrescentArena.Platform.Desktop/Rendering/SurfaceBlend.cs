using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// How surfaces blend in a camera pass. In a pass drawn for the bloom the picture's alpha says how
/// much each pixel glows: opaque surfaces write it outright, alpha-blended ones leave it as it is
/// and additive ones add theirs to it. Elsewhere Raylib's own blend modes apply.
/// </summary>
internal static class SurfaceBlend
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    public static void BeginOpaque(bool glowPass)
    {
        if (glowPass)
            Rlgl.DisableColorBlend();
    }

    public static void EndOpaque(bool glowPass)
    {
        if (glowPass)
            Rlgl.EnableColorBlend();
    }

    public static void Begin(BlendMode mode, bool glowPass)
    {
        if (!glowPass)
        {
            Raylib.BeginBlendMode(mode);
            return;
        }
        var additive = mode == BlendMode.Additive;
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, additive ? One : OneMinusSourceAlpha, additive ? One : Zero, One, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
