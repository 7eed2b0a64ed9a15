/*
 * Exercises particle systems over whole frames: emission, lifetimes, the particle cap, the effect
 * of the graphics level, bounds, repeatability and buffer reuse. Each test configures a system
 * before it is spawned, advances the engine by a number of frames, then reads counts, state or
 * bounds. About sixty frames make one second of game time, and the expected numbers are worked out
 * from that.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Sets the graphics level and runs setUp before the object is spawned, so the system starts
    /// with its final settings and a burst at time 0 is not missed.
    /// </summary>
    private static (Engine Engine, ParticleSystem System) Spawn(int quality, Action<ParticleSystem> setUp)
    {
        var engine = TestEngines.Create();
        engine.Quality.SetLevel(quality);
        var go = new GameObject("Sparks");
        var system = go.AddComponent<ParticleSystem>();
        setUp(system);
        engine.Spawn(go);
        return (engine, system);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_system_is_done()
    {
        var (engine, system) = Spawn(2, s =>
        {
            s.EmissionRate = 0f;
            s.Looping = false;
            s.Duration = 0.5f;
            s.StartLifetime = FloatRange.Constant(1f);
            s.Bursts.Add(new ParticleBurst(0f, 12));
        });

        engine.Run(1);
        Assert.Equal(12, system.ParticleCount);
        // At 51 frames, about 0.85 s, the 0.5 s duration is over but the 1 s lifetimes are not:
        // the system no longer plays yet is still alive. Twenty frames later, at about 1.18 s, the
        // particles have gone too.
        engine.Run(50);
        Assert.Equal(12, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive);
        engine.Run(20);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(2, 30)]
    [InlineData(1, 21)]
    [InlineData(0, 10)]
    public void A_steady_rate_is_scaled_by_the_graphics_level(int quality, int expected)
    {
        var (engine, system) = Spawn(quality, s =>
        {
            s.EmissionRate = 30f;
            // Five seconds outlasts the run of about one second, so no particle dies and the count
            // equals the number emitted.
            s.StartLifetime = FloatRange.Constant(5f);
        });

        engine.Run(61);

        // One particle either way is allowed, since emission has to turn fractions of a particle
        // per frame into whole ones.
        Assert.InRange(system.ParticleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void The_cap_holds_and_stopping_lets_particles_finish_while_disabling_clears_them()
    {
        var (engine, system) = Spawn(2, s =>
        {
            s.EmissionRate = 1000f;
            s.MaxParticles = 40;
            s.StartLifetime = new FloatRange(0.5f, 0.6f);
            s.StartSpeed = FloatRange.Constant(4f);
            s.GravityModifier = 1f;
        });
        // Twenty frames at 1000 a second ask for some 333 particles, far over the cap of 40, and
        // end before the shortest lifetime of 0.5 s.
        engine.Run(20);
        Assert.Equal(40, system.ParticleCount);

        system.Stop();
        engine.Run(1);
        Assert.True(system.ParticleCount > 0);
        // With the frame before, 41 frames or about 0.68 s have passed since Stop, longer than the
        // longest lifetime of 0.6 s.
        engine.Run(40);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        engine.Run(10);
        Assert.True(system.ParticleCount > 0);
        system.GameObject.SetActive(false);
        // No frame runs in between: deactivating clears the particles at once, unlike Stop, and
        // activating starts the system playing again.
        Assert.Equal(0, system.ParticleCount);
        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Particles_fly_along_the_objects_forward_axis_and_the_bounds_follow_them()
    {
        var (engine, system) = Spawn(2, s =>
        {
            s.ShapeAngle = 0f;
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 5));
            s.StartSpeed = FloatRange.Constant(10f);
            s.StartLifetime = FloatRange.Constant(3f);
            // A yaw of 90° turns forward from +Z to +X. With no spread, 10 units a second for
            // about a second brings the centre near x = 10 and leaves Z at almost 0.
            s.Transform.LocalRotation = RotationMath.Yaw(90f);
        });

        engine.Run(60);

        var bounds = system.Bounds;
        Assert.InRange(bounds.Center.X, 9f, 11f);
        Assert.InRange(MathF.Abs(bounds.Center.Z), 0f, 0.01f);
    }

    [Fact]
    public void The_same_scene_sprays_the_same_particles_and_leaves_the_game_random_alone()
    {
        float Run(out float gameDraw)
        {
            var (engine, system) = Spawn(2, s =>
            {
                s.Shape = ParticleShape.Sphere;
                s.StartSpeed = new FloatRange(1f, 5f);
                s.Bursts.Add(new ParticleBurst(0f, 20));
            });
            engine.Run(30);
            // Takes the game generator's next number after the particles have run. It can equal
            // the first number of a fresh generator with seed 1 only if the spray drew nothing
            // from it.
            gameDraw = engine.Random.Value;
            return system.Bounds.Size.X;
        }

        var first = Run(out var firstDraw);
        var second = Run(out var secondDraw);

        Assert.Equal(first, second);
        Assert.Equal(firstDraw, secondDraw);
        Assert.Equal(new Time.GameRandom(1).Value, firstDraw);
    }

    [Fact]
    public void A_buffer_handed_back_on_disable_serves_another_system_without_either_seeing_the_others_particles()
    {
        static ParticleSystem Add(Engine engine, float x, int burst)
        {
            var go = new GameObject("Sparks");
            go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            var system = go.AddComponent<ParticleSystem>();
            system.Bursts.Add(new ParticleBurst(0f, burst));
            system.StartSpeed = FloatRange.Constant(0f);
            system.StartLifetime = FloatRange.Constant(5f);
            engine.Spawn(go);
            return system;
        }

        var engine = TestEngines.Create();
        engine.Quality.SetLevel(2);
        var first = Add(engine, 0f, 30);
        engine.Run(2);
        // Gives up the first system's buffer before the second starts, so the second can take it;
        // the first must then find another when it returns.
        first.GameObject.SetActive(false);
        var second = Add(engine, 100f, 10);
        engine.Run(2);
        first.GameObject.SetActive(true);
        engine.Run(2);

        // Particles stand still at their emitters, 100 units apart, so a shared buffer would show
        // up as wrong counts, a shifted centre or a box far wider than 1.
        Assert.Equal((30, 10), (first.ParticleCount, second.ParticleCount));
        Assert.InRange(first.Bounds.Center.X, -1f, 1f);
        Assert.InRange(second.Bounds.Center.X, 99f, 101f);
        Assert.True(first.Bounds.Size.X < 1f && second.Bounds.Size.X < 1f);
    }
}
