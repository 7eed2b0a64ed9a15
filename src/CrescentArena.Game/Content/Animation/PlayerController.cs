using CrescentArena.Game.Content.Characters;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Animation;

namespace CrescentArena.Game.Content.Animation;

/// <summary>
/// The fighter's state machine: "Idle", "WB", "RF" + weapon kind and "Dead" on the costume skeleton,
/// and the same four with the monster type appended on the monster skeleton, then every skill state
/// (<see cref="SkillClips"/>). Locomotion and the skill launcher play states by name, so there are no
/// transitions; "Idle" is entered first.
/// </summary>
public static class PlayerController
{
    public const string Idle = "Idle";
    public const string WalkBack = "WB";
    public const string RunForward = "RF";
    public const string Dead = "Dead";

    /// <summary>The empty-handed run, for a fighter that holds no weapon yet.</summary>
    public const string Unarmed = "Hand";

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Player");
        AddHumanLocomotion(controller);
        AddMonsterLocomotion(controller, CharacterAssets.MonsterType);
        SkillClips.Add(controller);
        return controller;
    }

    private static void AddHumanLocomotion(AnimatorController controller)
    {
        var rig = HumanRig.Layout;
        Add(controller, Idle, rig, HumanLocomotion.Idle);
        Add(controller, WalkBack, rig, HumanLocomotion.WalkBack);
        foreach (var kind in WeaponAssets.Kinds.Append(Unarmed))
            Add(controller, RunForward + kind, rig, t => HumanLocomotion.Run(t, kind));
        Add(controller, Dead, rig, HumanLocomotion.Dead);
    }

    private static void AddMonsterLocomotion(AnimatorController controller, string type)
    {
        var rig = MonsterRig.Layout;
        Add(controller, Idle + type, rig, MonsterLocomotion.Idle);
        Add(controller, WalkBack + type, rig, MonsterLocomotion.WalkBack);
        Add(controller, RunForward + type, rig, MonsterLocomotion.Run);
        Add(controller, Dead + type, rig, MonsterLocomotion.Dead);
    }

    internal static void Add(AnimatorController controller, string state, RigLayout rig, Func<float, Pose> poseAt) =>
        controller.AddState(state, PoseClip.Build(state, AnimationTuning.Clips[state], rig, poseAt));
}
