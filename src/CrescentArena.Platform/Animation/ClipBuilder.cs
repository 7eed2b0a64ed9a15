using System.Numerics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Animation;

/// <summary>
/// Writes an <see cref="AnimationClip"/> in code, for example
/// <c>ClipBuilder.Create("Attack1", 0.9f).Rotate("RightArm", (0f, new Vector3(-120, 0, 0)), (0.3f, Vector3.Zero)).Event(0.35f, "Slash", "1").Build()</c>.
/// Mistakes (keys outside the clip, a bone animated twice) throw at once, so a broken catalogue fails its first test.
/// </summary>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float _lengthSeconds;
    private readonly List<string> _bones = [];
    private readonly List<int> _rotationBones = [];
    private readonly List<RotationCurve> _rotations = [];
    private readonly List<int> _positionBones = [];
    private readonly List<PositionCurve> _positions = [];
    private readonly List<AnimationEvent> _events = [];
    private bool _loop;
    private PositionCurve? _rootPosition;
    private RotationCurve? _rootRotation;

    private ClipBuilder(string name, float lengthSeconds)
    {
        _name = name;
        _lengthSeconds = lengthSeconds;
    }

    /// <summary>Starts a clip of a name and length; it plays once unless made looping.</summary>
    public static ClipBuilder Create(string name, float lengthSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(lengthSeconds > 0f) || float.IsInfinity(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a positive length.");
        return new ClipBuilder(name, lengthSeconds);
    }

    /// <summary>Makes the clip repeat (or not).</summary>
    public ClipBuilder Looping(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    /// <summary>Local rotation keys of a bone in Euler degrees (X pitch, Y yaw, Z roll).</summary>
    public ClipBuilder Rotate(string bone, params (float Time, Vector3 EulerDegrees)[] keys)
    {
        var rotations = new (float, Quaternion)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            rotations[i] = (keys[i].Time, RotationMath.FromEulerDegrees(keys[i].EulerDegrees));
        return Rotate(bone, rotations);
    }

    /// <summary>Local rotation keys of a bone.</summary>
    public ClipBuilder Rotate(string bone, params (float Time, Quaternion Rotation)[] keys)
    {
        var index = NewCurve(bone, _rotationBones, "rotation");
        var (times, values) = Sorted(bone, keys);
        _rotationBones.Add(index);
        _rotations.Add(new RotationCurve(times, values));
        return this;
    }

    /// <summary>Local position keys of a bone, in straight lines.</summary>
    public ClipBuilder Move(string bone, params (float Time, Vector3 Position)[] keys) => Move(bone, CurveInterpolation.Linear, keys);

    /// <summary>Local position keys of a bone.</summary>
    public ClipBuilder Move(string bone, CurveInterpolation interpolation, params (float Time, Vector3 Position)[] keys)
    {
        var index = NewCurve(bone, _positionBones, "position");
        var (times, values) = Sorted(bone, keys);
        _positionBones.Add(index);
        _positions.Add(new PositionCurve(times, values, interpolation));
        return this;
    }

    /// <summary>Displacement of the object over the clip, in its own frame (+Z forward), in straight lines.</summary>
    public ClipBuilder RootMotion(params (float Time, Vector3 Offset)[] keys) => RootMotion(CurveInterpolation.Linear, keys);

    /// <summary>Displacement of the object over the clip, in its own frame (+Z forward).</summary>
    public ClipBuilder RootMotion(CurveInterpolation interpolation, params (float Time, Vector3 Offset)[] keys)
    {
        if (_rootPosition is not null)
            throw new InvalidOperationException($"Clip '{_name}' already has root motion.");
        var (times, values) = Sorted("root", keys);
        _rootPosition = new PositionCurve(times, values, interpolation);
        return this;
    }

    /// <summary>Turn of the object about its vertical axis over the clip, in degrees; keep keys less than 180° apart.</summary>
    public ClipBuilder RootTurn(params (float Time, float YawDegrees)[] keys)
    {
        if (_rootRotation is not null)
            throw new InvalidOperationException($"Clip '{_name}' already has a root turn.");
        var turns = new (float, Quaternion)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            turns[i] = (keys[i].Time, RotationMath.Yaw(keys[i].YawDegrees));
        var (times, values) = Sorted("root", turns);
        _rootRotation = new RotationCurve(times, values);
        return this;
    }

    /// <summary>An event calling a method without an argument.</summary>
    public ClipBuilder Event(float time, string function) => AddEvent(new AnimationEvent(CheckTime("event " + function, time), function, EventArgumentKind.None));

    /// <summary>An event calling a method with a string argument.</summary>
    public ClipBuilder Event(float time, string function, string argument) =>
        AddEvent(new AnimationEvent(CheckTime("event " + function, time), function, EventArgumentKind.String, stringParameter: argument));

    /// <summary>An event calling a method with an int argument.</summary>
    public ClipBuilder Event(float time, string function, int argument) =>
        AddEvent(new AnimationEvent(CheckTime("event " + function, time), function, EventArgumentKind.Int, intParameter: argument));

    /// <summary>An event calling a method with a float argument.</summary>
    public ClipBuilder Event(float time, string function, float argument) =>
        AddEvent(new AnimationEvent(CheckTime("event " + function, time), function, EventArgumentKind.Float, floatParameter: argument));

    /// <summary>The finished clip.</summary>
    public AnimationClip Build() => new(
        _name,
        _lengthSeconds,
        _loop,
        [.. _bones],
        ([.. _rotationBones], [.. _rotations]),
        ([.. _positionBones], [.. _positions]),
        _rootPosition,
        _rootRotation,
        [.. _events.OrderBy(e => e.TimeSeconds)]);

    private ClipBuilder AddEvent(AnimationEvent animationEvent)
    {
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.FunctionName);
        _events.Add(animationEvent);
        return this;
    }

    private int NewCurve(string bone, List<int> curveBones, string kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        var index = _bones.IndexOf(bone);
        if (index < 0)
        {
            _bones.Add(bone);
            return _bones.Count - 1;
        }
        if (curveBones.Contains(index))
            throw new InvalidOperationException($"Clip '{_name}' already has a {kind} curve for '{bone}'.");
        return index;
    }

    private (float[] Times, T[] Values) Sorted<T>(string what, (float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"Clip '{_name}': '{what}' needs at least one key.", nameof(keys));
        var ordered = keys.OrderBy(k => k.Time).ToArray();
        var times = new float[ordered.Length];
        var values = new T[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            times[i] = CheckTime(what, ordered[i].Time);
            values[i] = ordered[i].Value;
        }
        return (times, values);
    }

    private float CheckTime(string what, float time)
    {
        if (!(time >= 0f && time <= _lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{_name}': '{what}' has a key outside 0–{_lengthSeconds} s.");
        return time;
    }
}
