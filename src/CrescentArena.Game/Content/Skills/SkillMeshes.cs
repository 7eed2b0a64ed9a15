using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The white glow shapes the skill effects are made of, at unit size (tinted by material, sized by
/// scale). Flat ones are two-sided and fade by vertex alpha so that additive drawing softens their edges.
/// </summary>
public static class SkillMeshes
{
    /// <summary>A crescent lying flat across the front (+Z), 150° wide, radius 1; bright at its −X end, which leads a sweep.</summary>
    public const string Arc = "Game/Player/VFX/Skills/Meshes/Arc";

    /// <summary>A flat ring of radius 1 with a bright band near its rim.</summary>
    public const string Ring = "Game/Player/VFX/Skills/Meshes/Ring";

    /// <summary>An open upright tube of radius 1 and height 1, fading towards its top.</summary>
    public const string Beam = "Game/Player/VFX/Skills/Meshes/Beam";

    /// <summary>A slim double point along +Z, length 1: bolts, arrow glows, a flying blade.</summary>
    public const string Bolt = "Game/Player/VFX/Skills/Meshes/Bolt";

    /// <summary>A faceted ball of radius 0.5.</summary>
    public const string Orb = "Game/Player/VFX/Skills/Meshes/Orb";

    /// <summary>An upright cone of height 1 standing on its base at the origin.</summary>
    public const string Spike = "Game/Player/VFX/Skills/Meshes/Spike";

    /// <summary>A great sword of light, point down at the origin and 1 long up +Y, with a crossguard.</summary>
    public const string Blade = "Game/Player/VFX/Skills/Meshes/Blade";

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterLazy(Arc, BuildArc);
        assets.RegisterLazy(Ring, BuildRing);
        assets.RegisterLazy(Beam, BuildBeam);
        assets.RegisterLazy(Bolt, () => Diamond("SkillBolt", new Vector3(0.12f, 0.12f, 1f), Vector3.UnitZ));
        assets.RegisterLazy(Orb, () => Primitives.Sphere(0.5f, 1, Vector4.One));
        assets.RegisterLazy(Spike, BuildSpike);
        assets.RegisterLazy(Blade, BuildBlade);
    }

    private static Mesh BuildArc()
    {
        const int segments = 28;
        const float half = 75f * MathF.PI / 180f;
        var strip = new (Vector3 Inner, Vector3 Outer, float Alpha)[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // s runs from the fading tail (+X) to the bright leading end (−X).
            var s = i / (float)segments;
            var angle = half - 2f * half * s;
            var width = 0.46f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(1f, s * 1.08f))), 0.6f);
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            strip[i] = (direction * (1f - width * 0.85f), direction * (1f + width * 0.15f), MathF.Pow(s, 1.4f));
        }
        var mesh = new GlowGeometry();
        for (var i = 0; i < segments; i++)
        {
            var (a0, b0, alpha0) = strip[i];
            var (a1, b1, alpha1) = strip[i + 1];
            mesh.Quad(a0, b0, b1, a1, alpha0 * 0.35f, alpha0, alpha1, alpha1 * 0.35f);
        }
        return mesh.ToMesh("SkillArc");
    }

    private static Mesh BuildRing()
    {
        const int segments = 48;
        float[] radii = [0.55f, 0.88f, 0.94f, 1f];
        float[] alphas = [0f, 0.8f, 1f, 0f];
        var mesh = new GlowGeometry();
        for (var i = 0; i < segments; i++)
        {
            var d0 = Around(i / (float)segments);
            var d1 = Around((i + 1) / (float)segments);
            for (var band = 0; band < radii.Length - 1; band++)
            {
                mesh.Quad(d0 * radii[band], d0 * radii[band + 1], d1 * radii[band + 1], d1 * radii[band],
                    alphas[band], alphas[band + 1], alphas[band + 1], alphas[band]);
            }
        }
        return mesh.ToMesh("SkillRing");
    }

    private static Mesh BuildBeam()
    {
        const int sides = 24;
        var mesh = new GlowGeometry();
        for (var i = 0; i < sides; i++)
        {
            var d0 = Around(i / (float)sides);
            var d1 = Around((i + 1) / (float)sides);
            mesh.Quad(d0, d1, d1 + Vector3.UnitY, d0 + Vector3.UnitY, 0.9f, 0.9f, 0f, 0f);
        }
        return mesh.ToMesh("SkillBeam");
    }

    private static Mesh BuildSpike()
    {
        var builder = new MeshBuilder();
        builder.Add(Primitives.Cone(0.5f, 1f, 5, Vector4.One), Matrix4x4.CreateTranslation(0f, 0.5f, 0f));
        return builder.ToMesh("SkillSpike");
    }

    private static Mesh BuildBlade()
    {
        var builder = new MeshBuilder();
        builder.Add(Diamond("BladeEdge", new Vector3(0.16f, 0.82f, 0.035f), Vector3.UnitY), Matrix4x4.CreateTranslation(0f, 0.41f, 0f));
        builder.Add(Primitives.Box(new Vector3(0.34f, 0.035f, 0.05f), Vector4.One), Matrix4x4.CreateTranslation(0f, 0.82f, 0f));
        builder.Add(Primitives.Box(new Vector3(0.035f, 0.16f, 0.035f), Vector4.One), Matrix4x4.CreateTranslation(0f, 0.9f, 0f));
        return builder.ToMesh("SkillBlade");
    }

    // Two pyramids base to base, pointed along the axis, of the given full size.
    private static Mesh Diamond(string name, Vector3 size, Vector3 axis)
    {
        var h = size * 0.5f;
        var tip = axis * Vector3.Dot(axis, h);
        var across = axis == Vector3.UnitZ ? (new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f)) : (new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z));
        Vector3[] rim = [across.Item1, across.Item2, -across.Item1, -across.Item2];
        var builder = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % 4];
            Face(builder, tip, a, b);
            Face(builder, -tip, b, a);
        }
        return builder.ToMesh(name);
    }

    // A triangle facing away from the shape's centre, whatever order its corners come in.
    private static void Face(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0f)
            (b, c) = (c, b);
        builder.AddTriangle(a, b, c, Vector4.One);
    }

    private static Vector3 Around(float turn) => new(MathF.Sin(MathF.Tau * turn), 0f, MathF.Cos(MathF.Tau * turn));
}
