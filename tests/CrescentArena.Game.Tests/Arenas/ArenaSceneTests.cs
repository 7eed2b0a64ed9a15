/*
 * Checks the arenas listed in ArenaWorld.Scenes as they are built: the controller's wiring, the
 * map camera, the spawn volumes, the END volumes below the floor, the walls and the environment
 * proxies. Each theory loads a scene with its tile count, then questions the navigation grid, the
 * physics or the renderers. The geometry is sampled with points and rays that start from the
 * controller's RandomPositions, so those volumes must be in place for the other checks to mean
 * anything.
 */
using System.Numerics;
using CrescentArena.Game.Content.Scenes;
using CrescentArena.Game.Hud;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Arenas;

public sealed class ArenaSceneTests
{
    [Theory]
    [MemberData(nameof(ArenaWorld.Scenes), MemberType = typeof(ArenaWorld))]
    public void Scene_builds_with_its_controller_wired(string scene, int tiles)
    {
        var world = ArenaWorld.Load(scene, tiles);
        world.Run(3);
        var engine = world.Engine;
        Assert.Equal(0, engine.Log.ErrorCount);

        var gc = world.Controller;
        Assert.Equal(10, gc.PlayersInGame);
        Assert.False(gc.Testing);
        Assert.Equal(MatchScene.BattleTime, gc.BattleTimer);
        Assert.NotEmpty(gc.RandomPositions);
        // Compares the names in order, so two containers swapped on the controller fail here as
        // well as a missing one.
        Assert.Equal(["Swords", "Bows", "Maces", "Guns", "Players"], new[] { gc.Swords, gc.Bows, gc.Maces, gc.Guns, gc.Players }.Select(t => t!.GameObject.Name));
        Assert.NotNull(gc.BackGroundSound!.Clip);
        Assert.True(gc.BackGroundSound.Loop);
        Assert.NotNull(gc.ClickSound!.Clip);
        Assert.Same(gc.GetComponent<NameGenerator>(), gc.nameGenerator);
        Assert.NotNull(gc.notices);
        Assert.NotEmpty(gc.EnvRendrer);

        var map = engine.Find("MapCamera")!.GetComponent<Camera>()!;
        Assert.True(map.Orthographic);
        Assert.True(RenderLayers.Contains(map.CullingMask, RenderLayers.MapIcon));
        // A dot product above 0.99 allows a tilt of about 8 degrees from straight down.
        Assert.True(Vector3.Dot(map.Transform.Forward, -Vector3.UnitY) > 0.99f);
        Assert.True(map.Depth > 0f);
        var plan = engine.Find("Map")!.GetComponent<MeshRenderer>()!;
        // The plan must be on the layer that the map camera's mask includes, or the camera would
        // not draw it.
        Assert.Equal(RenderLayers.MapIcon, plan.Layer);
        Assert.True(plan.IsVisible);

        var ui = engine.Find("PlayerUI")!;
        Assert.Equal("UI", ui.Tag);
        Assert.NotNull(ui.GetComponent<PlayerUI>());
        Assert.Equal(RenderMode.ScreenSpace, ui.GetComponent<Canvas>()!.RenderMode);

        Assert.NotNull(engine.Navigation.Grid);
        Assert.NotNull(engine.Rendering.MainLight);
        // Picks the renderers by the start of their name; a scene without such objects passes.
        Assert.All(engine.Rendering.Renderers.OfType<MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Patch", StringComparison.Ordinal)), r => Assert.True(r.Static));
    }

    [Fact]
    public void Run_overrides_reach_the_controller()
    {
        var world = ArenaWorld.Load(MatchScenes.Dungeon, o =>
        {
            // Both values differ from the defaults checked above, so finding them on the
            // controller proves that the overrides arrived.
            o.PlayersInGame = 3;
            o.BattleTime = 42.5f;
        });
        Assert.Equal(3, world.Controller.PlayersInGame);
        Assert.Equal(42.5f, world.Controller.BattleTimer);
    }

    [Theory]
    [MemberData(nameof(ArenaWorld.Scenes), MemberType = typeof(ArenaWorld))]
    public void Spawn_volumes_lie_over_walkable_floor_and_connect(string scene, int tiles)
    {
        var world = ArenaWorld.Load(scene, tiles);
        var grid = world.Engine.Navigation.Grid!;
        var volumes = world.Controller.RandomPositions;
        foreach (var volume in volumes)
        {
            var box = volume.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            var b = box.Bounds;
            // Steps by an eighth of the width, so a box from -4 to 4 is sampled at nine places,
            // both edges included. The small slack keeps the last one despite float rounding. The
            // box must have some width, since a step of zero would never reach the end.
            for (var x = b.Min.X; x <= b.Max.X + 1e-3f; x += (b.Max.X - b.Min.X) / 8f)
            {
                for (var z = b.Min.Z; z <= b.Max.Z + 1e-3f; z += (b.Max.Z - b.Min.Z) / 8f)
                {
                    var p = new Vector3(x, 0f, z);
                    Assert.True(grid.TryGetFloorHeight(p, out var floor), $"{volume.Name}: {p} is not walkable");
                    // The floor must meet the volume's own height to three decimals, so a volume
                    // floating above the ground or sunk into it fails.
                    Assert.Equal(volume.Transform.Position.Y, floor, 3);
                }
            }
        }

        var path = new NavPath();
        // Paths run from the first volume to each of the others, which ties them together without
        // trying each pair. A partial path does not count.
        var start = volumes[0].GetComponent<BoxCollider>()!.Bounds.Center;
        foreach (var volume in volumes.Skip(1))
            Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, volume.GetComponent<BoxCollider>()!.Bounds.Center, path));

