using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// Every skill state of the fighter controller: the sword, bow, mace and gun moves on the costume
/// skeleton and the monster's on its own. Each clip lasts as long as its skill keeps the fighter
/// busy, so it has just settled back into the idle pose when locomotion takes over again.
/// </summary>
public static class SkillClips
{
    /// <summary>Every skill clip, built afresh.</summary>
    public static IEnumerable<AnimationClip> Build() =>
        SkillSwordClips.All(LengthOf)
            .Concat(SkillBowClips.All(LengthOf))
            .Concat(SkillMaceClips.All(LengthOf))
            .Concat(SkillGunClips.All(LengthOf))
            .Concat(SkillMonsterClips.All(CharacterAssets.MonsterType, LengthOf))
            .Select(clip => clip.Build());

    /// <summary>Adds a state for every skill clip, named as the skill launcher plays it.</summary>
    public static void Add(AnimatorController controller)
    {
        foreach (var clip in Build())
            controller.AddState(clip.Name, clip);
    }

    /// <summary>How long the skill that plays a state keeps its fighter busy.</summary>
    public static float LengthOf(string state) =>
        SkillTuning.Sequences.Values.First(s => s.States.Contains(state, StringComparer.Ordinal)).WaitSeconds;
}
