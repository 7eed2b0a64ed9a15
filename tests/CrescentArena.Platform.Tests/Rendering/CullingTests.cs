/*
 * Checks which renderers the cameras see, and the geometry that decision rests on. Most tests
 * build an engine, spawn cameras and unit boxes through the helpers, run a frame so that culling
 * happens, then read IsVisible, a camera's Visible list or the registry in engine.Rendering.
 * Changes made between frames therefore show only after the next RunFrame. The last tests need no
 * frame: they check screen projection, rays and bounds directly.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// Places the object before spawning it, so the first frame already culls from the right pose.
    /// An identity rotation looks along +Z.
    /// </summary>
    private static Camera AddCamera(Engine engine, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Camera");
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var camera = go.AddComponent<Camera>();
        engine.Spawn(go);
        return camera;
    }

    /// <summary>
    /// Makes a box one unit on a side, so it reaches half a unit from its position along each axis;
    /// the frustum cases depend on that size.
    /// </summary>
    private static MeshRenderer AddBox(Engine engine, Vector3 position, int layer = RenderLayers.Default)
    {
        var go = new GameObject("Box") { Layer = layer };
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Vector4.One);
        engine.Spawn(go);
        return renderer;
    }

    /// <summary>
    /// The side cases follow from the box's far face at z = 10.5, where half the view is 10.5 × tan
    /// 30° × 16/9 ≈ 10.78 wide. At x = 10.6 the nearest edge is 10.1, inside; at 11.5 it is 11.0,
    /// outside. Likewise half the height there is about 6.06, below the 7.5 where the box at y = 8
    /// begins.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, false)] // behind
    [InlineData(30f, 0f, 10f, false)] // far outside the side of a 60° view at 16:9
    [InlineData(10.6f, 0f, 10f, true)] // a corner just inside the right side
    [InlineData(11.5f, 0f, 10f, false)] // just outside it
    [InlineData(0f, 0f, 0.1f, true)] // straddling the near plane
    [InlineData(0f, 0f, 600f, false)] // beyond the far plane
    [InlineData(0f, 8f, 10f, false)] // above the top
    public void A_camera_sees_boxes_inside_its_frustum(float x, float y, float z, bool expected)
    {
        var engine = TestEngines.Create();
        AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        var box = AddBox(engine, new Vector3(x, y, z));

        engine.RunFrame(TestEngines.Step);

        Assert.Equal(expected, box.IsVisible);
    }

    [Fact]
    public void Masks_disabled_cameras_and_disabled_renderers_hide_things()
    {
        var engine = TestEngines.Create();
        var main = AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        var icon = AddBox(engine, new Vector3(0f, 0f, 10f), RenderLayers.MapIcon);
        var block = AddBox(engine, new Vector3(0f, 0f, 12f));
        engine.RunFrame(TestEngines.Step);
        // A camera left with its default mask does not draw the MapIcon layer, though the icon
        // stands straight ahead.
        Assert.False(icon.IsVisible);
        Assert.True(block.IsVisible);
        Assert.Contains(block, main.Visible);

        // The map camera looks straight down from above and draws the icon layer.
        var map = AddCamera(engine, new Vector3(0f, 20f, 10f), RotationMath.FromEulerDegrees(new Vector3(90f, 0f, 0f)));
        map.Orthographic = true;
        map.OrthographicSize = 10f;
        map.CullingMask = RenderLayers.Mask(RenderLayers.MapIcon);
        map.Viewport = new ViewportRect(0.75f, 0f, 0.25f, 0.25f);
        engine.RunFrame(TestEngines.Step);
        // IsVisible is true when some camera sees the renderer, while each camera's Visible list
        // holds only its own, so the icon shows without entering the main camera's list.
        Assert.True(icon.IsVisible);
        Assert.DoesNotContain(icon, main.Visible);

        // Switches the cameras off in two ways, one by its component and the other by its object;
        // with neither drawing, both boxes must lose the visibility they had a frame earlier.
        map.Enabled = false;
        main.GameObject.SetActive(false);
        engine.RunFrame(TestEngines.Step);
        Assert.False(icon.IsVisible);
        Assert.False(block.IsVisible);

        main.GameObject.SetActive(true);
        // The main camera is back, so only the renderer's own switch can hide the block now. A
        // disabled renderer also leaves the registry instead of staying in it unseen.
        block.Enabled = false;
        engine.RunFrame(TestEngines.Step);
        Assert.False(block.IsVisible);
        Assert.DoesNotContain(block, engine.Rendering.Renderers);
    }

    [Fact]
    public void A_live_object_moved_to_another_layer_is_culled_by_its_new_layer()
    {
        var engine = TestEngines.Create();
        AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        var block = AddBox(engine, new Vector3(0f, 0f, 10f));
        engine.RunFrame(TestEngines.Step);
        Assert.True(block.IsVisible);

        // The layer is changed after spawning, so culling must not rely on the layer the object
        // had when it registered.
        block.GameObject.Layer = RenderLayers.MapIcon;
        engine.RunFrame(TestEngines.Step);
        Assert.False(block.IsVisible);

        block.GameObject.Layer = RenderLayers.Default;
        engine.RunFrame(TestEngines.Step);
        Assert.True(block.IsVisible);
    }

    [Fact]
    public void A_renderer_follows_its_object_and_a_destroyed_one_leaves_the_registry()
    {
        var engine = TestEngines.Create();
        AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        var boxes = Enumerable.Range(0, 5).Select(i => AddBox(engine, new Vector3(i, 0f, 10f))).ToList();
        engine.RunFrame(TestEngines.Step);
        Assert.All(boxes, b => Assert.True(b.IsVisible));

        // Moves one box behind the camera and destroys another, to tell a renderer that is merely
        // out of sight, and stays registered, from one that is gone: five boxes less one leaves
        // four.
        boxes[0].Transform.Position = new Vector3(0f, 0f, -10f);
        engine.Destroy(boxes[2].GameObject);
        // Destruction is only carried out in the course of a frame, so a second one lets culling
        // run wholly without the destroyed box.
        engine.RunFrame(TestEngines.Step);
        engine.RunFrame(TestEngines.Step);

        Assert.False(boxes[0].IsVisible);
        Assert.Equal(4, engine.Rendering.Renderers.Count);
        Assert.DoesNotContain(boxes[2], engine.Rendering.Renderers);
        Assert.True(boxes[4].IsVisible);
    }

    /// <summary>
    /// Builds a root whose group box reaches 2 units each way and a child renderer marked as
    /// belonging to a group. The child is attached before the root is spawned, so both join the
    /// engine together, and its offset decides whether it lies inside the box: an offset of 1
    /// reaches 1.5 and fits, one of 5 does not.
    /// </summary>
    private static (CullGroup Group, MeshRenderer Part) AddGroupWithPart(Engine engine, Vector3 position, Vector3 partOffset)
    {
        var root = new GameObject("Fighter");
        root.Transform.LocalPosition = position;
        root.AddComponent<CullGroup>().Box = new Bounds(Vector3.Zero, new Vector3(4f));
        var part = new GameObject("Arm");
        part.Transform.SetParent(root.Transform, keepWorld: false);
        part.Transform.LocalPosition = partOffset;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Vector4.One);
        renderer.InCullGroup = true;
        engine.Spawn(root);
        return (root.GetComponent<CullGroup>()!, renderer);
    }

    /// <summary>
    /// Walks one part through each change of group: moved with it, carried away, returned, and left
    /// with its group disabled or destroyed. The part must be judged by the group it has at this
    /// cull, not by one remembered from an earlier frame.
    /// </summary>
    [Fact]
    public void A_part_follows_its_group_and_is_culled_on_its_own_once_moved_out_of_it_or_with_the_group_off()
    {
        var engine = TestEngines.Create();
        AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        var (group, part) = AddGroupWithPart(engine, new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f));
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);

        // The part rides along to (1, 0, -10), so it goes out of sight with its group.
        group.Transform.Position = new Vector3(0f, 0f, -10f);
        engine.RunFrame(TestEngines.Step);
        Assert.False(part.IsVisible);

        // Carried off to an object with no group, in sight, while its old group stays behind the camera.
        var carrier = engine.Spawn(new GameObject("Carrier"));
        carrier.Transform.Position = new Vector3(0f, 0f, 10f);
        // Without keepWorld the local offset of 1 is kept, which puts the part at (1, 0, 10), in
        // view.
        part.Transform.SetParent(carrier.Transform, keepWorld: false);
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);

        // Back under its group, out of sight: hidden at the next cull although it was seen at the last.
        part.Transform.SetParent(group.Transform, keepWorld: false);
        engine.RunFrame(TestEngines.Step);
        Assert.False(part.IsVisible);

        // Then placed, wrongly, in view but outside the box: with the group turned off, or gone, it is tested alone.
        part.Transform.Position = new Vector3(0f, 0f, 10f);
        engine.RunFrame(TestEngines.Step);
        // The group's box is still behind the camera, and while the group is enabled that decides
        // for its parts, even for one standing in view.
        Assert.False(part.IsVisible);
        group.Enabled = false;
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);
        group.Enabled = true;
        engine.RunFrame(TestEngines.Step);
        Assert.False(part.IsVisible);
        // Destroys only the group component; its object and the part under it live on, and the
        // part falls back to its own test.
        engine.Destroy(group);
        engine.RunFrame(TestEngines.Step);
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);
        // The part lay outside the box only while that box was out of sight or the group was off,
        // so no misplaced part was reported.
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void A_part_seen_outside_its_groups_box_is_reported_once_and_its_group_culls_nothing_after()
    {
        var engine = TestEngines.Create();
        AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        // At an offset of 5 the part spans 4.5 to 5.5 while the box ends at 2, yet both are in
        // view, which is how the mismatch gets noticed.
        var (group, part) = AddGroupWithPart(engine, new Vector3(0f, 0f, 10f), new Vector3(5f, 0f, 0f));
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);
        Assert.Single(engine.Log.Lines, l => l.Contains("'Arm'") && l.Contains("'Fighter'"));

        // The box off to the side, out of sight; the part it should have held still in view.
        group.Transform.Position = new Vector3(-16f, 0f, 10f);
        part.Transform.Position = new Vector3(0f, 0f, 10f);
        engine.RunFrame(TestEngines.Step);
        Assert.True(part.IsVisible);
        // The count stays at 1 after a second frame with the part outside the box, so the log is
        // not filled once per frame.
        Assert.Equal(1, engine.Log.ErrorCount);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_the_main_one_is_found_by_tag()
    {
        var engine = TestEngines.Create();
        // The camera that must draw last is spawned first, so plain spawn order would give the
        // wrong list.
        var map = AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        map.Depth = 1f;
        var main = AddCamera(engine, Vector3.Zero, Quaternion.Identity);
        main.GameObject.Tag = "MainCamera";
        engine.RunFrame(TestEngines.Step);

        Assert.Equal([main, map], engine.Rendering.Cameras);
        Assert.Same(main, engine.Rendering.MainCamera);
    }

    [Fact]
    public void Screen_positions_put_world_right_on_the_right_and_rays_come_back_through_them()
    {
        var engine = TestEngines.Create();
        // From 10 up and 10 back, a pitch of 45° aims straight at the world origin, which must
        // land in the middle of a 1280 × 720 screen at a depth of √200 ≈ 14.14.
        var camera = AddCamera(engine, new Vector3(0f, 10f, -10f), RotationMath.FromEulerDegrees(new Vector3(45f, 0f, 0f)));

        var center = camera.WorldToScreen(Vector3.Zero);
        var right = camera.WorldToScreen(new Vector3(2f, 0f, 0f));
        var up = camera.WorldToScreen(new Vector3(0f, 2f, 0f));
        Assert.Equal(640f, center.X, 2);
        Assert.Equal(360f, center.Y, 2);
        Assert.Equal(MathF.Sqrt(200f), center.Z, 3);
        Assert.True(right.X > center.X);
        // Screen Y grows downwards, so a higher point has a smaller Y.
        Assert.True(up.Y < center.Y);

        var ray = camera.ScreenPointToRay(new Vector2(right.X, right.Y));
        var toTarget = new Vector3(2f, 0f, 0f) - ray.Origin;
        // The ray need not start at the camera's position, so the test compares directions from
        // its own origin: a dot product of 1 means it passes through the target.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(toTarget), ray.Direction), 4);
    }

    /// <summary>
    /// Runs no frame, so each read of Bounds must already reflect the latest change to the parent
    /// or the mesh.
    /// </summary>
    [Fact]
    public void A_renderers_box_follows_its_parent_and_its_meshs_geometry()
    {
        var engine = TestEngines.Create();
        var carrier = engine.Spawn(new GameObject("carrier"));
        var box = AddBox(engine, new Vector3(0f, 0f, 5f));
        box.Transform.SetParent(carrier.Transform);
        Assert.Equal(new Vector3(0f, 0f, 5f), box.Bounds.Center);

        carrier.Transform.Position = new Vector3(0f, 3f, 0f);
        Assert.Equal(new Vector3(0f, 3f, 5f), box.Bounds.Center);
        carrier.Transform.LocalScale = new Vector3(2f);
        Assert.Equal(new Vector3(2f), box.Bounds.Size);

        var wide = Primitives.Box(new Vector3(4f, 1f, 1f), Vector4.One);
        // Replaces the geometry inside the same mesh object, so a box cached per mesh reference
        // would go stale. The new width of 4 doubled by the parent's scale gives 8.
        box.Mesh!.SetGeometry([.. wide.Positions], [.. wide.Normals], [.. wide.Colors], [.. wide.Uvs], [.. wide.Indices]);
        Assert.Equal(new Vector3(8f, 2f, 2f), box.Bounds.Size);
    }

    [Fact]
    public void Bounds_of_a_turned_scaled_object_hold_its_corners()
    {
        var local = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(1f, 2f, 3f));
        // System.Numerics applies the factors from left to right. Scaling gives centre (2, 0, 0)
        // and size (2, 4, 6); the quarter turn sends +X to -Z and swaps the X and Z sizes; the
        // move then adds 5 to Y.
        var matrix = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var world = Bounds.Transformed(local, matrix);

        // The sine and cosine of a float π/2 are not exact, so the results are compared within a
        // tolerance.
        var comparer = new Vector3Comparer(1e-4f);
        Assert.Equal(new Vector3(0f, 5f, -2f), world.Center, comparer);
        Assert.Equal(new Vector3(6f, 4f, 2f), world.Size, comparer);
    }
}
