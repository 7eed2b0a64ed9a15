/*
 * Checks a physics-driven shot from launch to impact and reuse. Each test configures a detached
 * shot, places it in a world so that it launches, and runs 1/60 s frames, or hands it contact
 * points directly. On a hit the shot spawns effects, raises an event and drops its rigid body and
 * collider; disabling it resets it and enabling it launches it again. Spawned effects are counted
 * by their tag.
 */
using System.Numerics;
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class PhysicsMotionTests
{
    /// <summary>
    /// Finer than the world's own 1/16 s step: at speed 10 a shot moves about 0.17 per frame
    /// instead of 0.625.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(2f, 8f, 12f)]
    public void LaunchStrengthLiesWithinTheSpread(float spread, float lowest, float highest)
    {
        // A fixed seed makes the random speeds the same in every run.
        var world = new EffectsWorld(seed: 7);
        var motions = Enumerable.Range(0, 20).Select(_ =>
        {
            var (go, motion) = Shot();
            // The turn points the shot's forward from +Z to +X, which the direction check below
            // relies on.
            go.Transform.LocalRotation = RotationMath.Yaw(90f);
            // Without gravity the speed after one frame is still the launch speed.
            motion.UseGravity = false;
            motion.RandomSpeedOffset = spread;
            world.Place(go);
            return motion;
        }).ToList();

        world.Run(1, Frame);

        var speeds = motions.Select(m => m.rigid!.Velocity.Length()).ToList();
        Assert.All(speeds, s => Assert.InRange(s, lowest - 1e-4f, highest + 1e-4f));
        Assert.All(motions, m => Assert.Equal(1f, Vector3.Normalize(m.rigid!.Velocity).X, 4));
        if (spread > 0f)
            Assert.True(speeds.Distinct().Count() > 10, "the spread is drawn anew for every copy");
    }

    [Fact]
    public void FirstCollisionSpawnsItsEffectStopsThePartsAndRemovesThePhysics()
    {
        var world = new EffectsWorld();
        world.Floor();
        var (shot, motion) = Shot();
        // Pitching by 90 degrees aims the shot straight down at the floor.
        shot.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        var trail = new GameObject("Trail");
        var particles = trail.AddComponent<ParticleSystem>();
        trail.Transform.SetParent(shot.Transform);
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(shot.Transform);
        motion.EffectOnCollision = Spark(world);
        motion.CollisionEffectDestroyAfter = 0.5f;
        // The two parts are treated differently: the trail has a particle system and is only
        // stopped, so it stays active, while the glow has none and is deactivated.
        motion.DeactivateObjectsAfterCollision = [trail, glow];
        var raised = 0;
        motion.CollisionEnter += (sender, _) => { Assert.Same(motion, sender); raised++; };
        world.Place(shot, new Vector3(0f, 2f, 0f));

        // The fall of 2 at speed 10 takes about 12 frames; the limit of 60 ends the loop if the
        // shot never hits.
        for (var i = 0; i < 60 && !motion.isCollided; i++)
            world.Run(1, Frame);
        world.Run(1, Frame);

        Assert.True(motion.isCollided);
        Assert.Equal(1, raised);
        Assert.False(motion.rigid.Exists());
        Assert.False(motion.collid.Exists());
        var spark = Assert.Single(world.Engine.FindAllWithTag("Spark"));
        Assert.InRange(spark.Transform.Position.Y, -0.1f, 0.1f);
        // The spark faces along the floor's normal, which is straight up.
        Assert.Equal(1f, spark.Transform.Forward.Y, 3);
        Assert.False(particles.IsPlaying);
        Assert.True(trail.ActiveSelf);
        Assert.False(glow.ActiveSelf);

        // This makes 26 frames since the hit, about 0.43 s and inside the 0.5 s lifetime; ten more
        // make 0.6 s.
        world.Run(25, Frame);
        Assert.Equal(1, raised);
        Assert.Single(world.Engine.FindAllWithTag("Spark"));
        world.Run(10, Frame);
        Assert.Empty(world.Engine.FindAllWithTag("Spark"));
    }

    [Fact]
    public void EveryContactPointSpawnsAnEffectAndRaisesTheEvent()
    {
        var world = new EffectsWorld();
        var level = world.Spawn("Level");
        var wall = new GameObject("Wall");
        var wallCollider = wall.AddComponent<BoxCollider>();
        world.Place(wall, new Vector3(0f, 0f, 5f), level.Transform);
        var (shot, motion) = Shot();
        motion.UseGravity = false;
        motion.EffectOnCollision = Spark(world);
        motion.CollisionEffectInWorldSpace = false;
        var seen = new List<Vector3>();
        motion.CollisionEnter += (_, info) => seen.Add(info.ContactPoint.Point);
        world.Place(shot);
        // One frame creates the collider used below, and the shot is still far from the wall.
        world.Run(1, Frame);

        Vector3[] points = [new(-0.2f, 0f, 4.5f), new(0f, 0.2f, 4.5f), new(0.2f, 0f, 4.5f)];
        // Calling Collide directly gives exactly three contacts in a known order, which a
        // simulated hit would not promise.
        motion.Collide([.. points.Select(p => new ContactPoint(p, -Vector3.UnitZ, motion.collid!, wallCollider, 0f))]);

        Assert.Equal(points, seen);
        var sparks = world.Engine.FindAllWithTag("Spark");
        Assert.Equal(3, sparks.Count);
        // With world space off, each effect goes under the parent of the object that was hit, not
        // under the object itself.
        Assert.All(sparks, s => Assert.Same(level.Transform, s.Transform.Parent));
        Assert.Equal(points, sparks.Select(s => s.Transform.Position));
    }

    [Fact]
    public void StuckShotFollowsWhatItHitUntilDisabledAndRelaunchesWhenEnabled()
    {
        var world = new EffectsWorld();
        var crate = new GameObject("Crate");
        crate.AddComponent<BoxCollider>();
        world.Place(crate, new Vector3(0f, 1f, 0f));
        var holder = world.Spawn("Holder", new Vector3(0f, 1f, -3f));
        var (shot, motion) = Shot();
        motion.UseGravity = false;
        motion.UseTargetPositionAfterCollision = true;
        // The holder sits away from the origin, so a return to local zero is different from a
        // return to world zero.
        world.Place(shot, parent: holder.Transform);

        world.Run(40, Frame);
        Assert.True(motion.isCollided);
        var stuckAt = shot.Transform.Position;
        // The crate's near face is at z = -0.5, reached from -3 in about 15 of the 40 frames.
        Assert.InRange(stuckAt.Z, -0.6f, -0.4f);

        crate.Transform.LocalPosition += new Vector3(3f, 0f, 0f);
        world.Run(1, Frame);
        Assert.Equal(stuckAt.X + 3f, shot.Transform.Position.X, 3);

        // The anchor is kept in a local first, so it can still be checked after the shot has reset
        // itself.
        var anchor = motion.targetAnchor;
        shot.SetActive(false);
        world.Run(1, Frame);
        Assert.Equal(Vector3.Zero, shot.Transform.LocalPosition);
        Assert.False(motion.isCollided);
        Assert.False(anchor.Exists());

        shot.SetActive(true);
        world.Run(1, Frame);
        Assert.True(motion.rigid.Exists());
        Assert.True(motion.collid.Exists());
        // Enabling builds a new rigid body and collider and launches again at the full speed of
        // 10.
        Assert.Equal(10f, motion.rigid!.Velocity.Z, 3);
    }

    private static (GameObject Go, PhysicsMotion Motion) Shot()
    {
        // The shot is returned detached so that a test can set its fields before placing it starts
        // the launch.
        var go = new GameObject("Shot");
        return (go, go.AddComponent<PhysicsMotion>());
    }

    private static Template Spark(EffectsWorld world)
    {
        // The factory makes a new tagged object for each spawn, which is what lets the tests count
        // them.
        world.Engine.Assets.RegisterTemplate("Spark", () => new GameObject("Spark") { Tag = "Spark" });
        return world.Engine.Assets.Load<Template>("Spark")!;
    }
}
