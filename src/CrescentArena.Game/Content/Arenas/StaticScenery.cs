using System.Numerics;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// The arena's scenery that never moves. Every block is written once and becomes three things that
/// agree: faces merged into a few static meshes (one per 24 m patch, so the desktop batches and culls
/// them by patch), a box collider, and a box for the navigation bake. Torch glow is baked into the
/// vertex colours, since the renderer has one directional light only.
/// </summary>
public sealed class StaticScenery
{
    /// <summary>Side of one merged patch, metres; the desktop batches static meshes on the same grid.</summary>
    public const float PatchSize = 24f;

    private const float MapGroundHeight = 0.02f;
    private const float MapBlockHeight = 0.06f;
    private const float FootShade = 0.3f;
    private const float FootShadeHeight = 1.4f;

    private readonly Dictionary<(int X, int Z), MeshBuilder> _patches = [];
    private readonly List<NavBox> _floors = [];
    private readonly List<NavBox> _obstacles = [];
    private readonly List<NavBox> _colliders = [];
    private readonly BakedLights _lights = new();
    private readonly List<BakedLight> _near = [];
    private readonly List<NavBox> _mapGround = [];
    private readonly List<(Mesh Mesh, Matrix4x4 Placement)> _mapExtras = [];
    private readonly GameRandom _tint;

    /// <summary>Starts empty; <paramref name="seed"/> fixes the stone-by-stone colour variation.</summary>
    public StaticScenery(int seed) => _tint = new GameRandom(seed);

    /// <summary>Blocks written so far (floors, solids and shapes).</summary>
    public int BlockCount { get; private set; }

    /// <summary>Boxes whose tops are walkable ground.</summary>
    public IReadOnlyList<NavBox> Floors => _floors;

    /// <summary>Boxes that block walking.</summary>
    public IReadOnlyList<NavBox> Obstacles => _obstacles;

    /// <summary>Every solid box, floors included, as the colliders are built.</summary>
    public IReadOnlyList<NavBox> Colliders => _colliders;

    /// <summary>A walkable slab: tiles of <paramref name="tile"/> metres, each a shade apart; <paramref name="onMap"/> draws its footprint on the minimap.</summary>
    public void Floor(Vector3 center, Vector3 size, Vector4 color, float tile, float variation = 0.06f, bool onMap = true)
    {
        AddBox(center, size, 0f, color, tile, variation);
        var box = new NavBox(center, size * 0.5f);
        _floors.Add(box);
        _colliders.Add(box);
        if (onMap)
            _mapGround.Add(box);
    }

    /// <summary>Ground drawn on the minimap in a shape of its own, for floors that are not drawn there.</summary>
    public void MapGround(Mesh mesh, Vector3 position) =>
        _mapExtras.Add((mesh, Matrix4x4.CreateTranslation(position with { Y = MapGroundHeight })));

    /// <summary>A blocking box (wall, pillar, plinth), turned by <paramref name="yawDegrees"/> about +Y.</summary>
    public void Solid(Vector3 center, Vector3 size, Vector4 color, float yawDegrees = 0f, float tile = 1.5f, float variation = 0.03f)
    {
        AddBox(center, size, yawDegrees, color, tile, variation);
        Blocker(center, size, yawDegrees);
    }

    /// <summary>A collider and a nav obstacle with no faces, under a decoration or a round shape.</summary>
    public void Blocker(Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        var box = new NavBox(center, size * 0.5f, yawDegrees);
        _obstacles.Add(box);
        _colliders.Add(box);
    }

    /// <summary>Faces only: trim, caps, stands beyond reach. <paramref name="mesh"/> is centred on its origin.</summary>
    public void Shape(Mesh mesh, Vector3 position, float yawDegrees = 0f, Vector4? tint = null)
    {
        BlockCount++;
        var placement = Matrix4x4.CreateFromQuaternion(RotationMath.Yaw(yawDegrees)) * Matrix4x4.CreateTranslation(position);
        PatchAt(position).Add(mesh, placement, tint ?? Vector4.One);
    }

    /// <summary>A light baked into nearby faces: they turn towards <paramref name="color"/> near it, not at all from <paramref name="radius"/> on.</summary>
    public void Light(Vector3 position, float radius, Vector3 color) => _lights.Add(position, radius, color);

    /// <summary>Builds the scenery: "Scenery" with one static renderer per patch, and "Colliders" with a box per solid block.</summary>
    public GameObject Build(Material material)
    {
        var root = new GameObject("Scenery");
        foreach (var ((x, z), builder) in _patches.OrderBy(p => p.Key))
        {
            var patch = new GameObject($"Patch {x},{z}");
            patch.Transform.SetParent(root.Transform, keepWorld: false);
            var renderer = patch.AddComponent<MeshRenderer>();
            renderer.Mesh = Bake(builder.ToMesh($"Scenery {x},{z}"));
            renderer.Material = material;
            renderer.CastShadows = false;
            renderer.Static = true;
        }
        var colliders = new GameObject("Colliders");
        colliders.Transform.SetParent(root.Transform, keepWorld: false);
        foreach (var box in _colliders)
        {
            var go = new GameObject("Block");
            go.Transform.SetParent(colliders.Transform, keepWorld: false);
            go.Transform.LocalPosition = box.Center;
            go.Transform.LocalRotation = RotationMath.Yaw(box.YawDegrees);
            go.AddComponent<BoxCollider>().Size = box.HalfExtents * 2f;
        }
        return root;
    }

