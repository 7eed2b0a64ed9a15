using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _mesh;
    private Bounds _bounds;
    private Mesh? _boundsMesh;
    private int _boundsVersion = -1;
    private int _boundsMeshVersion;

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
    public override Bounds Bounds
    {
        get
        {
            if (_mesh is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            // Kept until the placement or the mesh changes: most of what is drawn stands still.
            var version = Transform.WorldVersion;
            if (version != _boundsVersion || _mesh != _boundsMesh || _mesh.Version != _boundsMeshVersion)
            {
                _bounds = Bounds.Transformed(_mesh.LocalBounds, Transform.LocalToWorldMatrix);
                _boundsVersion = version;
                _boundsMesh = _mesh;
                _boundsMeshVersion = _mesh.Version;
            }
            return _bounds;
        }
    }
}
