using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// A fighter's minimap marker: a flat disc with an arrow pointing the fighter's way, high above its
/// head on the layer only the map camera draws.
/// </summary>
public static class MapIconTemplate
{
    public const float Height = 4f;
    public const float Radius = 1.1f;

    public static GameObject Build(AssetCatalog assets, string name, string meshPath)
    {
        var root = new GameObject(name) { Layer = RenderLayers.MapIcon };
        root.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        RigModel.AddPart(root, name + "Mesh", assets.Load<Mesh>(meshPath)!, assets.Load<Material>(ModelMaterials.MapIcon)!).InCullGroup = true;
        return root;
    }

    /// <summary>The marker in one colour with a white rim and a white arrowhead.</summary>
    public static Mesh BuildMesh(Vector4 color)
    {
        var white = Vector4.One;
        var mesh = new MeshBuilder();
        mesh.Add(new PartBuilder()
            .Rod(Vector3.Zero, Radius, 0.05f, white, 16)
            .Rod(new(0f, 0.03f, 0f), Radius * 0.84f, 0.05f, color, 16)
            .ToMesh("Disc"), Matrix4x4.Identity);
        // The arrowhead lies just above the disc and points along +Z, the fighter's forward.
        var y = 0.07f;
        var tip = new Vector3(0f, y, Radius * 0.7f);
        var notch = new Vector3(0f, y, -Radius * 0.12f);
        mesh.AddTriangle(tip, new(Radius * 0.5f, y, -Radius * 0.45f), notch, white);
        mesh.AddTriangle(tip, notch, new(-Radius * 0.5f, y, -Radius * 0.45f), white);
        return mesh.ToMesh("MapIcon");
    }
}
