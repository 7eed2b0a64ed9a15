namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Attribute and matrix names are the ones Raylib binds by itself
/// (vertexPosition, mvp, matModel, matNormal…). Light is worked out per vertex: every face is
/// flat with one normal, so the result equals per-pixel light at a fraction of the cost.
/// </summary>
internal static class ShaderSources
{
    private const string Fog = """
        uniform vec3 u_viewPos;
        uniform vec2 u_fogRange;
        float fogAt(vec3 p)
        {
            float span = u_fogRange.y - u_fogRange.x;
            return span > 0.0 ? clamp((distance(p, u_viewPos) - u_fogRange.x) / span, 0.0, 1.0) : 0.0;
        }
        """;

    // Drawn for the bloom, an opaque surface's alpha carries how strongly it glows: as strongly as
    // it shines by itself (or burns at a dissolving edge), fading into the fog like its colour.
    private const string Glow = """

        uniform vec3 u_emission;
        uniform float u_glowMask;
        float alphaOut(float alpha, float extra, float fog)
        {
            float glow = clamp(max(max(u_emission.r, u_emission.g), max(u_emission.b, extra)), 0.0, 1.0);
            return mix(alpha, glow * (1.0 - fog), u_glowMask);
        }
        """;

    // The sight line's cut (the engine's SightLine.CutAt): inside a cone from the camera towards the
    // kept target, surfaces are thinned by a fixed 4 × 4 screen-door pattern, so the target shows
    // through walls without sorting; a thin stipple of the wall stays to say it is there.
    private const string SeeThrough = """

        uniform vec4 u_seeFrom;
        uniform vec4 u_seeTo;
        uniform float u_seeEnd;
        float cutAt(vec3 p)
        {
            if (u_seeFrom.w <= 0.0)
                return 0.0;
            vec3 d = u_seeTo.xyz - u_seeFrom.xyz;
            float t = dot(p - u_seeFrom.xyz, d) / dot(d, d);
            if (t <= 0.0 || t >= u_seeEnd)
                return 0.0;
            float radius = u_seeTo.w * t;
            float off = distance(p, u_seeFrom.xyz + d * t);
            return u_seeFrom.w * clamp((radius - off) / (radius * 0.25), 0.0, 1.0);
        }
        void cutAway(vec3 p)
        {
            const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            ivec2 cell = ivec2(mod(gl_FragCoord.xy, 4.0));
            if (cutAt(p) * 0.85 > (pattern[cell.x + cell.y * 4] + 0.5) / 16.0)
                discard;
        }
        """;

    public const string MeshVertex = "#version 330\n" + Fog + """

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 u_color;
        uniform vec3 u_emission;
        uniform float u_lit;
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        out vec4 fragColor;
        out vec3 fragWorld;
        out vec3 fragLocal;
        out float fragFog;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            // Sky-leaning ambient and a little wrap keep faces turned from the sun apart, so edges read.
            float wrapped = max(dot(normal, -u_lightDir) * 0.8 + 0.2, 0.0);
            vec3 light = u_ambient * (0.8 + 0.2 * normal.y) + u_lightColor * wrapped;
            vec4 base = vertexColor * u_color;
            fragColor = vec4(base.rgb * mix(vec3(1.0), light, u_lit) + u_emission, base.a);
            fragWorld = world.xyz;
            fragLocal = vertexPosition;
            fragFog = fogAt(world.xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string MeshFragment = "#version 330\n" + Fog + Glow + SeeThrough + """

        in vec4 fragColor;
        in vec3 fragWorld;
        in float fragFog;
        uniform vec3 u_fogColor;
        uniform float u_fogPerPixel;
        out vec4 finalColor;
        void main()
        {
            cutAway(fragWorld);
            float fog = u_fogPerPixel > 0.5 ? fogAt(fragWorld) : fragFog;
            finalColor = vec4(mix(fragColor.rgb, u_fogColor, fog), alphaOut(fragColor.a, 0.0, fog));
        }
        """;

    // Value noise over the object's own space, so the holes stay put on a moving body.
    public const string DissolveFragment = "#version 330\n" + Fog + Glow + SeeThrough + """

        in vec4 fragColor;
        in vec3 fragWorld;
        in vec3 fragLocal;
        in float fragFog;
        uniform vec3 u_fogColor;
        uniform float u_fogPerPixel;
        uniform float u_cutoff;
        uniform vec3 u_edgeColor;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1) * 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(
                mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y),
                f.z);
        }
        void main()
        {
            cutAway(fragWorld);
            float n = 0.65 * noise(fragLocal * 3.0) + 0.35 * noise(fragLocal * 7.0);
            if (u_cutoff > 0.0 && n <= u_cutoff)
                discard;
            float edge = u_cutoff > 0.0 ? 1.0 - smoothstep(0.0, 0.08, n - u_cutoff) : 0.0;
            float fog = u_fogPerPixel > 0.5 ? fogAt(fragWorld) : fragFog;
            vec3 color = fragColor.rgb + u_edgeColor * edge;
            finalColor = vec4(mix(color, u_fogColor, fog), alphaOut(fragColor.a, edge, fog));
        }
        """;

    public const string ParticleVertex = "#version 330\n" + Fog + """

        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec2 fragUv;
        out float fragFog;
        void main()
        {
            fragColor = vertexColor;
            fragUv = vertexTexCoord;
            fragFog = fogAt(vertexPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A soft round spot without a texture; additive passes fog towards black so glows fade out.
    public const string ParticleFragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragUv;
        in float fragFog;
        uniform vec3 u_fogColor;
        out vec4 finalColor;
        void main()
        {
            vec2 d = fragUv * 2.0 - 1.0;
            float a = clamp(1.0 - dot(d, d), 0.0, 1.0);
            finalColor = vec4(mix(fragColor.rgb, u_fogColor, fragFog), fragColor.a * a * a);
        }
        """;
}
