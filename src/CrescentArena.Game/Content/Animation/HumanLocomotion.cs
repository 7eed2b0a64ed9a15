using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The costume skeleton's locomotion poses over normalised time: a breathing idle, a run per weapon
/// kind (the weapon arm carries its weapon, the other swings), a careful walk backwards and a fall.
/// Run cycles plant the right foot at 0 and the left at 0.5.
/// </summary>
public static class HumanLocomotion
{
    public static Pose Idle(float t)
    {
        var b = MathF.Sin(MathF.Tau * t);
        var pose = new Pose { HipsOffset = new Vector3(0f, -0.008f - 0.004f * b, 0f) }
            .Set(Spine, x: 2f)
            .Set(Chest, x: -1.5f + 1.5f * b)
            .Set(Head, x: 2f - 1.5f * b)
            .Pair(RightUpperArm, LeftUpperArm, x: 4f, z: 9f + 1.5f * b)
            .Pair(RightForeArm, LeftForeArm, x: -25f - 2f * b)
            .Pair(RightHand, LeftHand, x: -5f);
        return Stance(pose, 3f);
    }

    /// <summary>The run with the weapon arm held the way <paramref name="weapon"/> is carried ("Hand" swings both).</summary>
    public static Pose Run(float t, string weapon)
    {
        var c = MathF.Cos(MathF.Tau * t);
        var s = MathF.Sin(MathF.Tau * t);
        var pose = new Pose { HipsOffset = new Vector3(0f, -0.02f - 0.025f * MathF.Cos(2f * MathF.Tau * t), 0f) }
            .Set(Hips, x: 6f, y: -6f * c)
            .Set(Spine, x: 6f)
            .Set(Chest, x: 2f, y: 8f * c)
            .Set(Head, x: -8f, y: -2f * c)
            .Arm(true, new(35f * c, 0f, 10f), new(-55f - 20f * MathF.Max(0f, -c), 0f, 0f), new(-10f, 0f, 0f))
            .Arm(false, new(-35f * c, 0f, -10f), new(-55f - 20f * MathF.Max(0f, c), 0f, 0f), new(-10f, 0f, 0f));
        switch (weapon)
        {
            case "Sword":
                pose.Arm(true, new(-15f + 8f * c, 0f, 14f), new(-60f, 0f, 0f), new(10f, 0f, 0f));
                break;
            case "Bow":
                pose.Arm(false, new(-10f - 8f * c, 0f, -12f), new(-55f, 0f, 0f), Vector3.Zero);
                break;
            case "Mace":
                pose.Arm(true, new(-40f + 5f * c, 0f, 18f), new(-115f, 0f, 0f), new(10f, 0f, 0f));
                break;
            case "Gun":
                pose.Arm(true, new(-30f + 3f * c, -8f, 8f), new(-60f, 0f, 0f), Vector3.Zero);
                break;
        }
        return Legs(pose, c, s, thigh: 38f, knee: 60f);
    }

    public static Pose WalkBack(float t)
    {
        var c = MathF.Cos(MathF.Tau * t);
        var s = MathF.Sin(MathF.Tau * t);
        var pose = new Pose { HipsOffset = new Vector3(0f, -0.012f - 0.012f * MathF.Cos(2f * MathF.Tau * t), 0f) }
            .Set(Hips, y: 4f * c)
            .Set(Spine, x: -4f)
            .Set(Chest, y: -4f * c)
            .Set(Head, x: 6f)
            .Arm(true, new(-12f * c, 0f, 9f), new(-30f, 0f, 0f), new(-5f, 0f, 0f))
            .Arm(false, new(12f * c, 0f, -9f), new(-30f, 0f, 0f), new(-5f, 0f, 0f));
        return Legs(pose, c, -s, thigh: 20f, knee: 35f);
    }

    /// <summary>Knocked back off the feet and onto the back, arms flung wide; the last pose holds.</summary>
    public static Pose Dead(float t)
    {
        var recoil = new Pose { HipsOffset = new Vector3(0f, -0.1f, 0f) }
            .Set(Hips, x: -12f)
            .Set(Spine, x: -10f)
            .Set(Chest, x: -10f)
            .Set(Head, x: -25f)
            .Pair(RightUpperArm, LeftUpperArm, x: -40f, z: 40f)
            .Pair(RightForeArm, LeftForeArm, x: -30f)
            .Pair(RightThigh, LeftThigh, x: -30f, z: 5f)
            .Pair(RightShin, LeftShin, x: 50f)
            .Pair(RightFoot, LeftFoot, x: -15f);
        var down = Lying(-0.49f, headYaw: 15f);
        var settled = Lying(-0.5f, headYaw: 25f);
        return Pose.Through(t, (0f, Idle(0f)), (0.2f, recoil), (0.6f, down), (1f, settled));
    }

    private static Pose Lying(float hipsDrop, float headYaw) => new Pose { HipsOffset = new Vector3(0f, hipsDrop, 0f) }
        .Set(Hips, x: -82f)
        .Set(Spine, x: -5f)
        .Set(Chest, x: -4f)
        .Set(Head, x: -15f, y: headYaw)
        .Pair(RightUpperArm, LeftUpperArm, x: -10f, z: 80f)
        .Pair(RightForeArm, LeftForeArm, x: -25f)
        .Pair(RightThigh, LeftThigh, x: -8f, z: 10f)
        .Pair(RightShin, LeftShin, x: 12f)
        .Pair(RightFoot, LeftFoot, x: -25f);

    private static Pose Stance(Pose pose, float width) => pose
        .Pair(RightThigh, LeftThigh, x: -3f, z: width)
        .Pair(RightShin, LeftShin, x: 5f)
        .Pair(RightFoot, LeftFoot, x: -2f);

    /// <summary>
    /// Alternating legs: each thigh swings ±<paramref name="thigh"/> degrees and its knee folds up
    /// to <paramref name="knee"/> while it swings through; the foot keeps roughly level.
    /// </summary>
    internal static Pose Legs(Pose pose, float c, float s, float thigh, float knee)
    {
        var rightThigh = -thigh * c;
        var leftThigh = thigh * c;
        var rightShin = 12f + knee * MathF.Max(0f, -s);
        var leftShin = 12f + knee * MathF.Max(0f, s);
        return pose
            .Set(RightThigh, x: rightThigh, z: 3f)
            .Set(LeftThigh, x: leftThigh, z: -3f)
            .Set(RightShin, x: rightShin)
            .Set(LeftShin, x: leftShin)
            .Set(RightFoot, x: -0.6f * (rightThigh + rightShin))
            .Set(LeftFoot, x: -0.6f * (leftThigh + leftShin));
    }
}
