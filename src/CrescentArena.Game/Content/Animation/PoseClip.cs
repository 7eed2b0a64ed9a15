using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// Samples a pose function into a clip. Every bone is keyed in every clip, so whichever state
/// played before, nothing of its pose lingers; the hips are also keyed in position around the rig's
/// rest point. Looping clips get poses that repeat over their normalised time.
/// </summary>
public static class PoseClip
{
    public static AnimationClip Build(string name, ClipTiming timing, RigLayout rig, Func<float, Pose> poseAt)
    {
        var length = timing.LengthSeconds;
        var count = Math.Max(8, (int)MathF.Ceiling(length * AnimationTuning.KeysPerSecond));
        var poses = new Pose[count + 1];
        for (var i = 0; i <= count; i++)
            poses[i] = poseAt(i / (float)count);

        var clip = ClipBuilder.Create(name, length).Looping(timing.Loop);
        foreach (var bone in FighterBones.All)
        {
            var keys = new (float, Vector3)[count + 1];
            for (var i = 0; i <= count; i++)
                keys[i] = (length * i / count, poses[i][bone]);
            clip.Rotate(bone, keys);
        }
        var hips = new (float, Vector3)[count + 1];
        for (var i = 0; i <= count; i++)
            hips[i] = (length * i / count, rig.HipsRest + poses[i].HipsOffset);
        clip.Move(FighterBones.Hips, CurveInterpolation.Smooth, hips);
        foreach (var time in timing.FootstepSeconds)
            clip.Event(time, AnimationTuning.FootstepEvent);
        return clip.Build();
    }
}
