using System.Numerics;
using CrescentArena.Game.Content.Characters;
using static CrescentArena.Game.Content.Animation.SkillStances;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The gun's moves: it comes up to aim before the effect event, the arm kicks at every round the
/// effect fires (its rounds leave at their own delays) and the heavy shots push the fighter back.
/// </summary>
internal static class SkillGunClips
{
    public static IEnumerable<SkillClip> All(Func<string, float> length)
    {
        var rig = HumanRig.Layout;
        yield return new SkillClip("S0Gun", rig, length("S0Gun"))
            .Key(0f, Ready()).Key(0.18f, Aim(Stand(), 0f)).Key(0.25f, Aim(Stand(), 1f)).Key(0.4f, Aim(Stand(), 0f)).Key(0.8f, Ready())
            .Event(0.2f, "S0GunEvent");
        var burst = new SkillClip("S1Gun", rig, length("S1Gun")).Key(0f, Ready()).Key(0.14f, Aim(Stand(), 0f));
        foreach (var round in new[] { 0.25f, 0.4f, 0.55f })
            burst.Key(round + 0.03f, Aim(Stand(), 0.8f)).Key(round + 0.12f, Aim(Stand(), 0.1f));
        yield return burst.Key(0.95f, Aim(Stand(), 0f)).Key(1.4f, Ready())
            .Event(0.15f, "S1GunEvent");
        yield return new SkillClip("S2Gun", rig, length("S2Gun"))
            .Key(0f, Ready()).Key(0.3f, Braced(Lunge(0.4f), 0f)).Key(0.53f, Braced(Lunge(0.5f), 0f)).Key(0.6f, Braced(Stand(0.06f), 1f))
            .Key(1f, Braced(Stand(), 0.2f)).Key(1.5f, Ready())
            .Travel(0.55f, 0f).Travel(0.75f, -0.3f)
            .Event(0.35f, "S2GunEvent");
        yield return new SkillClip("S3Gun", rig, length("S3Gun"))
            .Key(0f, Ready()).Key(0.28f, Braced(Stand(0.05f), 0f)).Key(0.43f, Braced(Stand(0.05f), 0f)).Key(0.5f, Braced(Stand(0.06f), 1.2f))
            .Key(0.9f, Braced(Stand(), 0.2f)).Key(1.5f, Ready())
            .Travel(0.45f, 0f).Travel(0.65f, -0.35f)
            .Event(0.3f, "S3GunEvent");
        yield return new SkillClip("S4Gun", rig, length("S4Gun"))
            .Key(0f, Ready()).Key(0.3f, Braced(Lunge(0.7f), 0f)).Key(0.88f, Braced(Lunge(0.8f), 0f)).Key(0.98f, Braced(Stand(0.08f), 1.5f))
            .Key(1.35f, Braced(Stand(), 0.3f)).Key(1.8f, Ready())
            .Travel(0.9f, 0f).Travel(1.15f, -0.7f)
            .Event(0.3f, "S4GunEvent");
    }

    // The gun arm straight out ahead, barrel level; a kick raises it by a share.
    private static Pose Aim(Pose legs, float kick) => legs
        .Arm(true, new(-88f - 20f * kick, -4f, 0f), new(-5f * kick, 0f, 0f), new(88f - 10f * kick, 0f, 0f))
        .Set(Chest, y: 15f).Set(Head, y: -10f);

    // Both hands on the gun for the heavy shots.
    private static Pose Braced(Pose legs, float kick) => Aim(legs, kick)
        .Arm(false, new(-80f - 15f * kick, 35f, 0f), new(-45f, 0f, 0f), Vector3.Zero)
        .Set(Chest, x: -6f * kick, y: 20f);
}
