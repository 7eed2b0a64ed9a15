/*
 * Checks rigid bodies: continuous collision, force modes, drag, gravity, frozen axes,
 * repeatability and the link between a body and the colliders below it. Bodies are configured in
 * the setUp callback, which PhysicsScene runs before the object is spawned, so the first step
 * already sees their settings. Expected values are worked out from the fixed step of 0.02 s.
 * Contacts are read from ContactLog components attached in the same callback.
 */
using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_shot_stops_at_a_thin_wall_only_with_continuous_collision(bool continuous)
    {
        var scene = new PhysicsScene();
        // The wall fills only x = 4.95 to 5.05, far less than the shot covers in one step.
        var wall = scene.Box("wall", new Vector3(5f, 0f, 0f), new Vector3(0.1f, 4f, 4f), setUp: PhysicsScene.WithLog);
        var shot = scene.Sphere("shot", Vector3.Zero, 0.05f, setUp: go =>
        {
            PhysicsScene.WithLog(go);
            var rb = go.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.ContinuousCollision = continuous;
            // At 120 m/s the shot moves 2.4 m per step and stands at 2.4, 4.8 and 7.2. With a
            // radius of 0.05 it overlaps the wall at none of these places, so only a sweep between
            // them can find the hit.
            rb.AddForce(new Vector3(120f, 0f, 0f), ForceMode.VelocityChange);
        });
        scene.Run(6);

        var shotLog = PhysicsScene.Log(shot);
        if (!continuous)
        {
            // Without the sweep the shot ends up behind the wall and no contact is reported.
            Assert.True(shot.Transform.Position.X > 5.05f);
            Assert.Empty(shotLog.Collisions);
            return;
        }
        // Stopped at the near face, the centre lies at 4.95 - 0.05 = 4.9.
        Assert.InRange(shot.Transform.Position.X, 4.85f, 4.95f);
        // One entry although steps remain after the impact: resting against the wall must not
        // report a new collision.
        var hit = Assert.Single(shotLog.Collisions);
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.InRange(hit.Point.X, 4.9f, 4.96f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        // ThisCollider is the receiver's own side of the contact, so it leads back to the shot's
        // body.
        Assert.Same(shot.GetComponent<Rigidbody>(), hit.Contacts[0].ThisCollider.AttachedRigidbody);

        var wallHit = Assert.Single(PhysicsScene.Log(wall).Collisions);
        Assert.Equal("shot", wallHit.GameObject.Name);
        // Each side gets the normal pointing towards itself, so the wall sees the opposite of what
        // the shot sees.
        Assert.True(Vector3.Distance(Vector3.UnitX, wallHit.Normal) < 1e-3f, $"normal {wallHit.Normal}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.02f * 10f / 2f)]
    [InlineData(ForceMode.Acceleration, 0.02f * 10f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_step(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var ball = scene.Sphere("ball", Vector3.Zero, 0.2f, setUp: go =>
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 2f;
            rb.UseGravity = false;
        });
        var body = ball.GetComponent<Rigidbody>()!;

        // With mass 2 and a value of 10, Force gives 10 / 2 × 0.02 = 0.1 m/s, Acceleration 0.2,
        // Impulse 5 and VelocityChange 10. Only the first and third divide by mass, and only the
        // first two scale with the step.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Run(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // The position advances by the already changed velocity within the same step; using the
        // old velocity would leave the ball at 0.
        Assert.Equal(expectedSpeed * PhysicsScene.Frame, ball.Transform.Position.X, 3);
    }

    [Fact]
    public void Drag_is_per_second_and_gravity_pulls_a_body_onto_the_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var slowed = scene.Sphere("slowed", new Vector3(0f, 5f, 0f), 0.2f, setUp: go =>
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Drag = 1f;
            rb.Velocity = new Vector3(4f, 0f, 0f);
        });
        var dropped = scene.Sphere("dropped", new Vector3(3f, 2f, 0f), 0.25f, setUp: go => go.AddComponent<Rigidbody>());

        scene.Run(50);

        // 50 steps of 0.02 s make one second, so a drag of 1 leaves 4 × e⁻¹ ≈ 1.47 m/s.
        Assert.Equal(4f * MathF.Exp(-1f), slowed.GetComponent<Rigidbody>()!.Velocity.X, 2);
        // The floor's top is at y = 0, so the ball rests with its centre about one radius, 0.25,
        // above it.
        Assert.InRange(dropped.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Frozen_axes_do_not_move_or_turn()
    {
        var scene = new PhysicsScene();
        var held = scene.Box("held", new Vector3(0f, 3f, 0f), new Vector3(0.5f), setUp: go =>
        {
            var rb = go.AddComponent<Rigidbody>();
            // Gravity is left on here, so the frozen Y axis has a real pull to withstand.
            rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            rb.Velocity = new Vector3(1f, 0f, 0f);
            rb.AngularVelocity = new Vector3(0f, 3f, 0f);
        });

        scene.Run(25);

        Assert.Equal(3f, held.Transform.Position.Y, 4);
        // X is not frozen: 25 steps at 1 m/s cover 0.5 m.
        Assert.Equal(0.5f, held.Transform.Position.X, 2);
        // W close to 1 or -1 means no rotation, as both signs describe the same turn. Unfrozen, 3
        // rad/s for 0.5 s would give cos(0.75) ≈ 0.73.
        Assert.True(MathF.Abs(held.Transform.Rotation.W) > 0.99999f, $"turned to {held.Transform.Rotation}");
    }

    [Fact]
    public void The_same_scene_runs_the_same_way_twice()
    {
        // Each call builds its own engine, so nothing carries over from one run to the next. The
        // balls overlap sideways and fall from staggered heights, so contacts between them take
        // part in the result.
        static Vector3[] Run()
        {
            var scene = new PhysicsScene();
            scene.Floor();
            var balls = Enumerable.Range(0, 6)
                .Select(i => scene.Sphere($"b{i}", new Vector3(i * 0.3f, 1f + i * 0.7f, i * 0.1f), 0.3f, setUp: go => go.AddComponent<Rigidbody>()))
                .ToArray();
            scene.Run(120);
            return [.. balls.Select(b => b.Transform.Position)];
        }

        // The vectors are compared exactly, without tolerance, so the smallest difference in
        // contact order or rounding fails the test.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Colliders_ride_their_rigid_body_and_stay_behind_as_static_ones_when_it_goes()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("zone", new Vector3(0f, 0f, 5f), new Vector3(2f), setUp: PhysicsScene.WithLog);
        var carrier = new GameObject("carrier");
        carrier.AddComponent<SphereCollider>().Radius = 0.2f;
        carrier.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = new GameObject("sensor");
        // Without keepWorld the sensor's local values apply relative to the carrier, and the next
        // line places it 1 m ahead.
        sensor.Transform.SetParent(carrier.Transform, keepWorld: false);
        sensor.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var volume = sensor.AddComponent<SphereCollider>();
        volume.Radius = 0.5f;
        volume.IsTrigger = true;
        scene.Engine.Spawn(carrier);
        var body = carrier.GetComponent<Rigidbody>()!;
        Assert.Same(body, volume.AttachedRigidbody);

        // The sensor now sits at z = 4 and reaches into the zone, which starts there. The
        // carrier's own sphere ends at 3.2 and stays clear, so only the sensor is logged.
        carrier.Transform.Position = new Vector3(0f, 0f, 3f);
        scene.Run(2);
        Assert.Equal(["enter sensor", "stay sensor"], PhysicsScene.Log(zone).Calls);

        // Only the body is destroyed; the carrier, the sensor and their colliders live on.
        scene.Engine.Destroy(body);
        scene.Run(1);
        Assert.Null(volume.AttachedRigidbody);
        // The probe covers z = 3.6 to 3.8, inside the sensor but beyond the carrier's sphere.
        Assert.Equal(["sensor"], scene.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 3.7f), 0.1f).Select(c => c.GameObject.Name));
        scene.Run(1);
        // Losing the body must not end a contact whose shapes still overlap, so the extra step
        // above would have exposed a false exit.
        Assert.DoesNotContain("exit sensor", PhysicsScene.Log(zone).Calls);
    }
}
