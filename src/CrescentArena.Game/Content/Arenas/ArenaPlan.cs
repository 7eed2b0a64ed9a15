using System.Numerics;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// Everything a layout decides about one arena: its scenery, its decoration blocks behind their
/// proxies, where fighters may appear, its light and its music. The match scene turns it into objects.
/// </summary>
public sealed class ArenaPlan(int seed)
{
    // A little room all round, and flames and embers reach a metre above the meshes they sit on.
    private static readonly Vector3 ProxyBelow = new(0.25f, 0.1f, 0.25f);
    private static readonly Vector3 ProxyAbove = new(0.25f, 1f, 0.25f);
    private readonly List<EnvProxy> _proxies = [];
    private readonly List<Bounds> _spawnAreas = [];

    /// <summary>The static blocks.</summary>
    public StaticScenery Scenery { get; } = new(seed);

    /// <summary>Builders of the decoration blocks.</summary>
    public DecorationKit Kit { get; } = new();

    /// <summary>The light, fog and sky.</summary>
    public required ArenaLook Look { get; init; }

    /// <summary>Asset path of the music loop.</summary>
    public required string MusicPath { get; init; }

    /// <summary>The box of ground fighters play on; the "END" volumes lie under it.</summary>
    public required Bounds PlayArea { get; init; }

    /// <summary>Colour of the walkable ground on the minimap.</summary>
    public required Vector4 MapGround { get; init; }

    /// <summary>Colour of walls and other blocking pieces on the minimap.</summary>
    public required Vector4 MapBlocking { get; init; }

    /// <summary>Half the height the map camera shows, metres.</summary>
    public float MapSize { get; init; } = 14f;

    /// <summary>How the navigation grid is baked.</summary>
    public NavBakeSettings Navigation { get; init; } = new()
    {
        CellSize = 0.4f,
        AgentRadius = 0.5f,
        MaxSearchExpansions = 20000,
    };

    /// <summary>Every decoration's proxy, in the order placed; each proxy's object holds its block as its only child.</summary>
    public IReadOnlyList<EnvProxy> Proxies => _proxies;

    /// <summary>The spawn areas: boxes whose bottom is the floor height fighters appear on.</summary>
    public IReadOnlyList<Bounds> SpawnAreas => _spawnAreas;

    /// <summary>Places a decoration block behind an invisible proxy that covers it.</summary>
    public void Decorate(GameObject block, Vector3 position, float yawDegrees = 0f)
    {
        var holder = new GameObject(block.Name + "Proxy");
        holder.Transform.LocalPosition = position;
        holder.Transform.LocalRotation = RotationMath.Yaw(yawDegrees);
        block.Transform.SetParent(holder.Transform, keepWorld: false);
        var proxy = holder.AddComponent<EnvProxy>();
        var box = LocalBox(block);
        var cover = Bounds.FromMinMax(box.Min - ProxyBelow, box.Max + ProxyAbove);
        proxy.Center = cover.Center;
        proxy.Size = cover.Size;
        _proxies.Add(proxy);
    }

    /// <summary>Adds an area where fighters and pickups may appear, on the floor at <paramref name="center"/>'s height.</summary>
    public void SpawnArea(Vector3 center, Vector2 size) =>
        _spawnAreas.Add(Bounds.FromMinMax(center - new Vector3(size.X, 0f, size.Y) * 0.5f, center + new Vector3(size.X * 0.5f, 2f, size.Y * 0.5f)));

    private static Bounds LocalBox(GameObject block)
    {
        Bounds? box = null;
        foreach (var renderer in block.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var local = Bounds.Transformed(mesh.LocalBounds, LocalMatrix(renderer.Transform, block.Transform));
            box = box is { } b ? b.Encapsulate(local.Min).Encapsulate(local.Max) : local;
        }
        return box ?? new Bounds(Vector3.Zero, Vector3.One);
    }

    private static Matrix4x4 LocalMatrix(Transform t, Transform root)
    {
        var m = Matrix4x4.Identity;
        for (var at = t; at != root && at is not null; at = at.Parent)
            m *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        return m;
    }
}
