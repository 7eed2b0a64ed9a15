using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// Poses of a costume on show: standing as in the match idle, and one stance per team slot so four
/// team-mates side by side do not look like copies. All breathe over their loop.
/// </summary>
public static class LobbyPoses
{
    /// <summary>The pose of team slot 1 to 4 at normalised time <paramref name="t"/>.</summary>
    public static Pose TeamPos(int slot, float t)
    {
        var b = MathF.Sin(MathF.Tau * t);
        var pose = HumanLocomotion.Idle(t);
        switch (slot)
        {
            case 1:
                // Fists on the hips.
                pose.Arm(true, new(15f, 0f, 38f + b), new(-20f, 0f, -75f), Vector3.Zero)
                    .Arm(false, new(15f, 0f, -38f - b), new(-20f, 0f, 75f), Vector3.Zero);
                break;
            case 2:
                // Weapon arm raised in salute.
                pose.Arm(true, new(-150f + 3f * b, 0f, 12f), new(-10f, 0f, 0f), new(60f, 0f, 0f))
                    .Arm(false, new(15f, 0f, -38f), new(-20f, 0f, 75f), Vector3.Zero);
                break;
            case 3:
                // A wave: the raised forearm rocks.
                pose.Arm(true, new(0f, 0f, 150f), new(0f, 0f, 20f * b), Vector3.Zero);
                break;
            case 4:
                // A low fighting crouch.
                pose.HipsOffset = new Vector3(0f, -0.07f - 0.006f * b, 0f);
                pose.Set(Spine, x: 10f)
                    .Set(Head, x: -8f)
                    .Arm(true, new(-40f, 0f, 14f), new(-55f - 3f * b, 0f, 0f), Vector3.Zero)
                    .Arm(false, new(-45f, 0f, -14f), new(-60f - 3f * b, 0f, 0f), Vector3.Zero)
                    .Pair(RightThigh, LeftThigh, x: -22f, z: 14f)
                    .Pair(RightShin, LeftShin, x: 36f)
                    .Pair(RightFoot, LeftFoot, x: -14f);
                break;
        }
        return pose;
    }
}
