using System.Numerics;
using CrescentArena.Platform.Device;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// The post-processing chain of one camera pass: the scene is drawn into an off-screen picture
/// (half-float whenever the GL can draw into one), what glows in it is blurred, and both are laid
/// into the camera's viewport in one pass that also tone maps when high dynamic range is asked for. The fast bloom works at quarter resolution with a single blur; the full one spreads
/// from quarter resolution over a chain of ever smaller pictures, down to 1/64 of the size.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    private const int MaxLevels = 6;
    private const int SmallestLevel = 8;
    private const float Glow = 1.2f;
    // Tone mapping adds the glow as light, which shows far more of a faint glow than the screen blend does.
    private const float HdrGlow = 0.45f;
    // Keeps mid-tones about where the straight picture has them; the curve deepens shadows a little and rolls highlights off.
    private const float Exposure = 0.75f;
    // Threshold, knee and ceiling of what glows for being bright alone, beside what the scene marks
    // as glowing: in a half-float picture what blazes well past any lit surface; in an 8-bit one nothing.
    private static readonly Vector3 LowRangeCurve = new(2f, 0.1f, 1f);
    private static readonly Vector3 HighRangeCurve = new(1.6f, 0.4f, 6f);
    private readonly PostShader _brightPass = new("bright pass", PostSources.BrightPass);
    private readonly PostShader _downsample = new("downsample", PostSources.Downsample);
    private readonly PostShader _upsample = new("upsample", PostSources.Upsample);
    private readonly PostShader _blur = new("blur", PostSources.Blur);
    private readonly PostShader _composite = new("composite", PostSources.Composite);
    private readonly PostTarget _scene = new();
    private readonly PostTarget[] _levels = [new(), new(), new(), new(), new(), new()];
    private readonly PostTarget _blurred = new();
    private bool? _halfFloatWorks;
    private PostSettings _settings;
    private bool _halfFloat;
    private Texture2D? _glow;
    private float _glowWeight;

    /// <summary>True while the scene picture is half-float.</summary>
    public bool HalfFloat => _halfFloat;

    /// <summary>
    /// The picture to draw the camera's scene into, at a size in pixels; false when no off-screen
    /// picture can be made, and the pass is then drawn straight. It is half-float even without
    /// tone mapping, for the same cost here: a glow then keeps its colour where the surface itself
    /// clips to white, and stacked additive sparks keep adding up.
    /// </summary>
    public bool TryBeginScene(int width, int height, PostSettings settings, DebugLog log, out RenderTexture2D target)
    {
        _settings = settings;
        _halfFloat = _halfFloatWorks != false && _scene.Ensure(width, height, halfFloat: true, withDepth: true);
        if (_halfFloatWorks is null && !_halfFloat)
            log.Warn("Half-float render targets are not available; post-processing falls back to 8-bit colour");
        _halfFloatWorks ??= _halfFloat;
        var ready = _halfFloat || _scene.Ensure(width, height, halfFloat: false, withDepth: true);
        target = _scene.Target;
        return ready;
    }

    /// <summary>Turns the scene picture's bright parts into the glow, as the settings ask.</summary>
    public void Bloom()
    {
        _glow = _settings.Bloom switch
        {
            BloomMode.Fast => FastBloom(),
            BloomMode.Full => FullBloom(),
            _ => null,
        };
    }

    /// <summary>Lays the scene and its glow over a rectangle of the bound target, replacing what is there.</summary>
    public void Composite(Rectangle destination)
    {
        var scene = _scene.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_composite.Shader);
        _composite.Set("u_intensity", _glow is null ? 0f : _glowWeight * (_settings.Hdr ? HdrGlow : 1f));
        _composite.Set("u_hdr", _settings.Hdr ? 1f : 0f);
        _composite.Set("u_exposure", Exposure);
        _composite.Set("u_bloom", _glow ?? scene);
        Raylib.DrawTexturePro(scene, Flipped(scene), destination, Vector2.Zero, 0f, RlColor.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        _scene.Dispose();
        foreach (var level in _levels)
            level.Dispose();
        _blurred.Dispose();
        _brightPass.Dispose();
        _downsample.Dispose();
        _upsample.Dispose();
        _blur.Dispose();
        _composite.Dispose();
    }

    private Vector3 Curve => _halfFloat ? HighRangeCurve : LowRangeCurve;

    private Texture2D FastBloom()
    {
        int width = Math.Max(1, _scene.Width / 4), height = Math.Max(1, _scene.Height / 4);
        var glow = _levels[0];
        if (!Ensure(glow, width, height) || !Ensure(_blurred, width, height))
            return _scene.Texture;
        BrightPass(glow);
        Pass(_blur, glow.Texture, _blurred, new Vector2(1.5f / width, 0f));
        Pass(_blur, _blurred.Texture, glow, new Vector2(0f, 1.5f / height));
        _glowWeight = Glow;
        return glow.Texture;
    }

    private Texture2D FullBloom()
    {
        var count = 0;
        int width = _scene.Width / 4, height = _scene.Height / 4;
        while (count < MaxLevels && Math.Min(width, height) >= SmallestLevel && Ensure(_levels[count], width, height))
        {
            count++;
            width /= 2;
            height /= 2;
        }
        if (count == 0)
            return _scene.Texture;
        BrightPass(_levels[0]);
        for (var i = 1; i < count; i++)
            Pass(_downsample, _levels[i - 1].Texture, _levels[i], TexelOf(_levels[i - 1].Texture));
        for (var i = count - 2; i >= 0; i--)
            Pass(_upsample, _levels[i + 1].Texture, _levels[i], TexelOf(_levels[i + 1].Texture), add: true);
        // Every level of the chain adds the whole glow once more, only spread wider; a wide glow
        // may carry more light than the fast one before it reads as haze.
        _glowWeight = 2f * Glow / count;
        return _levels[0].Texture;
    }

    private void BrightPass(PostTarget destination)
    {
        _brightPass.Set("u_curve", Curve);
        Pass(_brightPass, _scene.Texture, destination, TexelOf(_scene.Texture));
    }

    private bool Ensure(PostTarget target, int width, int height) =>
        target.Ensure(width, height, _halfFloat, withDepth: false);

    private static void Pass(PostShader shader, Texture2D source, PostTarget destination, Vector2 texel, bool add = false)
    {
        Raylib.BeginTextureMode(destination.Target);
        if (add)
            Raylib.BeginBlendMode(BlendMode.AddColors);
        else
            Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader.Shader);
        shader.Set("u_texel", texel);
        shader.Set("u_weight", 1f);
        Raylib.DrawTexturePro(source, Flipped(source), new Rectangle(0, 0, destination.Width, destination.Height), Vector2.Zero, 0f, RlColor.White);
        Raylib.EndShaderMode();
        if (add)
            Raylib.EndBlendMode();
        else
            Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    private static Vector2 TexelOf(Texture2D texture) => new(1f / texture.Width, 1f / texture.Height);

    // Render textures are stored bottom-up; a negative source height keeps them the right way up.
    private static Rectangle Flipped(Texture2D texture) => new(0, 0, texture.Width, -texture.Height);
}
