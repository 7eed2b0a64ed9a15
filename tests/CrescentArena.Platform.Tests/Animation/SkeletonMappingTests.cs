/*
 * Checks how bone names in a clip are resolved to scene nodes, and that the choice can change
 * while a clip plays. Both tests swing "RightArm" from 0° to 90° in one second, so a pitch tells
 * which node is driven and how far the clip has run. A node that is no longer bound keeps its last
 * pose.
 */
using System.Numerics;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Animation;

public sealed class SkeletonMappingTests
{
    [Fact]
    public void Swapping_the_mapping_rebinds_the_curves_to_the_other_models_bones_and_back()
    {
        var rig = Rig.Create(new AnimatorController("C").AddState("Idle", Rig.Swing("Idle", 1f, 90f, loop: true)));
        var costumeArm = rig.Arm;
        var costume = rig.Root.Transform.Find("_Costume")!.GameObject;
        var monster = new GameObject("_Monster");
        var monsterArm = new GameObject("DK_RightArm");
        // No "Hips" node sits in between here, so the binding must work by name and not by a fixed
        // path.
        monsterArm.Transform.SetParent(monster.Transform, keepWorld: false);
        monster.Transform.SetParent(rig.Root.Transform, keepWorld: false);

        rig.Engine.Run(30);
        Assert.Equal(45f, Rig.PitchOf(costumeArm), 0.5f);

        costume.SetActive(false);
        // The prefix turns "RightArm" into "DK_RightArm", the monster's node.
        rig.Animator.SkeletonMapping = new SkeletonMapping("DeathKnight", "DK_");
        rig.Engine.Run(15);
        Assert.Equal(45f, Rig.PitchOf(costumeArm), 0.5f);
        // 45 frames in all give 0.75 × 90° = 67.5°, so the swap did not restart the clip; the
        // costume arm stays at its earlier 45°.
        Assert.Equal(67.5f, Rig.PitchOf(monsterArm.Transform), 0.5f);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"));

        costume.SetActive(true);
        rig.Engine.Destroy(monster);
        rig.Animator.SkeletonMapping = new SkeletonMapping("Human");
        rig.Engine.Run(10);
        // After 55 frames the clip stands at 55/60 × 90° = 82.5°, and the destroyed monster's arm
        // keeps its 67.5°.
        Assert.Equal(82.5f, Rig.PitchOf(costumeArm), 0.5f);
        Assert.Equal(67.5f, Rig.PitchOf(monsterArm.Transform), 0.5f);
    }

    [Fact]
    public void A_mapping_table_names_nodes_that_differ_from_the_bone_names()
    {
        var mapping = new SkeletonMapping("Beast", "B_", new Dictionary<string, string> { ["RightArm"] = "Claw" });
        // A table entry is used as it stands, without the "B_" prefix; names missing from the
        // table get the prefix.
        Assert.Equal("Claw", mapping.NodeNameOf("RightArm"));
        Assert.Equal("B_Hips", mapping.NodeNameOf("Hips"));
        Assert.Equal("Hips", new SkeletonMapping("Human").NodeNameOf("Hips"));

        var rig = Rig.Create(new AnimatorController("C").AddState("Idle", Rig.Swing("Idle", 1f, 90f, loop: true)));
        var claw = new GameObject("Claw");
        claw.Transform.SetParent(rig.Root.Transform, keepWorld: false);
        rig.Animator.SkeletonMapping = mapping;
        rig.Engine.Run(30);
        Assert.Equal(45f, Rig.PitchOf(claw.Transform), 0.5f);
        // The node really called "RightArm" must stay untouched, since the mapping sends its curve
        // to "Claw".
        Assert.Equal(Quaternion.Identity, rig.Arm.LocalRotation);
    }
}