    /// <summary>
    /// The plan seen by the map camera alone: footprints as flat unlit shapes, the ground in
    /// <paramref name="ground"/>, whatever blocks in <paramref name="blocking"/>. It lies on the
    /// map-icon layer just above the floor, below the fighters' map icons.
    /// </summary>
    public GameObject BuildMap(Vector4 ground, Vector4 blocking)
    {
        var builder = new MeshBuilder();
        foreach (var floor in _mapGround)
            Footprint(builder, floor, MapGroundHeight, ground);
        foreach (var (mesh, placement) in _mapExtras)
            builder.Add(mesh, placement, ground);
        foreach (var obstacle in _obstacles)
            Footprint(builder, obstacle, MapBlockHeight, blocking);
        var map = new GameObject("Map") { Layer = RenderLayers.MapIcon };
        var renderer = map.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("Map");
        renderer.Material = new Material(ShaderNames.Unlit, "Map");
        renderer.CastShadows = false;
        renderer.Static = true;
        return map;
    }

    private static void Footprint(MeshBuilder builder, NavBox box, float height, Vector4 color)
    {
        var turn = RotationMath.Yaw(box.YawDegrees);
        var h = box.HalfExtents;
        Vector3 At(float x, float z) => new Vector3(box.Center.X, height, box.Center.Z) + Vector3.Transform(new Vector3(x, 0f, z), turn);
        builder.AddQuad(At(-h.X, -h.Z), At(-h.X, h.Z), At(h.X, h.Z), At(h.X, -h.Z), color);
    }

    // Each face is cut into tiles no larger than the tile size, so the baked glow has vertices to
    // land on; every tile gets its own small shade so walls and floors read as laid stone.
    private void AddBox(Vector3 center, Vector3 size, float yawDegrees, Vector4 color, float tile, float variation)
    {
        BlockCount++;
        var rotation = RotationMath.Yaw(yawDegrees);
        var h = size * 0.5f;
        Face(center, rotation, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), color, tile, variation);
        Face(center, rotation, new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), color, tile, variation);
        Face(center, rotation, new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), color, tile, variation);
        Face(center, rotation, new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color, tile, variation);
        Face(center, rotation, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), color, tile, variation);
        // The bottom is never seen from above.
    }

    private void Face(Vector3 center, Quaternion rotation, Vector3 normal, Vector3 u, Vector3 v, Vector4 color, float tile, float variation)
    {
        var nu = Math.Max(1, (int)MathF.Ceiling(2f * u.Length() / tile - 0.01f));
        var nv = Math.Max(1, (int)MathF.Ceiling(2f * v.Length() / tile - 0.01f));
        Vector3 At(float a, float b) => center + Vector3.Transform(normal + u * a + v * b, rotation);
        for (var i = 0; i < nu; i++)
        {
            float a0 = -1f + 2f * i / nu, a1 = -1f + 2f * (i + 1) / nu;
            for (var j = 0; j < nv; j++)
            {
                float b0 = -1f + 2f * j / nv, b1 = -1f + 2f * (j + 1) / nv;
                var shade = 1f + _tint.Range(-variation, variation);
                var tileColor = new Vector4(color.X * shade, color.Y * shade, color.Z * shade, color.W);
                var corner = At(a0, b0);
                PatchAt(corner + (At(a1, b1) - corner) * 0.5f).AddQuad(corner, At(a1, b0), At(a1, b1), At(a0, b1), tileColor);
            }
        }
    }

    private MeshBuilder PatchAt(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / PatchSize), (int)MathF.Floor(point.Z / PatchSize));
        if (!_patches.TryGetValue(key, out var builder))
            _patches[key] = builder = new MeshBuilder();
        return builder;
    }

    // Walls darken towards their foot, as if the floor shaded them, and torches turn what is near
    // them towards their own colour (adding light alone would wash out under the cool ambient).
    private Mesh Bake(Mesh mesh)
    {
        var positions = mesh.Positions.ToArray();
        var normals = mesh.Normals.ToArray();
        var colors = mesh.Colors.ToArray();
        _lights.Reaching(mesh.LocalBounds, _near);
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var shade = normals[i].Y > 0.5f ? 1f : 1f - FootShade * (1f - Math.Clamp(p.Y / FootShadeHeight, 0f, 1f));
            var c = colors[i];
            var color = new Vector3(c.X, c.Y, c.Z) * shade;
            foreach (var light in _near)
                color = Vector3.Lerp(color, light.Color, light.Weight(p, normals[i]));
            colors[i] = new Vector4(color, c.W);
        }
        mesh.SetGeometry(positions, normals, colors, mesh.Uvs.ToArray(), mesh.Indices.ToArray());
        return mesh;
    }
}
