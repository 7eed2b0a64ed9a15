using System.Numerics;
using CrescentArena.Platform.Rendering;

namespace CrescentArena.Game.Content.Skills;

/// <summary>Collects two-sided white quads whose corners each carry their own alpha.</summary>
internal sealed class GlowGeometry
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>A quad from four corners in order around it, with an alpha per corner; seen from both sides.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float alphaA, float alphaB, float alphaC, float alphaD)
    {
        var first = _positions.Count;
        _positions.AddRange([a, b, c, d]);
        _colors.AddRange([White(alphaA), White(alphaB), White(alphaC), White(alphaD)]);
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        _indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
    }

    // Unlit glows never read the normals.
    public Mesh ToMesh(string name) => new(
        name,
        [.. _positions],
        [.. Enumerable.Repeat(Vector3.UnitY, _positions.Count)],
        [.. _colors],
        new Vector2[_positions.Count],
        [.. _indices]);

    private static Vector4 White(float alpha) => new(1f, 1f, 1f, alpha);
}
