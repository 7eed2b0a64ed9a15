/*
 * Builds the mace skill clips from timed poses, root travel and effect events, all in seconds.
 * Each pose starts as a fresh stance for legs and body, which a helper then changes in place and
 * returns, so a stance must not be shared between keys. Setting a bone replaces its whole turn,
 * axes left out included. The length delegate gives each clip's duration, and key times must
 * ascend and end there for the move to settle fully into Ready.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;
using static CrescentArena.Game.Content.Animation.SkillStances;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The mace's heavy moves: a side swing and an overhead smash, a two-handed ground slam, a leap
/// that lands in a slam, a long burning spin and three slams in a row.
/// </summary>
internal static class SkillMaceClips
{
    public static IEnumerable<SkillClip> All(Func<string, float> length)
    {
        var rig = HumanRig.Layout;
        // Both basic attacks raise the same event; the argument, 1 or 2, tells them apart.
        yield return new SkillClip("S0Mace1", rig, length("S0Mace1"))
            .Key(0f, Ready()).Key(0.1f, WindLeft(Stand())).Key(0.23f, SwingRight(Lunge(0.5f))).Key(0.5f, Ready())
            .Travel(0.05f, 0f).Travel(0.25f, 0.25f)
            .Event(0.05f, "S0MaceEvent", 1);
        yield return new SkillClip("S0Mace2", rig, length("S0Mace2"))
            .Key(0f, Ready()).Key(0.1f, Overhead(Stand(0.02f))).Key(0.22f, Smash(Lunge(0.8f))).Key(0.5f, Ready())
            .Travel(0.05f, 0f).Travel(0.22f, 0.3f)
            .Event(0.05f, "S0MaceEvent", 2)
            .Footstep(0.22f);
        yield return new SkillClip("S1Mace", rig, length("S1Mace"))
            .Key(0f, Ready()).Key(0.42f, BothUp(Stand(0.02f))).Key(0.6f, BothDown(Crouch(0.9f))).Key(1f, BothDown(Crouch(0.8f))).Key(1.5f, Ready())
            .Event(0.1f, "S1MaceEvent")
            .Footstep(0.6f);
        // Travel stays at ground level, so the leap's height comes from the hips: 0.7 up at 0.45
        // s, then 0.2 below rest on landing at 0.7 s. The two footsteps fall just either side of
        // that landing.
        yield return new SkillClip("S2Mace", rig, length("S2Mace"))
            .Key(0f, Ready()).Key(0.22f, BothUp(Crouch(0.7f))).Key(0.45f, BothUp(Airborne(0.7f))).Key(0.7f, BothDown(Crouch()))
            .Key(1.15f, BothDown(Crouch(0.8f))).Key(1.7f, Ready())
            .Travel(0.25f, 0f).Travel(0.65f, 3f)
            .Event(0.1f, "S2MaceEvent")
            .Footstep(0.68f).Footstep(0.72f);
        yield return new SkillClip("S3Mace", rig, length("S3Mace"))
            .Key(0f, Ready()).Key(0.45f, Spin(0f)).Key(3.25f, Spin(-1800f)).Key(4f, Ready())
            .Travel(0.5f, 0f).Travel(3.2f, 1.5f)
            .Event(0.1f, "S3MaceEvent")
            .Footstep(1f).Footstep(1.6f).Footstep(2.2f).Footstep(2.8f);
        var quakes = new SkillClip("S4Mace", rig, length("S4Mace")).Key(0f, Ready());
        foreach (var slam in new[] { 0.7f, 1.6f, 2.5f })
        {
            // Each slam adds three keys; the one at 0.7 gives 0.42, 0.7 and 0.95. The next starts
            // at 1.32, so the keys stay in time order.
            quakes.Key(slam - 0.28f, BothUp(Stand(0.02f))).Key(slam, BothDown(Crouch(0.9f))).Key(slam + 0.25f, BothDown(Crouch(0.7f)))
                .Footstep(slam);
        }
        // Equal neighbouring distances mark the pauses; the fighter advances 0.3 into each slam,
        // 0.9 in all.
        yield return quakes.Key(3.2f, Ready())
            .Travel(0.4f, 0f).Travel(0.7f, 0.3f).Travel(1.3f, 0.3f).Travel(1.6f, 0.6f).Travel(2.2f, 0.6f).Travel(2.5f, 0.9f)
            .Event(0.1f, "S4MaceEvent");
    }

    private static Pose WindLeft(Pose legs) => legs
        .Arm(true, new(-95f, -70f, 0f), new(-100f, 0f, 0f), new(40f, 0f, 0f))
        .Set(Chest, y: -35f).Set(Spine, y: -10f);

    /// <summary>
    /// Against the wind-up, chest and spine yaw go from -45 to 50 degrees together, so the trunk
    /// adds 95 degrees to the arm's sweep.
    /// </summary>
    private static Pose SwingRight(Pose legs) => legs
        .Arm(true, new(-85f, 75f, 20f), new(-10f, 0f, 0f), new(60f, 0f, 0f))
        .Set(Chest, x: 8f, y: 40f).Set(Spine, x: 10f, y: 10f);

    private static Pose Overhead(Pose legs) => legs
        .Arm(true, new(-165f, 10f, 10f), new(-60f, 0f, 0f), new(30f, 0f, 0f))
        .Set(Chest, x: -15f).Set(Spine, x: -6f);

    private static Pose Smash(Pose legs) => legs
        .Arm(true, new(-45f, 0f, 8f), new(-15f, 0f, 0f), new(70f, 0f, 0f))
        .Set(Chest, x: 22f).Set(Spine, x: 15f);

    // Both hands on the haft above the head.
    private static Pose BothUp(Pose legs) => legs
        .Arm(true, new(-170f, -15f, 0f), new(-40f, 0f, 0f), new(20f, 0f, 0f))
        .Arm(false, new(-170f, 15f, 0f), new(-45f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: -15f).Set(Head, x: -10f);

    /// <summary>
    /// Chest and spine override the crouch's own, so its depth changes only the hips, head and legs
    /// here.
    /// </summary>
    private static Pose BothDown(Pose legs) => legs
        .Arm(true, new(-45f, -12f, 0f), new(-15f, 0f, 0f), new(75f, 0f, 0f))
        .Arm(false, new(-45f, 12f, 0f), new(-20f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: 28f).Set(Spine, x: 15f);

    /// <summary>
    /// Yaw on the hips turns the whole body. Poses blend plain degrees without wrapping, so going
    /// from 0 to -1800 makes five full turns, where an equivalent angle of 0 would make none.
    /// </summary>
    private static Pose Spin(float turn) => Spread(0.1f)
        .Arm(true, new(-80f, 85f, 0f), new(-10f, 0f, 0f), new(60f, 0f, 0f))
        .Set(Hips, y: turn);
}
