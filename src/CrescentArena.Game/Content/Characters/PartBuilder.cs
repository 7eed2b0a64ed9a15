using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// Collects placed primitives into one mesh, so each rigid part of a model is a single draw.
/// Positions are in the part's bone space; rotations are Euler degrees.
/// </summary>
public sealed class PartBuilder
{
    private readonly MeshBuilder _mesh = new();

    /// <summary>True while nothing has been added.</summary>
    public bool IsEmpty => _mesh.VertexCount == 0;

    public PartBuilder Box(Vector3 center, Vector3 size, Vector4 color, Vector3 euler = default) =>
        Place(Primitives.Box(size, color), center, Vector3.One, euler);

    /// <summary>A faceted ball stretched to three radii.</summary>
    public PartBuilder Ball(Vector3 center, Vector3 radii, Vector4 color, int subdivisions = 1, Vector3 euler = default) =>
        Place(Primitives.Sphere(1f, subdivisions, color), center, radii, euler);

    /// <summary>A cylinder along the part's Y axis before rotation.</summary>
    public PartBuilder Rod(Vector3 center, float radius, float length, Vector4 color, int sides = 8, Vector3 euler = default) =>
        Place(Primitives.Cylinder(radius, length, sides, color), center, Vector3.One, euler);

    /// <summary>A capsule along the part's Y axis before rotation.</summary>
    public PartBuilder Capsule(Vector3 center, float radius, float length, Vector4 color, int sides = 8, Vector3 euler = default) =>
        Place(Primitives.Capsule(radius, MathF.Max(length, radius * 2f), sides, 2, color), center, Vector3.One, euler);

    /// <summary>A cone pointing along +Y before rotation.</summary>
    public PartBuilder Cone(Vector3 center, float radius, float height, Vector4 color, int sides = 8, Vector3 euler = default) =>
        Place(Primitives.Cone(radius, height, sides, color), center, Vector3.One, euler);

    /// <summary>A ring lying flat before rotation.</summary>
    public PartBuilder Ring(Vector3 center, float ringRadius, float tubeRadius, Vector4 color, int segments = 16, Vector3 euler = default) =>
        Place(Primitives.Torus(ringRadius, tubeRadius, segments, 4, color), center, Vector3.One, euler);

    /// <summary>A wedge (full height at −Z, sloping to +Z) before rotation.</summary>
    public PartBuilder Wedge(Vector3 center, Vector3 size, Vector4 color, Vector3 euler = default) =>
        Place(Primitives.Wedge(size, color), center, Vector3.One, euler);

    /// <summary>A whole mesh built in its own frame, placed, turned and scaled.</summary>
    public PartBuilder Add(Mesh mesh, Vector3 center, Vector3 euler, float scale = 1f) =>
        Place(mesh, center, new Vector3(scale), euler);

    /// <summary>The same shapes mirrored across X = 0, for left and right pairs.</summary>
    public PartBuilder Mirrored(Action<PartBuilder, float> add)
    {
        add(this, 1f);
        add(this, -1f);
        return this;
    }

    public Mesh ToMesh(string name) => _mesh.ToMesh(name);

    private PartBuilder Place(Mesh shape, Vector3 center, Vector3 scale, Vector3 euler)
    {
        var matrix = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(RotationMath.FromEulerDegrees(euler))
            * Matrix4x4.CreateTranslation(center);
        _mesh.Add(shape, matrix);
        return this;
    }
}