        // RandomPosition gives a different point from call to call, so many are drawn; one bad
        // point is enough to fail.
        for (var i = 0; i < 200; i++)
        {
            var p = world.Controller.RandomPosition();
            Assert.True(grid.IsWalkable(p), $"spawn point {p} is not walkable");
        }
    }

    [Theory]
    [MemberData(nameof(ArenaWorld.Scenes), MemberType = typeof(ArenaWorld))]
    public void End_volumes_lie_below_the_floor_under_the_whole_arena(string scene, int tiles)
    {
        var world = ArenaWorld.Empty(scene, tiles);
        world.Run(1);
        var ends = world.Engine.FindAllWithTag(MatchScene.EndName);
        Assert.NotEmpty(ends);
        var boxes = ends.Select(e => e.GetComponent<BoxCollider>()!).ToList();
        Assert.All(ends, e => Assert.Equal("END", e.Name));
        Assert.All(boxes, b => Assert.True(b.IsTrigger));
        // The gap between the floor at 0 and the top of the volume keeps a fighter who stands on
        // the floor from touching it.
        Assert.All(boxes, b => Assert.True(b.Bounds.Max.Y < -2f, $"END top at {b.Bounds.Max.Y}"));

        // Straight down from any spawn point, the floor comes first and an END volume below it.
        foreach (var volume in world.Controller.RandomPositions)
        {
            // Starts 5 above the floor level and reaches 40 down, to -35, which takes in both the
            // floor and the END volume.
            var from = volume.GetComponent<BoxCollider>()!.Bounds.Center with { Y = 5f };
            var hits = world.Engine.Physics.RaycastAll(from, -Vector3.UnitY, 40f);
            // The spawn volume is a trigger on the ray's way, so triggers are skipped to find the
            // floor. First throws if nothing solid is hit.
            var solid = hits.First(h => !h.Collider.IsTrigger);
            Assert.Equal(0f, solid.Point.Y, 2);
            Assert.Contains(hits, h => h.Collider.GameObject.Tag == MatchScene.EndName && h.Distance > solid.Distance);
        }
    }

    [Theory]
    [MemberData(nameof(ArenaWorld.Scenes), MemberType = typeof(ArenaWorld))]
    public void Walls_close_the_arena_all_round(string scene, int tiles)
    {
        var world = ArenaWorld.Empty(scene, tiles);
        world.Run(1);
        const int rays = 90;
        foreach (var volume in world.Controller.RandomPositions)
        {
            // The rays run one unit above the volume's position, so only something that stands at
            // least that high counts as a wall.
            var from = volume.Transform.Position + new Vector3(0f, 1f, 0f);
            for (var i = 0; i < rays; i++)
            {
                // 90 rays are 4 degrees apart: ray 0 points along +Z and ray 45 along -Z.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / rays);
                // Through a field's doorways a ray may cross square after square before a wall stops it.
                var hit = world.Engine.Physics.Raycast(from, new Vector3(sin, 0f, cos), 80f * tiles, out _, includeTriggers: false);
                Assert.True(hit, $"{volume.Name}: nothing stops a fighter walking towards {sin:F2}, {cos:F2}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ArenaWorld.Scenes), MemberType = typeof(ArenaWorld))]
    public void Every_environment_proxy_covers_its_decoration(string scene, int tiles)
    {
        var world = ArenaWorld.Load(scene, tiles);
        world.Run(1);
        foreach (var proxy in world.Controller.EnvRendrer)
        {
            var content = proxy.GetComponent<GetContent>()?.Content;
            Assert.NotNull(content);
            Assert.Same(proxy.Transform, content!.Transform.Parent);
            // The proxy only carries bounds for its content and must not be a mesh renderer
            // itself. The check is on the exact type.
            Assert.IsNotType<MeshRenderer>(proxy);
            var cover = proxy.Bounds;
            // Inactive meshes are measured too, so decoration that is switched off at this moment
            // is not passed over.
            foreach (var mesh in content.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var b = mesh.Bounds;
                // Two opposite corners are enough: a box along the axes that holds both the lowest
                // and the highest corner holds everything between them.
                Assert.True(cover.Contains(b.Min) && cover.Contains(b.Max), $"{proxy.GameObject.Name} does not cover {mesh.GameObject.Name}");
            }
        }
    }
}
