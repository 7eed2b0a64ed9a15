/*
 * Checks overlap, ray and sphere-cast queries against small scenes in a real engine, naming
 * objects so that results can be compared as lists of names. The central rule is when a moved
 * collider becomes visible to queries: rigid bodies and movers are caught up by the next query,
 * even between steps, while static colliders wait for the next step. Tests of the first kind
 * therefore query straight after a move, and those of the second call Run(1) in between. The
 * others fix the order of results: creation order for overlaps, distance for ray hits, and
 * creation order again between equal distances.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// The last query passes the far box's corner (1.45, 0.25, 0.25) with a gap of 0.3 on every
    /// axis, so the true distance is about 0.52, more than the radius of 0.45.
    /// </summary>
    [Fact]
    public void Overlap_sphere_finds_solids_and_triggers_in_creation_order()
    {
        var scene = new PhysicsScene();
        // Created far-to-near so creation order differs from distance order.
        scene.Box("far", new Vector3(1.2f, 0f, 0f), new Vector3(0.5f));
        scene.Sphere("trigger", new Vector3(0f, 0.5f, 0f), 0.2f, trigger: true);
        // Feet at -0.9 put the capsule's centre at height 0, level with the query.
        scene.Mover("mover", new Vector3(-1f, -0.9f, 0f));
        scene.Sphere("near", Vector3.Zero, 0.2f);
        scene.Sphere("outside", new Vector3(3f, 0f, 0f), 0.2f);
        var physics = scene.Engine.Physics;

        // The far box counts although its centre is 1.2 away: its near face is at 0.95, inside the
        // radius of 1.1.
        Assert.Equal(["far", "trigger", "mover", "near"], physics.OverlapSphere(Vector3.Zero, 1.1f).Select(c => c.GameObject.Name));
        Assert.Equal(["far", "mover", "near"], physics.OverlapSphere(Vector3.Zero, 1.1f, includeTriggers: false).Select(c => c.GameObject.Name));
        // Exact shapes, not boxes: the box's corner region is outside a sphere that its bounds would touch.
        Assert.Empty(physics.OverlapSphere(new Vector3(1.75f, 0.55f, 0.55f), 0.45f));
    }

    [Fact]
    public void Overlap_sphere_sees_a_kinematic_body_moved_since_the_last_step()
    {
        var scene = new PhysicsScene();
        var target = scene.Sphere("target", new Vector3(10f, 0f, 0f), 0.3f, setUp: PhysicsScene.Kinematic);
        scene.Run(1);

        // No step runs after this, so the query itself has to pick up the new position.
        target.Transform.Position = Vector3.Zero;

        Assert.Single(scene.Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f));
        // A second move between two queries of the same frame, through a parent this time.
        var carrier = scene.Engine.Spawn(new GameObject("carrier"));
        // Keeps the target at the origin, so the next query must still find it there. Moving only
        // the carrier then has to take the target along to z = 5.
        target.Transform.SetParent(carrier.Transform, keepWorld: true);
        Assert.Single(scene.Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f));
        carrier.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.Empty(scene.Engine.Physics.OverlapSphere(Vector3.Zero, 0.5f));
        Assert.Single(scene.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 0.5f));
    }

    [Fact]
    public void Each_query_between_steps_sees_every_body_moved_since_the_one_before()
    {
        var scene = new PhysicsScene();
        var bodies = Enumerable.Range(0, 3).Select(i => scene.Sphere($"b{i}", new Vector3(10f * (i + 1), 0f, 0f), 0.3f, setUp: PhysicsScene.Kinematic)).ToArray();
        var mover = scene.Mover("mover", new Vector3(0f, 0f, 30f));
        scene.Run(1);
        var physics = scene.Engine.Physics;
        string[] Near(Vector3 at) => [.. physics.OverlapSphere(at, 0.5f).Select(c => c.GameObject.Name)];

        bodies[0].Transform.Position = Vector3.Zero;
        Assert.Equal(["b0"], Near(Vector3.Zero));
        // Moved, read back by someone else, moved again: the query still catches up.
        bodies[1].Transform.Position = new Vector3(0f, 0f, 5f);
        _ = bodies[1].Transform.Position;
        bodies[1].Transform.Position = new Vector3(0f, 0f, 6f);
        mover.Transform.Position = new Vector3(0f, 0f, 8f);
        Assert.Equal(["b1"], Near(new Vector3(0f, 0f, 6f)));
        // Asks 0.9 above the feet, where the mover's centre is.
        Assert.Equal(["mover"], Near(new Vector3(0f, 0.9f, 8f)));
        // Taken out of the world and back in its old place, then moved: it is watched again.
        bodies[2].SetActive(false);
        bodies[2].SetActive(true);
        bodies[2].Transform.Position = new Vector3(0f, 0f, -7f);
        Assert.Equal(["b2"], Near(new Vector3(0f, 0f, -7f)));
        // The first body must still be found where it was put, although later queries caught up
        // with other bodies.
        Assert.Equal(["b0"], Near(Vector3.Zero));
    }

    [Fact]
    public void Queries_find_a_carried_trigger_wherever_it_went_since_the_last_step()
    {
        var scene = new PhysicsScene();
        var carrier = scene.Sphere("carrier", Vector3.Zero, 0.2f, setUp: PhysicsScene.Kinematic);
        var zone = new GameObject("zone");
        zone.Transform.SetParent(carrier.Transform, keepWorld: false);
        // Keeps the default radius, which has to exceed the carrier's 0.2: the casts below expect
        // to meet the zone before the carrier inside it.
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        scene.Engine.Spawn(zone);
        scene.Sphere("fixed", new Vector3(0f, 0f, 40f), 1f, trigger: true);
        scene.Run(1);
        var physics = scene.Engine.Physics;

        // A short move, a long one, one far outside the rest of the scene, and a return to the
        // start, all without a step in between.
        foreach (var to in new[] { new Vector3(0.3f, 0f, 0f), new Vector3(25f, 0f, -13f), new Vector3(-400f, 2f, 900f), Vector3.Zero })
        {
            carrier.Transform.Position = to;
            Assert.Equal(["carrier", "zone"], physics.OverlapSphere(to, 0.6f).Select(c => c.GameObject.Name));
            Assert.True(physics.Raycast(to + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
            Assert.Equal("zone", hit.Collider.GameObject.Name);
            Assert.True(physics.SphereCast(to + new Vector3(-5f, 0f, 0f), 0.1f, Vector3.UnitX, 10f, out hit));
            Assert.Equal("zone", hit.Collider.GameObject.Name);
        }
        // The carrier is back at the origin, so nothing may linger at an earlier stop.
        Assert.Empty(physics.OverlapSphere(new Vector3(25f, 0f, -13f), 0.6f));
        // From z = 100 a length of 70 ends at z = 30: past the fixed sphere at 40 but short of the
        // carrier and zone at the origin. The endless ray below goes through those too, so only
        // its first hit is compared.
        Assert.Equal(["fixed"], physics.RaycastAll(new Vector3(0f, 0f, 100f), -Vector3.UnitZ, 70f).Select(h => h.Collider.GameObject.Name));
        Assert.Equal("fixed", physics.RaycastAll(new Vector3(0f, 0f, 100f), -Vector3.UnitZ, float.PositiveInfinity)[0].Collider.GameObject.Name);
    }

    [Fact]
    public void Raycasts_report_the_nearest_hit_and_all_hits_in_distance_order()
    {
        var scene = new PhysicsScene();
        // Created before the nearer box, so that creation order can't pass for distance order.
        scene.Box("second", new Vector3(6f, 0f, 0f), new Vector3(1f));
        scene.Box("first", new Vector3(3f, 0f, 0f), new Vector3(1f));
        scene.Sphere("volume", new Vector3(1f, 0f, 0f), 0.5f, trigger: true);
        var physics = scene.Engine.Physics;

        // The direction has length 2, yet the distance must come back in world units: the box's
        // face is at 3 - 0.5 = 2.5.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), 100f, out var hit, includeTriggers: false));
        Assert.Equal("first", hit.Collider.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        AssertClose(new Vector3(2.5f, 0f, 0f), hit.Point);
        AssertClose(-Vector3.UnitX, hit.Normal);

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out hit));
        Assert.Equal("volume", hit.Collider.GameObject.Name);
        // The range of 2 ends before the box's face at 2.5, and the trigger in between is left
        // out.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 2f, out _, includeTriggers: false));

        Assert.Equal(["volume", "first", "second"], physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f).Select(h => h.Collider.GameObject.Name));

        // The centre passes 0.3 above the box's top, so the edge is touched when it is √(0.5² -
        // 0.3²) = 0.4 short of the face: 2.5 - 0.4 = 2.1.
        Assert.True(physics.SphereCast(new Vector3(0f, 0.8f, 0f), 0.5f, Vector3.UnitX, 100f, out hit, includeTriggers: false));
        Assert.Equal("first", hit.Collider.GameObject.Name);
        // The sphere's underside meets the box's top edge: 0.4 before the face.
        Assert.Equal(2.1f, hit.Distance, 2);
    }

    [Fact]
    public void Moving_a_static_collider_moves_it_in_the_world()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(1f));
        scene.Run(1);

        wall.Transform.Position = new Vector3(0f, 0f, 3f);
        // The wall has no rigid body, so its new place reaches the queries only through a step.
        scene.Run(1);

        var physics = scene.Engine.Physics;
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, out _));
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void Moving_or_scaling_a_parent_carries_its_childrens_colliders_and_movers()
    {
        var scene = new PhysicsScene();
        var carrier = scene.Engine.Spawn(new GameObject("carrier"));
        var wall = scene.Box("wall", new Vector3(3f, 0f, 0f), new Vector3(1f));
        // The carrier is still at the origin and unscaled, so parenting leaves the wall where it
        // was.
        wall.Transform.SetParent(carrier.Transform);
        var mover = scene.Mover("mover", new Vector3(0f, 0f, 10f));
        mover.Transform.SetParent(carrier.Transform);
        scene.Run(1);
        var physics = scene.Engine.Physics;
        Assert.Equal(["mover"], physics.OverlapSphere(new Vector3(0f, 0.9f, 10f), 0.5f).Select(c => c.GameObject.Name));

        // Between steps only movers and rigid bodies are brought up to date for queries.
        carrier.Transform.Position = new Vector3(0f, 0f, -4f);
        Assert.Equal(["mover"], physics.OverlapSphere(new Vector3(0f, 0.9f, 6f), 0.5f).Select(c => c.GameObject.Name));
        scene.Run(1);
        // The wall went with its parent to z = -4, so the ray starts there and finds the face at
        // 2.5 again.
        Assert.True(physics.Raycast(new Vector3(0f, 0f, -4f), Vector3.UnitX, 10f, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        // Doubles both the wall's offset and its size: centre at x = 6, half width 1, face at 5.
        carrier.Transform.LocalScale = new Vector3(2f);
        scene.Run(1);
        Assert.True(physics.Raycast(new Vector3(0f, 0f, -4f), Vector3.UnitX, 10f, out hit));
        Assert.Equal("wall", hit.Collider.GameObject.Name);
        Assert.Equal(5f, hit.Distance, 3);
    }

    /// <summary>
    /// Covers both creation orders, with the lower box solid or a trigger, so neither position nor
    /// kind can be what decides the tie.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Hits_at_the_same_distance_go_to_the_earlier_created_collider(bool upperFirst, bool lowerIsTrigger)
    {
        var scene = new PhysicsScene();
        // Two boxes whose near faces meet on the cast's line: every cast along it touches both at once.
        var upper = new Vector3(3f, 0.5f, 0f);
        var lower = new Vector3(3f, -0.5f, 0f);
        if (upperFirst)
            scene.Box("earlier", upper, new Vector3(1f));
        scene.Box(upperFirst ? "later" : "earlier", lower, new Vector3(1f), trigger: lowerIsTrigger);
        if (!upperFirst)
            scene.Box("later", upper, new Vector3(1f));
        scene.Run(1);
        var physics = scene.Engine.Physics;

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f, out var ray));
        // Moved sideways by 0.3 but still at height 0, so the sphere meets both faces at the same
        // moment.
        Assert.True(physics.SphereCast(new Vector3(0f, 0f, 0.3f), 0.2f, Vector3.UnitX, 10f, out var sphere));
        // Starts already touching: the centre is 0.1 from the faces at x = 2.5 and the radius is
        // 0.2, so the hit must report distance 0.
        Assert.True(physics.SphereCast(new Vector3(2.4f, 0f, 0f), 0.2f, Vector3.UnitX, 10f, out var inside));

        Assert.Equal(["earlier", "earlier", "earlier"], new[] { ray, sphere, inside }.Select(h => h.Collider.GameObject.Name));
        Assert.Equal(0f, inside.Distance);
    }

    /// <summary>
    /// Allows a millimetre of rounding, which comparing the vectors for equality would not.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
