namespace CrescentArena.Platform.Desktop.Rendering;

/// <summary>
/// GLSL 330 fragment programs of the post-processing chain, run over Raylib's own textured-quad
/// vertex program (fragTexCoord, texture0). Colours stay in the display range the scene shaders
/// work in; only the tone mapper goes through linear light.
/// </summary>
internal static class PostSources
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 u_texel;
        out vec4 finalColor;
        // Four bilinear taps one texel from the centre average a 4×4 block of the source.
        vec3 box4(vec2 uv)
        {
            vec4 o = u_texel.xyxy * vec4(-1.0, -1.0, 1.0, 1.0);
            return 0.25 * (texture(texture0, uv + o.xy).rgb + texture(texture0, uv + o.zy).rgb
                + texture(texture0, uv + o.xw).rgb + texture(texture0, uv + o.zw).rgb);
        }

        """;

    // What glows: each pixel as strongly as the scene's alpha says (emissive and additive surfaces
    // write it), and besides anything brighter than the threshold, with a soft knee so that it
    // does not start at a hard edge. The clamp stops single blazing pixels from flickering.
    public const string BrightPass = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 u_texel;
        uniform vec3 u_curve;
        out vec4 finalColor;
        vec4 tap(vec2 uv)
        {
            vec4 c = texture(texture0, uv);
            c.rgb = min(c.rgb, vec3(u_curve.z));
            float bright = max(c.r, max(c.g, c.b));
            float knee = clamp(bright - u_curve.x + u_curve.y, 0.0, 2.0 * u_curve.y);
            knee = knee * knee / (4.0 * u_curve.y + 1e-4);
            float over = max(knee, bright - u_curve.x) / max(bright, 1e-4);
            return vec4(c.rgb * max(clamp(c.a, 0.0, 2.0), over), 1.0);
        }
        void main()
        {
            vec4 o = u_texel.xyxy * vec4(-1.0, -1.0, 1.0, 1.0);
            vec2 uv = fragTexCoord;
            finalColor = 0.25 * (tap(uv + o.xy) + tap(uv + o.zy) + tap(uv + o.xw) + tap(uv + o.zw));
        }
        """;

    public const string Downsample = Head + """
        void main()
        {
            finalColor = vec4(box4(fragTexCoord), 1.0);
        }
        """;

    // Nine taps in a tent, added onto the next larger picture of the chain.
    public const string Upsample = Head + """
        uniform float u_weight;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 d = u_texel.xyxy * vec4(1.0, 1.0, -1.0, 0.0);
            vec3 s = texture(texture0, uv - d.xy).rgb;
            s += texture(texture0, uv - d.wy).rgb * 2.0;
            s += texture(texture0, uv - d.zy).rgb;
            s += texture(texture0, uv + d.zw).rgb * 2.0;
            s += texture(texture0, uv).rgb * 4.0;
            s += texture(texture0, uv + d.xw).rgb * 2.0;
            s += texture(texture0, uv + d.zy).rgb;
            s += texture(texture0, uv + d.wy).rgb * 2.0;
            s += texture(texture0, uv + d.xy).rgb;
            finalColor = vec4(s * (u_weight / 16.0), 1.0);
        }
        """;

    // Nine-tap Gaussian folded into five bilinear taps along u_texel (a direction scaled by the texel size).
    public const string Blur = Head + """
        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 a = u_texel * 1.3846153846;
            vec2 b = u_texel * 3.2307692308;
            vec3 s = texture(texture0, uv).rgb * 0.2270270270;
            s += (texture(texture0, uv + a).rgb + texture(texture0, uv - a).rgb) * 0.3162162162;
            s += (texture(texture0, uv + b).rgb + texture(texture0, uv - b).rgb) * 0.0702702703;
            finalColor = vec4(s, 1.0);
        }
        """;

    // The scene with its glow. High dynamic range goes to linear light, is exposed and tone mapped
    // by a fitted filmic curve whose white point sits a little above the display's. The curve is
    // applied mostly to the brightest channel, which keeps hues (an orange glow would otherwise
    // turn yellow), and partly to each channel, so that the hottest cores still whiten. A light
    // grade follows: a touch more saturation, shadows a shade cooler, highlights a shade warmer.
    // Without it the glow is laid on like light through a screen, which never clips to flat white.
    // A little noise hides the banding of soft 8-bit gradients.
    public const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D u_bloom;
        uniform float u_intensity;
        uniform float u_hdr;
        uniform float u_exposure;
        out vec4 finalColor;
        vec3 filmic(vec3 x)
        {
            return clamp(x * (2.51 * x + 0.03) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
        }
        void main()
        {
            vec3 scene = texture(texture0, fragTexCoord).rgb;
            vec3 glow = texture(u_bloom, fragTexCoord).rgb * u_intensity;
            vec3 c;
            if (u_hdr > 0.5)
            {
                vec3 linear = (pow(max(scene, vec3(0.0)), vec3(2.2)) + glow) * u_exposure;
                float peak = max(max(linear.r, linear.g), max(linear.b, 1e-4));
                vec3 mapped = mix(linear * (filmic(vec3(peak)).r / peak), filmic(linear), 0.3);
                c = pow(mapped / filmic(vec3(2.0 * u_exposure)).r, vec3(1.0 / 2.2));
                float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
                c = mix(vec3(luma), c, 1.08);
                c *= mix(vec3(0.97, 1.0, 1.04), vec3(1.03, 1.0, 0.96), smoothstep(0.1, 0.9, luma));
            }
            else
            {
                c = 1.0 - (1.0 - clamp(scene, 0.0, 1.0)) * (1.0 - clamp(glow, 0.0, 1.0));
            }
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
            finalColor = vec4(clamp(c, 0.0, 1.0) + (noise - 0.5) / 255.0, 1.0);
        }
        """;
}
