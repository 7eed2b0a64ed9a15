using System.Numerics;
using CrescentArena.Game.Content.Characters;
using static CrescentArena.Game.Content.Animation.SkillStances;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The bow's moves: every one nocks an arrow first, raises the bow arm, draws with the right hand
/// and lets go at the effect event; the rains aim high, the strong shots draw longer and recoil.
/// </summary>
internal static class SkillBowClips
{
    private const string Nock = "MakeArrowEvent";

    public static IEnumerable<SkillClip> All(Func<string, float> length)
    {
        var rig = HumanRig.Layout;
        yield return new SkillClip("S0Bow", rig, length("S0Bow"))
            .Key(0f, Ready()).Key(0.15f, Aim(Stand(), 0f, 0.3f)).Key(0.38f, Aim(Stand(), 0f, 1f)).Key(0.47f, Loosed(Stand(), 0f))
            .Key(0.7f, Loosed(Stand(), 0f)).Key(1f, Ready())
            .Event(0.05f, Nock)
            .Event(0.4f, "S0BowEvent");
        yield return new SkillClip("S1Bow", rig, length("S1Bow"))
            .Key(0f, Ready()).Key(0.2f, Aim(Stand(0.06f), 0f, 0.2f)).Key(0.68f, Aim(Stand(0.08f), 0f, 1.1f)).Key(0.78f, Loosed(Stand(0.05f), 0f))
            .Key(1.2f, Loosed(Stand(), 0f)).Key(1.65f, Ready())
            .Travel(0.72f, 0f).Travel(0.95f, -0.4f)
            .Event(0.05f, Nock)
            .Event(0.6f, "S1BowEvent");
        yield return new SkillClip("S2Bow", rig, length("S2Bow"))
            .Key(0f, Ready()).Key(0.15f, Aim(Stand(), 50f, 0.3f)).Key(0.42f, Aim(Stand(), 55f, 1f)).Key(0.5f, Loosed(Stand(), 55f))
            .Key(0.9f, Loosed(Stand(), 40f)).Key(1.5f, Ready())
            .Event(0.05f, Nock)
            .Event(0.45f, "S2BowEvent");
        yield return new SkillClip("S3Bow", rig, length("S3Bow"))
            .Key(0f, Ready()).Key(0.2f, Aim(Lunge(0.5f), 0f, 0.2f)).Key(0.76f, Aim(Lunge(0.7f), 0f, 1.2f)).Key(0.86f, Loosed(Lunge(0.4f), 5f))
            .Key(1.15f, Loosed(Stand(), 0f)).Key(1.5f, Ready())
            .Travel(0.82f, 0f).Travel(1.05f, -0.6f)
            .Event(0.05f, Nock)
            .Event(0.7f, "S3BowEvent");
        yield return new SkillClip("S4Bow", rig, length("S4Bow"))
            .Key(0f, Ready()).Key(0.15f, Crouch(0.6f)).Key(0.35f, Aim(Airborne(0.35f), 50f, 0.6f)).Key(0.55f, Aim(Stand(0.05f), 60f, 1f))
            .Key(0.62f, Loosed(Stand(0.05f), 60f)).Key(1.1f, Loosed(Stand(), 40f)).Key(1.7f, Ready())
            .Travel(0.12f, 0f).Travel(0.5f, -0.9f)
            .Event(0.05f, Nock)
            .Event(0.58f, "S4BowEvent")
            .Footstep(0.52f);
    }

    // Bow arm straight out ahead and raised by some degrees, bow upright; the right hand draws back by a share.
    private static Pose Aim(Pose legs, float raise, float draw) => legs
        .Arm(false, new(-88f - raise, -8f, 0f), new(-5f, 0f, 0f), new(45f, 0f, 0f))
        .Arm(true, new(-85f - raise, -25f + 55f * draw, 30f * draw), new(-30f - 110f * draw, 0f, 0f), new(10f, 0f, 0f))
        .Set(Chest, x: -raise * 0.2f, y: 20f)
        .Set(Head, x: -raise * 0.3f, y: -15f);

    // The string let go: the drawing hand flies back open.
    private static Pose Loosed(Pose legs, float raise) => legs
        .Arm(false, new(-88f - raise, -8f, 0f), new(-5f, 0f, 0f), new(45f, 0f, 0f))
        .Arm(true, new(-60f - raise, 60f, 40f), new(-60f, 0f, 0f), new(-10f, 0f, 0f))
        .Set(Chest, x: -raise * 0.2f, y: 25f)
        .Set(Head, x: -raise * 0.3f, y: -15f);
}
