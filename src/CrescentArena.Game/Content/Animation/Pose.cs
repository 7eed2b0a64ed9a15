using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// A whole-body pose: each bone's turn from its rest pose in Euler degrees (X pitch, Y yaw, Z roll;
/// bones left out stay at rest) and how far the hips sit from their rest point, in metres.
/// For limbs hanging down, −X swings forward; on the right side +Z lifts outward, on the left −Z.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> _turns = new(StringComparer.Ordinal);

    public Vector3 HipsOffset { get; set; }

    /// <summary>A bone's turn; zero when never set.</summary>
    public Vector3 this[string bone] => _turns.GetValueOrDefault(bone);

    /// <summary>Sets a bone's turn.</summary>
    public Pose Set(string bone, float x = 0f, float y = 0f, float z = 0f)
    {
        _turns[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a left/right pair: the same pitch, yaw and roll mirrored to the left bone.</summary>
    public Pose Pair(string right, string left, float x = 0f, float y = 0f, float z = 0f)
    {
        _turns[right] = new Vector3(x, y, z);
        _turns[left] = new Vector3(x, -y, -z);
        return this;
    }

    /// <summary>Sets the four arm bones of one side at once.</summary>
    public Pose Arm(bool right, Vector3 upper, Vector3 fore, Vector3 hand)
    {
        _turns[right ? FighterBones.RightUpperArm : FighterBones.LeftUpperArm] = upper;
        _turns[right ? FighterBones.RightForeArm : FighterBones.LeftForeArm] = fore;
        _turns[right ? FighterBones.RightHand : FighterBones.LeftHand] = hand;
        return this;
    }

    /// <summary>A pose part-way from one to another, every value in a straight line.</summary>
    public static Pose Lerp(Pose from, Pose to, float t)
    {
        var pose = new Pose { HipsOffset = Vector3.Lerp(from.HipsOffset, to.HipsOffset, t) };
        foreach (var bone in from._turns.Keys.Union(to._turns.Keys))
            pose._turns[bone] = Vector3.Lerp(from[bone], to[bone], t);
        return pose;
    }

    /// <summary>Walks through timed poses (normalised times 0–1, ascending), easing in and out of each.</summary>
    public static Pose Through(float t, params (float Time, Pose Pose)[] keys)
    {
        if (t <= keys[0].Time)
            return keys[0].Pose;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var s = (t - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
                return Lerp(keys[i - 1].Pose, keys[i].Pose, s * s * (3f - 2f * s));
            }
        }
        return keys[^1].Pose;
    }
}
