/*
 * Checks how SightLine detects a solid obstacle between a camera and its target, and where it cuts
 * a hole through it. The scene is first run with nothing in the way, then with a wall added, then
 * with the wall moved aside. Strength changes over several frames, so the frame counts between
 * checks matter, while CutAt is asked about single points.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class SightLineTests
{
    [Fact]
    public void A_wall_between_camera_and_target_is_cut_away_around_the_line_and_closes_again_once_moved()
    {
        var engine = TestEngines.Create();
        var target = Body(engine, "Target", Vector3.Zero);
        Body(engine, "Neighbour", new Vector3(3f, 0f, 0f));
        var floor = new GameObject("Floor");
        // The box is 1 high, so its top lies at y = 0, right under the target's feet, without
        // counting as a blocker.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        engine.Spawn(floor);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 7.5f, -6.5f);
        var sight = camera.AddComponent<SightLine>();
        sight.Target = target.Transform;
        engine.Spawn(camera);

        engine.Run(30);
        Assert.False(sight.Blocked);
        Assert.Equal(0f, sight.Strength);

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 2f, -3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        engine.Spawn(wall);
        engine.Run(1);
        Assert.True(sight.Blocked);
        // The hole opens gradually: it is partly open after one frame and must reach exactly 1
        // within the next fifteen.
        Assert.InRange(sight.Strength, 0.01f, 0.99f);
        engine.Run(15);
        Assert.Equal(1f, sight.Strength);

        var onLine = Vector3.Lerp(sight.From, sight.To, 0.55f);
        Assert.Equal(1f, sight.CutAt(onLine));
        // The cut is a narrow one around the line, so a point 2 units to the side is untouched.
        Assert.Equal(0f, sight.CutAt(onLine + new Vector3(2f, 0f, 0f)));
        // The target, what stands right by it, the floor under it and what lies beyond it stay whole.
        Assert.Equal(0f, sight.CutAt(target.Transform.Position + new Vector3(0f, 1.6f, -0.4f)));
        Assert.Equal(0f, sight.CutAt(new Vector3(0f, 0f, -0.8f)));
        Assert.Equal(0f, sight.CutAt(new Vector3(0f, 0f, -2f)));
        Assert.Equal(0f, sight.CutAt(new Vector3(0f, 1f, 2f)));

        // The wall now spans x from 8 to 12, clear of the line, and fifteen frames are enough for
        // the hole to close completely.
        wall.Transform.Position = new Vector3(10f, 2f, 0f);
        engine.Run(15);
        Assert.False(sight.Blocked);
        Assert.Equal(0f, sight.CutAt(onLine));
    }

    // A fighter-sized body, solid, with a wide trigger around it that never counts as a wall.
    private static GameObject Body(Hosting.Engine engine, string name, Vector3 feet)
    {
        var go = new GameObject(name);
        go.Transform.Position = feet;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        // Raised by half the height, so the capsule stands on its feet position.
        body.Center = new Vector3(0f, 0.9f, 0f);
        var trigger = go.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        // Wide enough for the neighbour's trigger, 3 units away, to reach the target's position.
        trigger.Radius = 3f;
        return engine.Spawn(go);
    }
}
