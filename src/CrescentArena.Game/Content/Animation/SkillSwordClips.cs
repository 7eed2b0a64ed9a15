/*
 * Builds the sword attacks as keyframed clips with poses, travel, effect events and footsteps. All
 * yields them one by one on a shared rig and asks the caller for each clip's length by name. Poses
 * are layered: a stance from SkillStances goes in as the legs, and a helper such as WindRight or
 * Chop adds the sword arm and upper body. A swing is the movement between a wind-up key and the
 * cut key after it. Keys, travel, events and footsteps share one clock, so a retimed swing needs
 * all of them moved together.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Platform.Animation;
using static CrescentArena.Game.Content.Animation.SkillStances;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The sword's moves: a three-hit combo (forehand, backhand, overhead chop), the right-left-spin
/// flurry, the whirlwind, three thrown blade waves and the leap under the falling great blade.
/// Each effect event fires just before the blade comes through, matching its effect's own delay.
/// </summary>
internal static class SkillSwordClips
{
    /// <summary>
    /// Runs lazily: length is called for a clip only when enumeration reaches it, and again on
    /// every new enumeration.
    /// </summary>
    public static IEnumerable<SkillClip> All(Func<string, float> length)
    {
        var rig = HumanRig.Layout;
        yield return new SkillClip("S0Sword1", rig, length("S0Sword1"))
            .Key(0f, Ready()).Key(0.12f, WindRight(Stand())).Key(0.28f, CutLeft(Lunge(0.6f))).Key(0.5f, CutLeft(Lunge(0.5f))).Key(0.8f, Ready())
            .Travel(0.08f, 0f).Travel(0.3f, 0.35f)
            .Event(0.08f, "SwordS0Event", 1);
        yield return new SkillClip("S0Sword2", rig, length("S0Sword2"))
            .Key(0f, Ready()).Key(0.12f, WindLeft(Stand())).Key(0.28f, CutRight(Lunge(0.6f))).Key(0.5f, CutRight(Lunge(0.5f))).Key(0.8f, Ready())
            .Travel(0.08f, 0f).Travel(0.3f, 0.35f)
            .Event(0.08f, "SwordS0Event", 2);
        // The finisher winds up until 0.17 instead of 0.12 and travels 0.5 instead of 0.35; keying
        // the chop at both 0.32 and 0.55 keeps the blade down before the recovery.
        yield return new SkillClip("S0Sword3", rig, length("S0Sword3"))
            .Key(0f, Ready()).Key(0.17f, Overhead(Stand(0.02f))).Key(0.32f, Chop(Lunge())).Key(0.55f, Chop(Lunge(0.9f))).Key(0.8f, Ready())
            .Travel(0.12f, 0f).Travel(0.34f, 0.5f)
            .Event(0.08f, "SwordS0Event", 3)
            .Footstep(0.32f);
        // Travel values are running totals: 0.4 at both 0.45 and 0.75 holds the body in place for
        // the second wind-up, then it moves on to 0.8 and, during the spin, to 1.3.
        yield return new SkillClip("S1Sword", rig, length("S1Sword"))
            .Key(0f, Ready()).Key(0.28f, WindRight(Stand())).Key(0.46f, CutLeft(Lunge(0.6f)))
            .Key(0.8f, WindLeft(Stand())).Key(1.0f, CutRight(Lunge(0.6f)))
            .Key(1.42f, SpinStart()).Key(1.82f, SpinEnd()).Key(2.1f, CutLeft(Lunge(0.4f))).Key(2.6f, Ready())
            .Travel(0.2f, 0f).Travel(0.45f, 0.4f).Travel(0.75f, 0.4f).Travel(1f, 0.8f).Travel(1.4f, 0.8f).Travel(1.8f, 1.3f)
            .Event(0.3f, "S1SwordEvent", "Right")
            .Event(0.85f, "S1SwordEvent", "Left")
            .Event(1.45f, "S1SwordEvent", "Final")
            .Footstep(0.45f).Footstep(1f).Footstep(1.8f);
        // The hips go from 0 to -1440 degrees, four full circles between 0.45 and 2.2, while
        // nearly all of that span also carries the body forward.
        yield return new SkillClip("S2Sword", rig, length("S2Sword"))
            .Key(0f, Ready()).Key(0.45f, Whirl(0f)).Key(2.2f, Whirl(-1440f)).Key(2.5f, Ready())
            .Travel(0.5f, 0f).Travel(2.2f, 2.5f)
            .Event(0.15f, "S2SwordEvent")
            .Footstep(0.9f).Footstep(1.35f).Footstep(1.8f);
        // A single event at 0.1 serves all three swings, whose cuts are keyed at 0.3, 0.56 and
        // 0.84.
        yield return new SkillClip("S3Sword", rig, length("S3Sword"))
            .Key(0f, Ready()).Key(0.16f, WindRight(Stand())).Key(0.3f, CutLeft(Lunge(0.5f)))
            .Key(0.42f, WindLeft(Stand())).Key(0.56f, CutRight(Lunge(0.5f)))
            .Key(0.68f, Overhead(Stand(0.02f))).Key(0.84f, Chop(Lunge())).Key(1.1f, Chop(Lunge(0.9f))).Key(1.5f, Ready())
            .Travel(0.15f, 0f).Travel(0.85f, 0.4f)
            .Event(0.1f, "S3SwordEvent");
        // Travel stays at 0 until the crouch ends at 0.62 and reaches 1 at 1.05, just before the
        // blade is planted, with a footstep, at 1.1.
        yield return new SkillClip("S4Sword", rig, length("S4Sword"))
            .Key(0f, Ready()).Key(0.35f, Raise(Crouch(0.6f))).Key(0.62f, Raise(Crouch(0.8f))).Key(0.85f, Raise(Airborne(0.5f)))
            .Key(1.1f, Plant(Crouch())).Key(1.5f, Plant(Crouch(0.9f))).Key(2f, Ready())
            .Travel(0.62f, 0f).Travel(1.05f, 1f)
            .Event(0.1f, "S4SwordEvent")
            .Footstep(1.1f);
    }

    // The sword arm drawn back high on the right, chest turned to it.
    private static Pose WindRight(Pose legs) => legs
        .Arm(true, new(-115f, 70f, 25f), new(-75f, 0f, 0f), new(55f, 0f, 0f))
        .Set(Chest, y: 35f).Set(Spine, x: 4f, y: 10f);

    private static Pose CutLeft(Pose legs) => legs
        .Arm(true, new(-75f, -55f, 5f), new(-15f, 0f, 0f), new(75f, 0f, 0f))
        .Set(Chest, x: 6f, y: -35f).Set(Spine, x: 10f, y: -10f);

    private static Pose WindLeft(Pose legs) => legs
        .Arm(true, new(-100f, -75f, 0f), new(-95f, 0f, 0f), new(55f, 0f, 0f))
        .Set(Chest, y: -35f).Set(Spine, x: 4f, y: -10f);

    private static Pose CutRight(Pose legs) => legs
        .Arm(true, new(-80f, 75f, 20f), new(-10f, 0f, 0f), new(75f, 0f, 0f))
        .Set(Chest, x: 6f, y: 35f).Set(Spine, x: 10f, y: 10f);

    private static Pose Overhead(Pose legs) => legs
        .Arm(true, new(-170f, 10f, 10f), new(-35f, 0f, 0f), new(40f, 0f, 0f))
        .Set(Chest, x: -12f).Set(Spine, x: -6f).Set(Head, x: -8f);

    /// <summary>
    /// Chest and spine pitch from -12 and -6 in Overhead to 18 and 14 here, so the torso folds
    /// forward by 50 degrees in sum along with the arm.
    /// </summary>
    private static Pose Chop(Pose legs) => legs
        .Arm(true, new(-50f, 0f, 8f), new(-10f, 0f, 0f), new(75f, 0f, 0f))
        .Set(Chest, x: 18f).Set(Spine, x: 14f);

    // The flurry's last cut: the blade held out to the right while the whole body turns once.
    private static Pose SpinStart() => Spread()
        .Arm(true, new(-88f, 80f, 0f), new(-5f, 0f, 0f), new(80f, 0f, 0f))
        .Set(Hips, y: 40f);

    /// <summary>
    /// Same arm as SpinStart, with the hips at 40 - 360 = -320. Both poses face the same way; the
    /// turn exists only as the difference between the angles, so wrapping -320 back to 40 would
    /// lose it.
    /// </summary>
    private static Pose SpinEnd() => Spread()
        .Arm(true, new(-88f, 80f, 0f), new(-5f, 0f, 0f), new(80f, 0f, 0f))
        .Set(Hips, y: -320f);

    private static Pose Whirl(float turn) => Spread(0.08f)
        .Arm(true, new(-85f, 85f, 0f), new(-5f, 0f, 0f), new(80f, 0f, 0f))
        .Set(Hips, y: turn);

    // Both arms up, the blade pointing at the sky.
    private static Pose Raise(Pose legs) => legs
        .Arm(true, new(-175f, 0f, 5f), new(-5f, 0f, 0f), new(-60f, 0f, 0f))
        .Arm(false, new(-170f, 0f, -10f), new(-10f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: -10f).Set(Head, x: -20f);

    // The blade driven point down into the ground ahead.
    private static Pose Plant(Pose legs) => legs
        .Arm(true, new(-60f, -10f, 0f), new(-20f, 0f, 0f), new(120f, 0f, 0f))
        .Arm(false, new(-55f, 10f, 0f), new(-25f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: 25f).Set(Spine, x: 15f);
}
