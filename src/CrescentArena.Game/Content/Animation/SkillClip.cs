using System.Numerics;
using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// A skill animation written as whole-body poses at times in seconds, eased from one to the next,
/// with the fighter's forward movement (root motion) and the key-frame events that spawn the
/// skill's effects. Sampled like the locomotion clips, so every bone is keyed and nothing of the
/// previous state lingers.
/// </summary>
public sealed class SkillClip(string state, RigLayout rig, float lengthSeconds)
{
    private readonly List<(float Seconds, Pose Pose)> _poses = [];
    private readonly List<(float Seconds, Vector3 Offset)> _root = [];
    private readonly List<Action<ClipBuilder>> _events = [];

    /// <summary>The state the clip is played as.</summary>
    public string State { get; } = state;

    /// <summary>A pose reached at a time; keys come in time order, the first at 0 and the last at the clip's end.</summary>
    public SkillClip Key(float seconds, Pose pose)
    {
        _poses.Add((seconds, pose));
        return this;
    }

    /// <summary>Where the fighter has moved to by a time, in its own frame at the start (+Z forward); ground-level only.</summary>
    public SkillClip Travel(float seconds, float forward, float sideways = 0f)
    {
        if (_root.Count == 0 && seconds > 0f)
            _root.Add((0f, Vector3.Zero));
        _root.Add((seconds, new Vector3(sideways, 0f, forward)));
        return this;
    }

    public SkillClip Event(float seconds, string function)
    {
        _events.Add(c => c.Event(seconds, function));
        return this;
    }

    public SkillClip Event(float seconds, string function, string argument)
    {
        _events.Add(c => c.Event(seconds, function, argument));
        return this;
    }

    public SkillClip Event(float seconds, string function, int argument)
    {
        _events.Add(c => c.Event(seconds, function, argument));
        return this;
    }

    /// <summary>A footstep where a foot comes down hard.</summary>
    public SkillClip Footstep(float seconds) => Event(seconds, AnimationTuning.FootstepEvent);

    public AnimationClip Build()
    {
        var keys = _poses.Select(k => (k.Seconds / lengthSeconds, k.Pose)).ToArray();
        var count = Math.Max(8, (int)MathF.Ceiling(lengthSeconds * AnimationTuning.KeysPerSecond));
        var poses = new Pose[count + 1];
        for (var i = 0; i <= count; i++)
            poses[i] = Pose.Through(i / (float)count, keys);

        var clip = ClipBuilder.Create(State, lengthSeconds);
        foreach (var bone in FighterBones.All)
        {
            var turns = new (float, Vector3)[count + 1];
            for (var i = 0; i <= count; i++)
                turns[i] = (TimeOf(i, count), poses[i][bone]);
            clip.Rotate(bone, turns);
        }
        var hips = new (float, Vector3)[count + 1];
        for (var i = 0; i <= count; i++)
            hips[i] = (TimeOf(i, count), rig.HipsRest + poses[i].HipsOffset);
        clip.Move(FighterBones.Hips, CurveInterpolation.Smooth, hips);
        if (_root.Count > 0)
            clip.RootMotion(CurveInterpolation.Smooth, [.. _root]);
        foreach (var add in _events)
            add(clip);
        return clip.Build();
    }

    // The last sample lands exactly on the end, which rounding could push past.
    private float TimeOf(int sample, int count) => sample == count ? lengthSeconds : MathF.Min(lengthSeconds, lengthSeconds * sample / count);
}
