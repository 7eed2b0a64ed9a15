using System.Numerics;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Flat-shaded low-poly shapes centred on the origin, Y up, every face with its own outward
/// normal (hard edges). Place and merge them with <see cref="MeshBuilder.Add(Mesh, Matrix4x4)"/>.
/// </summary>
public static class Primitives
{
    /// <summary>A box of a size.</summary>
    public static Mesh Box(Vector3 size, Vector4 color)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        // Each face from its centre and two half-edges u, v with u × v along the outward normal.
        Face(b, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), color);
        Face(b, new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), color);
        Face(b, new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), color);
        Face(b, new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), color);
        Face(b, new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color);
        Face(b, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), color);
        return b.ToMesh("Box");
    }

    /// <summary>An upright cylinder with a number of flat sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int sides, Vector4 color)
    {
        var y = height * 0.5f;
        return Lathe("Cylinder", [new(0, -y), new(radius, -y), new(radius, y), new(0, y)], sides, color);
    }

    /// <summary>An upright cone: base down, tip up.</summary>
    public static Mesh Cone(float radius, float height, int sides, Vector4 color)
    {
        var y = height * 0.5f;
        return Lathe("Cone", [new(0, -y), new(radius, -y), new(0, y)], sides, color);
    }

    /// <summary>An upright capsule of a total height (at least two radii), with hemispheres of a few rings.</summary>
    public static Mesh Capsule(float radius, float height, int sides, int capRings, Vector4 color)
    {
        capRings = Math.Max(1, capRings);
        var half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<Vector2>();
        for (var k = 0; k <= capRings; k++)
        {
            var a = -MathF.PI / 2f + MathF.PI / 2f * k / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), -half + radius * MathF.Sin(a)));
        }
        // With no straight middle the two hemispheres share their equator ring.
        for (var k = half > 0f ? 0 : 1; k <= capRings; k++)
        {
            var a = MathF.PI / 2f * k / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), half + radius * MathF.Sin(a)));
        }
        profile[0] = new Vector2(0f, profile[0].Y);
        profile[^1] = new Vector2(0f, profile[^1].Y);
        return Lathe("Capsule", [.. profile], sides, color);
    }

    /// <summary>A faceted sphere: an icosahedron split <paramref name="subdivisions"/> times (0 to 3).</summary>
    public static Mesh Sphere(float radius, int subdivisions, Vector4 color)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        for (var i = 0; i < faces.Length; i += 3)
            triangles.Add((Vector3.Normalize(corners[faces[i]]), Vector3.Normalize(corners[faces[i + 1]]), Vector3.Normalize(corners[faces[i + 2]])));
        for (var s = 0; s < Math.Clamp(subdivisions, 0, 3); s++)
        {
            var split = new List<(Vector3, Vector3, Vector3)>(triangles.Count * 4);
            foreach (var (a, b, c) in triangles)
            {
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                split.AddRange([(a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca)]);
            }
            triangles = split;
        }
        var builder = new MeshBuilder();
        foreach (var (a, b, c) in triangles)
            OutwardTriangle(builder, a * radius, b * radius, c * radius, Vector3.Zero, color);
        return builder.ToMesh("Sphere");
    }

    /// <summary>A ring lying flat (around Y): tube of <paramref name="tubeRadius"/> around a circle of <paramref name="ringRadius"/>.</summary>
    public static Mesh Torus(float ringRadius, float tubeRadius, int ringSegments, int tubeSegments, Vector4 color)
    {
        tubeSegments = Math.Max(3, tubeSegments);
        var profile = new Vector2[tubeSegments + 1];
        for (var k = 0; k <= tubeSegments; k++)
        {
            var a = MathF.Tau * k / tubeSegments;
            profile[k] = new Vector2(ringRadius + tubeRadius * MathF.Cos(a), tubeRadius * MathF.Sin(a));
        }
        return Lathe("Torus", profile, ringSegments, color);
    }

    /// <summary>A ramp in a box of a size: full height at the back (−Z), sloping down to the front (+Z).</summary>
    public static Mesh Wedge(Vector3 size, Vector4 color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        var inside = P(0f, -1f / 3f, -1f / 3f);
        var b = new MeshBuilder();
        OutwardQuad(b, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), inside, color);
        OutwardQuad(b, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), inside, color);
        OutwardQuad(b, P(-1, 1, -1), P(1, 1, -1), P(1, -1, 1), P(-1, -1, 1), inside, color);
        OutwardTriangle(b, P(1, -1, -1), P(1, 1, -1), P(1, -1, 1), inside, color);
        OutwardTriangle(b, P(-1, -1, -1), P(-1, 1, -1), P(-1, -1, 1), inside, color);
        return b.ToMesh("Wedge");
    }

    /// <summary>A flat floor on XZ facing up, split into a grid so fog and light vary across it.</summary>
    public static Mesh Plane(Vector2 size, int subdivisions, Vector4 color)
    {
        var n = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        var step = size / n;
        var origin = -size * 0.5f;
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                float x0 = origin.X + i * step.X, x1 = x0 + step.X;
                float z0 = origin.Y + j * step.Y, z1 = z0 + step.Y;
                b.AddQuad(new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0), color);
            }
        }
        return b.ToMesh("Plane");
    }

    // Revolves a (radius, height) profile around Y. A profile that climbs on the outside faces
    // outward; a point on the axis (radius 0) closes the shape with a fan.
    private static Mesh Lathe(string name, Vector2[] profile, int sides, Vector4 color)
    {
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        Vector3 At(Vector2 p, int i)
        {
            var a = MathF.Tau * i / sides;
            return new Vector3(p.X * MathF.Sin(a), p.Y, p.X * MathF.Cos(a));
        }
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var lower = profile[k];
            var upper = profile[k + 1];
            for (var i = 0; i < sides; i++)
            {
                if (lower.X <= 0f)
                    b.AddTriangle(At(lower, 0), At(upper, i + 1), At(upper, i), color);
                else if (upper.X <= 0f)
                    b.AddTriangle(At(lower, i), At(lower, i + 1), At(upper, 0), color);
                else
                    b.AddQuad(At(lower, i), At(lower, i + 1), At(upper, i + 1), At(upper, i), color);
            }
        }
        return b.ToMesh(name);
    }

    private static void Face(MeshBuilder b, Vector3 center, Vector3 u, Vector3 v, Vector4 color) =>
        b.AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, color);

    private static void OutwardTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside, Vector4 color)
    {
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), (p0 + p1 + p2) / 3f - inside) < 0f)
            (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2, color);
    }

    private static void OutwardQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Vector4 color)
    {
        if (Vector3.Dot(Vector3.Cross(p2 - p0, p3 - p1), (p0 + p1 + p2 + p3) / 4f - inside) < 0f)
            (p1, p3) = (p3, p1);
        b.AddQuad(p0, p1, p2, p3, color);
    }
}
