using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>Leg and body stances the skill poses stand on; the arms are set by each move.</summary>
internal static class SkillStances
{
    /// <summary>The locomotion idle's first pose: skills start from it and settle back into it.</summary>
    public static Pose Ready() => HumanLocomotion.Idle(0f);

    /// <summary>Feet apart, knees a little bent, the off arm held out for balance.</summary>
    public static Pose Stand(float drop = 0.03f) => new Pose { HipsOffset = new Vector3(0f, -drop, 0f) }
        .Set(Spine, x: 4f)
        .Set(Head, x: -2f)
        .Arm(false, new(-25f, 0f, -30f), new(-40f, 0f, 0f), Vector3.Zero)
        .Set(RightThigh, x: -15f, z: 8f)
        .Set(LeftThigh, x: 10f, z: -8f)
        .Pair(RightShin, LeftShin, x: 18f)
        .Set(RightFoot, x: 0f)
        .Set(LeftFoot, x: -12f);

    /// <summary>A deep step onto the front (right) foot, body leaning into the blow.</summary>
    public static Pose Lunge(float depth = 1f) => new Pose { HipsOffset = new Vector3(0f, -0.12f * depth, 0.06f * depth) }
        .Set(Spine, x: 10f * depth)
        .Set(Chest, x: 6f * depth)
        .Set(Head, x: -10f * depth)
        .Arm(false, new(-10f, 0f, -45f), new(-30f, 0f, 0f), Vector3.Zero)
        .Set(RightThigh, x: -55f * depth, z: 6f)
        .Set(LeftThigh, x: 25f * depth, z: -6f)
        .Set(RightShin, x: 55f * depth)
        .Set(LeftShin, x: 20f * depth)
        .Set(RightFoot, x: 0f)
        .Set(LeftFoot, x: -25f * depth);

    /// <summary>Both knees bent low, as before a leap or after a landing.</summary>
    public static Pose Crouch(float depth = 1f) => new Pose { HipsOffset = new Vector3(0f, -0.2f * depth, 0f) }
        .Set(Spine, x: 18f * depth)
        .Set(Chest, x: 8f * depth)
        .Set(Head, x: -18f * depth)
        .Arm(false, new(-30f, 0f, -25f), new(-50f, 0f, 0f), Vector3.Zero)
        .Pair(RightThigh, LeftThigh, x: -60f * depth, z: 10f)
        .Pair(RightShin, LeftShin, x: 85f * depth)
        .Pair(RightFoot, LeftFoot, x: -25f * depth);

    /// <summary>In the air: hips high, legs tucked.</summary>
    public static Pose Airborne(float height) => new Pose { HipsOffset = new Vector3(0f, height, 0f) }
        .Set(Spine, x: 5f)
        .Arm(false, new(-60f, 0f, -40f), new(-40f, 0f, 0f), Vector3.Zero)
        .Set(RightThigh, x: -70f, z: 6f)
        .Set(LeftThigh, x: -20f, z: -6f)
        .Set(RightShin, x: 90f)
        .Set(LeftShin, x: 70f)
        .Pair(RightFoot, LeftFoot, x: 10f);

    /// <summary>Arms spread wide, turning on the spot.</summary>
    public static Pose Spread(float drop = 0.05f) => Stand(drop)
        .Arm(false, new(-10f, 0f, -80f), new(-15f, 0f, 0f), Vector3.Zero);
}
