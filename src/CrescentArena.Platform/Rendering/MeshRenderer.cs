using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _mesh;

    /// <summary>The geometry; nothing is drawn without one.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (Static && RegistryIndex >= 0)
                Engine.Rendering.StaticChanged();
        }
    }

    /// <summary>Kept for content that sets it; there are no shadows yet.</summary>
    public bool CastShadows { get; set; } = true;

    /// <inheritdoc />
    public override Bounds Bounds => _mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : WorldBox(_mesh.LocalBounds);
}
