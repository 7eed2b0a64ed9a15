using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>Hangs a model's shared part meshes on its bones, one renderer per part, each culled with the box of the fighter that wears it.</summary>
public static class RigModel
{
    /// <summary>Adds a "…Mesh" child under each bone that has a body part and a "…Glow" child for each glowing part.</summary>
    public static void Dress(IReadOnlyDictionary<string, GameObject> bones, string prefix, ModelParts parts, Material body, Material? glow)
    {
        foreach (var (bone, mesh) in parts.Body)
            AddPart(bones[bone], prefix + bone + "Mesh", mesh, body).InCullGroup = true;
        if (glow is null)
            return;
        foreach (var (bone, mesh) in parts.Glow)
            AddPart(bones[bone], prefix + bone + "Glow", mesh, glow).InCullGroup = true;
    }

    /// <summary>A child object drawing a mesh at its parent's origin.</summary>
    public static MeshRenderer AddPart(GameObject parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name) { Layer = parent.Layer };
        part.Transform.SetParent(parent.Transform, keepWorld: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
