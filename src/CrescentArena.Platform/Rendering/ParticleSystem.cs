using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;

namespace CrescentArena.Platform.Rendering;

/// <summary>
/// Sprays camera-facing glowing quads: a steady rate and timed bursts per cycle, each particle
/// with a drawn lifetime, speed and size, fading by colour over its life under gravity. It runs
/// on game time after the frame's updates; the graphics level scales the counts (level 0 emits
/// about a third). Disabling clears it; enabling plays it again when <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private Bounds _bounds;

    /// <summary>Seconds of one cycle; bursts repeat each cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start the cycle over at its end instead of stopping.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Play each time the system becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Starting speed, metres per second.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(2f);

    /// <summary>Starting width of each quad, metres.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.3f);

    /// <summary>Colour at birth, linear RGBA (multiplied by the material colour).</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Multiplier of the start colour at the end of life; the default fades alpha out.</summary>
    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Multiplier of the start size at the end of life.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Share of gravity pulling particles down; 0 floats, 1 falls.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Where particles start and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's disc or the ball, metres.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Most particles alive at once, before the graphics level scales it.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Particles stay where they were emitted (true) or move with the object (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <inheritdoc />
    public override Bounds Bounds => _bounds;

    /// <summary>Starts a fresh cycle; particles alive stay.</summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles alive finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        RefreshBounds();
    }

    /// <summary>Moves the simulation on by seconds of game time; the frame loop does this after late updates.</summary>
    public void Advance(float seconds)
    {
        if (seconds > 0f)
        {
            Age(seconds);
            if (IsPlaying)
                Emit(seconds);
        }
        RefreshBounds();
    }

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>World position, width and colour of a live particle.</summary>
    internal (Vector3 Position, float Size, Vector4 Color) Sample(in Particle p, Matrix4x4 localToWorld)
    {
        var t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        var position = WorldSpace ? p.Position : Vector3.Transform(p.Position, localToWorld);
        var size = p.Size * (1f + (EndSize - 1f) * t);
        return (position, size, StartColor * Vector4.Lerp(Vector4.One, EndColor, t));
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
            Play();
        RefreshBounds();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
        _count = 0;
        // Effects come and go by the hundred in a match: their buffers go back to the shared pool.
        if (_particles.Length > 0)
        {
            Engine.Rendering.ParticleBuffers.Return(_particles);
            _particles = [];
        }
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => Advance(Engine.Time.DeltaTime);

    private float QualityScale => GameObject.Engine?.Quality.Level switch
    {
        0 => 0.35f,
        1 => 0.7f,
        _ => 1f,
    };

    private void Age(float seconds)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * seconds, 0f);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * seconds;
        }
    }

    private void Emit(float seconds)
    {
        var scale = QualityScale;
        var start = _time;
        var end = _time + seconds;
        var duration = MathF.Max(Duration, 1e-3f);
        _emitDebt += EmissionRate * scale * seconds;
        var steady = (int)_emitDebt;
        _emitDebt -= steady;
        var count = steady + BurstsBetween(start, MathF.Min(end, duration), scale);
        if (end >= duration)
        {
            if (Looping)
            {
                end -= duration;
                count += BurstsBetween(0f, end, scale);
            }
            else
            {
                IsPlaying = false;
            }
        }
        _time = end;
        Spawn(count, Math.Max(1, (int)MathF.Ceiling(MaxParticles * scale)));
    }

    private int BurstsBetween(float from, float to, float scale)
    {
        var count = 0;
        foreach (var burst in Bursts)
            if (burst.TimeSeconds >= from && burst.TimeSeconds < to && burst.Count > 0)
                count += Math.Max(1, (int)MathF.Round(burst.Count * scale));
        return count;
    }

    private void Spawn(int count, int max)
    {
        count = Math.Min(count, max - _count);
        if (count <= 0 || GameObject.Engine is not { } engine)
            return;
        var buffers = engine.Rendering.ParticleBuffers;
        if (_particles.Length < _count + count)
        {
            // Room for the most this system ever holds, so it grows once.
            var grown = buffers.Rent(Math.Max(_count + count, max));
            _particles.AsSpan(0, _count).CopyTo(grown);
            if (_particles.Length > 0)
                buffers.Return(_particles);
            _particles = grown;
        }
        // One source for every system's looks: a source of its own per system cost each effect an allocation.
        var random = engine.Rendering.EffectsRandom;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = Shape == ParticleShape.Sphere ? SampleSphere(random) : SampleCone(random);
            var velocity = direction * StartSpeed.Sample(random);
            if (WorldSpace)
            {
                position = Transform.TransformPoint(position);
                velocity = Transform.TransformDirection(velocity);
            }
            _particles[_count++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                Lifetime = MathF.Max(StartLifetime.Sample(random), 1e-3f),
                Size = StartSize.Sample(random),
            };
        }
    }

    private (Vector3 Position, Vector3 Direction) SampleCone(GameRandom random)
    {
        var cosAngle = MathF.Cos(Math.Clamp(ShapeAngle, 0f, 180f) * MathF.PI / 180f);
        var z = 1f + (cosAngle - 1f) * random.Value;
        var phi = MathF.Tau * random.Value;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var r = ShapeRadius * MathF.Sqrt(random.Value);
        var psi = MathF.Tau * random.Value;
        return (new Vector3(r * MathF.Cos(psi), r * MathF.Sin(psi), 0f), new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), z));
    }

    private (Vector3 Position, Vector3 Direction) SampleSphere(GameRandom random)
    {
        var z = 2f * random.Value - 1f;
        var phi = MathF.Tau * random.Value;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var direction = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), z);
        return (direction * ShapeRadius * MathF.Cbrt(random.Value), direction);
    }

    private void RefreshBounds()
    {
        var matrix = GameObject.Transform.LocalToWorldMatrix;
        if (_count == 0)
        {
            _bounds = new Bounds(matrix.Translation, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            var (position, size, _) = Sample(_particles[i], matrix);
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
            largest = MathF.Max(largest, size);
        }
        var pad = new Vector3(largest * 0.5f);
        _bounds = Bounds.FromMinMax(min - pad, max + pad);
    }
}
