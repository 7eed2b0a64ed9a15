/*
 * Computes the monster's whole-body pose from normalised time, 0 to 1. PlayerController hands the
 * methods to PoseClip, which samples them at even steps. The cyclic poses use sines and cosines of
 * whole turns, so time 1 meets time 0 without a jump. Idle at time 0 also opens the collapse and
 * both opens and closes the monster's skill clips, so changing it moves those too.
 */
using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The monster skeleton's locomotion poses: a slow heaving idle with the greatsword raised before it,
/// a heavy stomping run, a wary step back and a collapse onto the knees and then face down.
/// </summary>
public static class MonsterLocomotion
{
    public static Pose Idle(float t)
    {
        // Zero at time 0, so that shared pose is mid-breath with the hips 0.04 below rest; at 0.25
        // the wave is 1 and they sit at 0.055.
        var b = MathF.Sin(MathF.Tau * t);
        return new Pose { HipsOffset = new Vector3(0f, -0.04f - 0.015f * b, 0f) }
            .Set(Spine, x: 4f)
            .Set(Chest, x: 3f + 2f * b)
            .Set(Head, x: -3f - 1.5f * b)
            .Arm(true, new(-22f, 0f, 16f + b), new(-38f, 0f, 0f), new(0f, 0f, -25f))
            .Arm(false, new(-8f, 0f, -14f - b), new(-30f - 3f * b, 0f, 0f), new(-5f, 0f, 0f))
            .Pair(RightThigh, LeftThigh, x: -6f, z: 6f)
            .Pair(RightShin, LeftShin, x: 12f)
            .Pair(RightFoot, LeftFoot, x: -6f);
    }

    public static Pose Run(float t)
    {
        var c = MathF.Cos(MathF.Tau * t);
        var s = MathF.Sin(MathF.Tau * t);
        // Doubling the frequency dips the hips twice per cycle, once per step: 0.12 down at times
        // 0 and 0.5, rest height at 0.25 and 0.75.
        var pose = new Pose { HipsOffset = new Vector3(0f, -0.06f - 0.06f * MathF.Cos(2f * MathF.Tau * t), 0f) }
            .Set(Hips, x: 10f, y: -5f * c)
            .Set(Spine, x: 6f)
            .Set(Chest, x: 2f, y: 6f * c)
            .Set(Head, x: -12f)
            .Arm(true, new(-25f + 6f * c, 0f, 18f), new(-30f, 0f, 0f), new(0f, 0f, -25f))
            .Arm(false, new(-30f * c, 0f, -14f), new(-40f - 15f * MathF.Max(0f, c), 0f, 0f), new(-5f, 0f, 0f));
        return HumanLocomotion.Legs(pose, c, s, thigh: 30f, knee: 50f);
    }

    public static Pose WalkBack(float t)
    {
        var c = MathF.Cos(MathF.Tau * t);
        var s = MathF.Sin(MathF.Tau * t);
        var pose = new Pose { HipsOffset = new Vector3(0f, -0.05f - 0.03f * MathF.Cos(2f * MathF.Tau * t), 0f) }
            .Set(Spine, x: -2f)
            .Set(Chest, y: -4f * c)
            .Set(Head, x: 4f)
            .Arm(true, new(-22f, 0f, 16f), new(-38f, 0f, 0f), new(0f, 0f, -25f))
            .Arm(false, new(10f * c, 0f, -14f), new(-30f, 0f, 0f), new(-5f, 0f, 0f));
        // Negating only the sine gives the leg cycle of time running backwards.
        return HumanLocomotion.Legs(pose, c, -s, thigh: 18f, knee: 30f);
    }

    /// <summary>Sinks to its knees, sword arm dropping, then topples forward; the last pose holds.</summary>
    public static Pose Dead(float t)
    {
        var kneel = new Pose { HipsOffset = new Vector3(0f, -0.62f, 0f) }
            .Set(Spine, x: 18f)
            .Set(Chest, x: 14f)
            .Set(Head, x: 30f)
            .Arm(true, new(0f, 0f, 15f), new(-10f, 0f, 0f), Vector3.Zero)
            .Arm(false, new(0f, 0f, -15f), new(-10f, 0f, 0f), Vector3.Zero)
            .Pair(RightThigh, LeftThigh, x: -5f, z: 6f)
            .Pair(RightShin, LeftShin, x: 92f)
            .Pair(RightFoot, LeftFoot, x: 10f);
        var prone = new Pose { HipsOffset = new Vector3(0f, -1.18f, 0f) }
            .Set(Hips, x: 80f)
            .Set(Spine, x: 5f)
            .Set(Chest, x: 4f)
            .Set(Head, x: -30f, y: 40f)
            .Arm(true, new(-15f, 0f, 35f), new(-10f, 0f, 0f), Vector3.Zero)
            .Arm(false, new(-15f, 0f, -35f), new(-10f, 0f, 0f), Vector3.Zero)
            .Pair(RightThigh, LeftThigh, x: 10f, z: 6f)
            .Pair(RightShin, LeftShin, x: 5f)
            .Pair(RightFoot, LeftFoot, x: 40f);
        // Listing the kneel twice holds it from 0.35 to 0.5. At 0.675, halfway through the fall,
        // the hips are 0.9 down and pitched 40 degrees.
        return Pose.Through(t, (0f, Idle(0f)), (0.35f, kneel), (0.5f, kneel), (0.85f, prone), (1f, prone));
    }
}
