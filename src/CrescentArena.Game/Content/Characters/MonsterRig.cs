using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The monster skeleton: twice a costume's height, broad shouldered and long armed, its nodes
/// prefixed "DK_" so that it can sit beside a hidden costume under one fighter without the
/// animator confusing the two.
/// </summary>
public static class MonsterRig
{
    public const string Prefix = "DK_";
    public const float HipsHeight = 1.50f;
    public const float ChestToNeck = 0.78f;
    public const float ShoulderWidth = 0.62f;
    public const float ShoulderHeight = 0.62f;
    public const float UpperArmLength = 0.55f;
    public const float ForeArmLength = 0.50f;
    public const float HipWidth = 0.24f;
    public const float ThighLength = 0.62f;
    public const float ShinLength = 0.62f;

    /// <summary>The rest pose.</summary>
    public static RigLayout Layout { get; } = new(Prefix,
    [
        new(Hips, null, new Vector3(0f, HipsHeight, 0f)),
        new(Spine, Hips, new Vector3(0f, 0.18f, 0f)),
        new(Chest, Spine, new Vector3(0f, 0.30f, 0f)),
        new(Head, Chest, new Vector3(0f, ChestToNeck, 0.04f)),
        new(LeftUpperArm, Chest, new Vector3(-ShoulderWidth, ShoulderHeight, 0f)),
        new(LeftForeArm, LeftUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        new(LeftHand, LeftForeArm, new Vector3(0f, -ForeArmLength, 0f)),
        new(RightUpperArm, Chest, new Vector3(ShoulderWidth, ShoulderHeight, 0f)),
        new(RightForeArm, RightUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        new(RightHand, RightForeArm, new Vector3(0f, -ForeArmLength, 0f)),
        new(LeftThigh, Hips, new Vector3(-HipWidth, -0.08f, 0f)),
        new(LeftShin, LeftThigh, new Vector3(0f, -ThighLength, 0f)),
        new(LeftFoot, LeftShin, new Vector3(0f, -ShinLength, 0f)),
        new(RightThigh, Hips, new Vector3(HipWidth, -0.08f, 0f)),
        new(RightShin, RightThigh, new Vector3(0f, -ThighLength, 0f)),
        new(RightFoot, RightShin, new Vector3(0f, -ShinLength, 0f)),
    ]);
}
