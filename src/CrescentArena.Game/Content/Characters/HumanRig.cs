using System.Numerics;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Characters;

/// <summary>
/// The costume skeleton: about 1.7 m tall with its feet at y = 0, facing +Z, right hand on +X.
/// Chunky on purpose: a big head and big fists on short legs read well from the top-down camera.
/// </summary>
public static class HumanRig
{
    public const float HipsHeight = 0.70f;
    public const float SpineLength = 0.08f;
    public const float ChestToNeck = 0.34f;
    public const float ShoulderWidth = 0.25f;
    public const float ShoulderHeight = 0.26f;
    public const float UpperArmLength = 0.22f;
    public const float ForeArmLength = 0.20f;
    public const float HipWidth = 0.11f;
    public const float ThighLength = 0.27f;
    public const float ShinLength = 0.28f;

    /// <summary>The rest pose; node names are the bone names themselves.</summary>
    public static RigLayout Layout { get; } = new("",
    [
        new(Hips, null, new Vector3(0f, HipsHeight, 0f)),
        new(Spine, Hips, new Vector3(0f, SpineLength, 0f)),
        new(Chest, Spine, new Vector3(0f, 0.14f, 0f)),
        new(Head, Chest, new Vector3(0f, ChestToNeck, 0f)),
        new(LeftUpperArm, Chest, new Vector3(-ShoulderWidth, ShoulderHeight, 0f)),
        new(LeftForeArm, LeftUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        new(LeftHand, LeftForeArm, new Vector3(0f, -ForeArmLength, 0f)),
        new(RightUpperArm, Chest, new Vector3(ShoulderWidth, ShoulderHeight, 0f)),
        new(RightForeArm, RightUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        new(RightHand, RightForeArm, new Vector3(0f, -ForeArmLength, 0f)),
        new(LeftThigh, Hips, new Vector3(-HipWidth, -0.05f, 0f)),
        new(LeftShin, LeftThigh, new Vector3(0f, -ThighLength, 0f)),
        new(LeftFoot, LeftShin, new Vector3(0f, -ShinLength, 0f)),
        new(RightThigh, Hips, new Vector3(HipWidth, -0.05f, 0f)),
        new(RightShin, RightThigh, new Vector3(0f, -ThighLength, 0f)),
        new(RightFoot, RightShin, new Vector3(0f, -ShinLength, 0f)),
    ]);
}
