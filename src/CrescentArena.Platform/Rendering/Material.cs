using System.Numerics;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// How a surface is drawn: a shader by name, a colour multiplied with the mesh's vertex colours, an
/// emission colour added on top, and named float properties such as "_cutoff". A material is
/// shared by every renderer that holds it; use <see cref="Renderer.MaterialInstance"/> to tweak one
/// object alone.
/// </summary>
public sealed class Material
{
    /// <summary>Queue of opaque surfaces; lower queues draw first.</summary>
    public const int OpaqueQueue = 2000;

    /// <summary>Queue of transparent surfaces, drawn after every opaque one, back to front.</summary>
    public const int TransparentQueue = 3000;

    // Made on the first property set: most per-object copies only change the colour.
    private Dictionary<string, float>? _floats;
    private int? _renderQueue;

    /// <summary>Creates a material for a shader of <see cref="ShaderNames"/>.</summary>
    public Material(string shader = ShaderNames.Lit, string name = "Material")
    {
        Shader = shader;
        Name = name;
    }

    private Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        Emission = source.Emission;
        Transparent = source.Transparent;
        _renderQueue = source._renderQueue;
        if (source._floats is { Count: > 0 } floats)
            _floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The shader, one of <see cref="ShaderNames"/>.</summary>
    public string Shader { get; set; }

    /// <summary>Linear RGBA colour, multiplied with vertex colours; alpha matters for transparent materials.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Light the surface gives off by itself, added after lighting; above 1 feeds bloom.</summary>
    public Vector3 Emission { get; set; }

    /// <summary>Blend by alpha and skip depth writes; additive materials always are.</summary>
    public bool Transparent
    {
        get => field || Shader == ShaderNames.Additive;
        set;
    }

    /// <summary>Draw order: opaque 2000 and transparent 3000 unless set.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (Transparent ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    /// <summary>Sets a named float property.</summary>
    public void SetFloat(string name, float value) => (_floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;

    /// <summary>A named float property, or <paramref name="fallback"/> when never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _floats is not null && _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>True when a float property has been set.</summary>
    public bool HasFloat(string name) => _floats?.ContainsKey(name) == true;

    /// <summary>A copy with the same shader, colours and properties that can change on its own.</summary>
    public Material Clone() => new(this);
}
