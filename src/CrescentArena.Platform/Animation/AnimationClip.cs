using System.Numerics;

namespace CrescentArena.Platform.Animation;

/// <summary>
/// Key-framed motion of named bones, an optional root motion and key-frame events. Built with
/// <see cref="ClipBuilder"/>; immutable and shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(
        string name,
        float lengthSeconds,
        bool loop,
        string[] bones,
        (int[] Bones, RotationCurve[] Curves) rotations,
        (int[] Bones, PositionCurve[] Curves) positions,
        PositionCurve? rootPosition,
        RotationCurve? rootRotation,
        AnimationEvent[] events)
    {
        Name = name;
        LengthSeconds = lengthSeconds;
        Loop = loop;
        BoneNames = bones;
        RotationBones = rotations.Bones;
        RotationCurves = rotations.Curves;
        PositionBones = positions.Bones;
        PositionCurves = positions.Curves;
        RootPosition = rootPosition;
        RootRotation = rootRotation;
        EventList = events;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Duration in seconds at speed 1.</summary>
    public float LengthSeconds { get; }

    /// <summary>Whether the clip repeats; a state may override it.</summary>
    public bool Loop { get; }

    /// <summary>Names of the bones the clip animates.</summary>
    public IReadOnlyList<string> Bones => BoneNames;

    /// <summary>Key-frame events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => EventList;

    /// <summary>True when the clip moves or turns its object's root.</summary>
    public bool HasRootMotion => RootPosition is not null || RootRotation is not null;

    internal string[] BoneNames { get; }

    internal int[] RotationBones { get; }

    internal RotationCurve[] RotationCurves { get; }

    internal int[] PositionBones { get; }

    internal PositionCurve[] PositionCurves { get; }

    internal PositionCurve? RootPosition { get; }

    internal RotationCurve? RootRotation { get; }

    internal AnimationEvent[] EventList { get; }

    /// <summary>
    /// Adds the root's movement from one clip time to a later one. <paramref name="position"/> is in the
    /// object's frame at the start of the step and <paramref name="rotation"/> the turn so far: the
    /// displacement of each moment is taken in the root's facing at that moment, so turning clips curve.
    /// </summary>
    internal void AccumulateRootMotion(float from, float to, ref Vector3 position, ref Quaternion rotation)
    {
        var startTurn = RootRotation?.Evaluate(from) ?? Quaternion.Identity;
        var endTurn = RootRotation?.Evaluate(to) ?? Quaternion.Identity;
        var inverseStart = Quaternion.Inverse(startTurn);
        if (RootPosition is not null)
        {
            var displacement = RootPosition.Evaluate(to) - RootPosition.Evaluate(from);
            position += Vector3.Transform(Vector3.Transform(displacement, inverseStart), rotation);
        }
        if (RootRotation is not null)
            rotation = Quaternion.Normalize(rotation * (inverseStart * endTurn));
    }
}
