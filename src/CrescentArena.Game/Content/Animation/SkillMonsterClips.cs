using System.Numerics;
using CrescentArena.Game.Content.Characters;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The monster's three moves with its greatsword: a diagonal cleave, a blow into the ground that
/// raises spikes ahead, and the blade plunged down while dark waves roll out. Hip offsets are in the
/// monster's own metres.
/// </summary>
internal static class SkillMonsterClips
{
    public static IEnumerable<SkillClip> All(string type, Func<string, float> length)
    {
        var rig = MonsterRig.Layout;
        var ready = MonsterLocomotion.Idle(0f);
        yield return new SkillClip("S0" + type, rig, length("S0" + type))
            .Key(0f, ready).Key(0.36f, Raised(Stance(0.05f))).Key(0.55f, CleaveDown(Stance(0.2f))).Key(0.75f, CleaveDown(Stance(0.18f))).Key(1f, ready)
            .Travel(0.3f, 0f).Travel(0.55f, 0.6f)
            .Event(0.15f, "S0" + type + "Event")
            .Footstep(0.55f);
        yield return new SkillClip("S1" + type, rig, length("S1" + type))
            .Key(0f, ready).Key(0.32f, Lifted(Stance(0.05f))).Key(0.5f, Driven(Stance(0.35f))).Key(0.75f, Driven(Stance(0.3f))).Key(1f, ready)
            .Event(0.15f, "S1" + type + "Event")
            .Footstep(0.5f);
        yield return new SkillClip("S2" + type, rig, length("S2" + type))
            .Key(0f, ready).Key(0.45f, Lifted(Stance(0.05f))).Key(0.62f, Plunged(Kneel())).Key(1.6f, Plunged(Kneel())).Key(2f, ready)
            .Event(0.2f, "S2" + type + "Event")
            .Footstep(0.62f);
    }

    // Feet planted wide, sinking by some metres.
    private static Pose Stance(float drop) => new Pose { HipsOffset = new Vector3(0f, -drop, 0f) }
        .Set(Spine, x: 6f)
        .Arm(false, new(-30f, 0f, -30f), new(-40f, 0f, 0f), Vector3.Zero)
        .Set(RightThigh, x: -25f, z: 10f)
        .Set(LeftThigh, x: 15f, z: -10f)
        .Pair(RightShin, LeftShin, x: 30f)
        .Set(LeftFoot, x: -15f);

    private static Pose Kneel() => new Pose { HipsOffset = new Vector3(0f, -0.55f, 0f) }
        .Set(Spine, x: 20f)
        .Set(Chest, x: 12f)
        .Set(RightThigh, x: -80f, z: 8f)
        .Set(LeftThigh, x: 10f, z: -8f)
        .Set(RightShin, x: 80f)
        .Set(LeftShin, x: 95f)
        .Set(LeftFoot, x: 30f);

    private static Pose Raised(Pose legs) => legs
        .Arm(true, new(-160f, 40f, 30f), new(-50f, 0f, 0f), new(20f, 0f, 0f))
        .Set(Chest, x: -10f, y: 30f).Set(Head, x: -10f);

    private static Pose CleaveDown(Pose legs) => legs
        .Arm(true, new(-50f, -45f, 0f), new(-10f, 0f, 0f), new(60f, 0f, 0f))
        .Set(Chest, x: 20f, y: -30f).Set(Spine, x: 12f);

    // Both hands over the head, the blade hanging behind.
    private static Pose Lifted(Pose legs) => legs
        .Arm(true, new(-170f, -10f, 0f), new(-50f, 0f, 0f), new(10f, 0f, 0f))
        .Arm(false, new(-170f, 10f, 0f), new(-55f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: -15f).Set(Head, x: -15f);

    private static Pose Driven(Pose legs) => legs
        .Arm(true, new(-55f, -10f, 0f), new(-10f, 0f, 0f), new(70f, 0f, 0f))
        .Arm(false, new(-55f, 10f, 0f), new(-15f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: 30f).Set(Spine, x: 15f);

    // Point down into the ground before the knees, both fists on the hilt.
    private static Pose Plunged(Pose legs) => legs
        .Arm(true, new(-45f, -8f, 0f), new(-35f, 0f, 0f), new(150f, 0f, 0f))
        .Arm(false, new(-45f, 8f, 0f), new(-40f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: 15f).Set(Head, x: 10f);
}
