/*
 * Checks generated meshes by their geometry, not against stored vertex lists: winding, normals,
 * bounds and merging. Make pairs each convex shape with a point on its inner side, and
 * ForEachTriangle walks the indices in threes and hands the corners and the first corner's normal
 * to a check. A face is outward when its normal points from the inner point towards the face's
 * centre.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class PrimitiveTests
{
    private static readonly Vector4 White = Vector4.One;

    public static TheoryData<string> ConvexShapes => ["box", "cylinder", "cone", "capsule", "sphere", "wedge", "plane"];

    /// <summary>
    /// The inside point must lie behind each face. The wedge uses one moved towards -Y and -Z, and
    /// the flat plane takes a point below it, so its faces must look up. A name not listed falls
    /// through to the plane.
    /// </summary>
    private static (Mesh Mesh, Vector3 Inside) Make(string shape) => shape switch
    {
        "box" => (Primitives.Box(new Vector3(2f, 4f, 6f), White), Vector3.Zero),
        "cylinder" => (Primitives.Cylinder(1f, 3f, 8, White), Vector3.Zero),
        "cone" => (Primitives.Cone(1f, 2f, 6, White), Vector3.Zero),
        "capsule" => (Primitives.Capsule(0.5f, 2f, 8, 3, White), Vector3.Zero),
        "sphere" => (Primitives.Sphere(1.5f, 2, White), Vector3.Zero),
        "wedge" => (Primitives.Wedge(new Vector3(2f, 2f, 2f), White), new Vector3(0f, -0.4f, -0.4f)),
        _ => (Primitives.Plane(new Vector2(4f, 4f), 3, White), new Vector3(0f, -1f, 0f)),
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Every_face_winds_around_a_unit_normal_that_points_away_from_the_inside(string shape)
    {
        var (mesh, inside) = Make(shape);
        Assert.True(mesh.TriangleCount > 0);
        ForEachTriangle(mesh, (a, b, c, normal) =>
        {
            Assert.Equal(1f, normal.Length(), 3);
            // Swapping two corners would reverse this vector, so a positive dot product ties the
            // corner order to the stored normal.
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(winding, normal) > 0f, $"{shape}: winding disagrees with the normal");
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f - inside) > 0f, $"{shape}: a face points inward");
        });
    }

    [Fact]
    public void A_torus_faces_away_from_its_tube()
    {
        var mesh = Primitives.Torus(2f, 0.5f, 12, 4, White);
        ForEachTriangle(mesh, (a, b, c, normal) =>
        {
            var centroid = (a + b + c) / 3f;
            // A torus has no single inside point, so the nearest point on its centre ring, radius
            // 2 at Y = 0, takes that role for each face.
            var ring = Vector3.Normalize(centroid with { Y = 0f }) * 2f;
            Assert.True(Vector3.Dot(normal, centroid - ring) > 0f);
        });
        // The outer radius of 2 + 0.5 gives a width of 5, and the tube's diameter gives a height
        // of 1.
        Assert.Equal(new Vector3(5f, 1f, 5f), mesh.LocalBounds.Size, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void Bounds_hold_the_shapes_at_their_stated_sizes()
    {
        var comparer = new Vector3Comparer(1e-4f);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f, 4f, 6f)), Primitives.Box(new Vector3(2f, 4f, 6f), White).LocalBounds);
        Assert.Equal(new Vector3(2f, 3f, 2f), Primitives.Cylinder(1f, 3f, 8, White).LocalBounds.Size, comparer);
        Assert.Equal(new Vector3(1f, 2f, 1f), Primitives.Capsule(0.5f, 2f, 8, 3, White).LocalBounds.Size, comparer);
        // A capsule is at least as tall as its two caps, so a height of 0.5 with radius 0.5
        // becomes 1.
        Assert.Equal(new Vector3(1f, 1f, 1f), Primitives.Capsule(0.5f, 0.5f, 8, 3, White).LocalBounds.Size, comparer);
        Assert.Equal(new Vector3(4f, 0f, 4f), Primitives.Plane(new Vector2(4f, 4f), 3, White).LocalBounds.Size, comparer);
        Assert.Equal(Vector3.Zero, Primitives.Wedge(new Vector3(2f, 2f, 2f), White).LocalBounds.Center, comparer);
        var sphere = Primitives.Sphere(1.5f, 1, White);
        foreach (var p in sphere.Positions)
            Assert.Equal(1.5f, p.Length(), 4);
    }

    [Fact]
    public void Merging_places_faces_and_keeps_them_outward_even_through_a_mirror()
    {
        var box = Primitives.Box(Vector3.One, new Vector4(1f, 0f, 0f, 1f));
        var offset = new Vector3(5f, 0f, 0f);
        // The negative X scale mirrors the box and so reverses its winding; Add has to turn the
        // corners round again, or winding and normal would disagree. The copy spans X from 4.5 to
        // 5.5 and Y from -1 to 1.
        var mirror = Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateTranslation(offset);
        var merged = new MeshBuilder()
            .Add(box, Matrix4x4.Identity)
            .Add(box, mirror, new Vector4(0.5f, 1f, 1f, 1f))
            .ToMesh("pair");

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, -1f, -0.5f), new Vector3(5.5f, 1f, 0.5f)), merged.LocalBounds);
        // The tint multiplies the vertex colour by component: red 1 * 0.5 gives 0.5.
        Assert.Equal(new Vector4(0.5f, 0f, 0f, 1f), merged.Colors[^1]);
        var positions = merged.Positions;
        var normals = merged.Normals;
        var indices = merged.Indices;
        // Both copies have the same number of indices, so the second half is the mirrored box,
        // centred on offset.
        for (var i = indices.Length / 2; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            var normal = normals[indices[i]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f);
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f - offset) > 0f);
        }
    }

    [Fact]
    public void A_mesh_rejects_mismatched_arrays_and_counts_its_changes()
    {
        // The first mesh lacks a normal for its one position; the second uses index 1 where only
        // vertex 0 exists.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [], [Vector4.One], [Vector2.Zero], []));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector4.One], [Vector2.Zero], [0, 0, 1]));
        var mesh = Primitives.Box(Vector3.One, White);
        var version = mesh.Version;
        mesh.SetColor(new Vector4(0f, 1f, 0f, 1f));
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), mesh.Colors[0]);
    }

    private static void ForEachTriangle(Mesh mesh, Action<Vector3, Vector3, Vector3, Vector3> check)
    {
        var positions = mesh.Positions.ToArray();
        var normals = mesh.Normals.ToArray();
        var indices = mesh.Indices.ToArray();
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            // Comes before the callback because a triangle without area has a zero cross product
            // and no winding to compare.
            Assert.True(Vector3.Cross(b - a, c - a).LengthSquared() > 1e-12f, $"{mesh.Name}: a face has no area");
            check(a, b, c, normals[indices[i]]);
        }
    }
}
