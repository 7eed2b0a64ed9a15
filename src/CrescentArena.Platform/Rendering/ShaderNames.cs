namespace CrescentArena.Platform.Rendering;

/// <summary>The shaders a <see cref="Material"/> can name.</summary>
public static class ShaderNames
{
    /// <summary>One directional light, ambient and fog; opaque.</summary>
    public const string Lit = "Lit";

    /// <summary>Colour as is, with fog; no light.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Added onto what is behind it (glows, sparks); no depth writes.</summary>
    public const string Additive = "Additive";

    /// <summary>Lit, with pixels cut away by noise as the float property <see cref="Cutoff"/> goes from 0 (whole) to 1 (gone).</summary>
    public const string Dissolve = "Dissolve";

    /// <summary>The float property of <see cref="Dissolve"/>: how much of the surface is cut away, 0 to 1.</summary>
    public const string Cutoff = "_cutoff";
}
