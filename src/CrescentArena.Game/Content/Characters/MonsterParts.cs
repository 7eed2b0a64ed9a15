/*
 * Builds the meshes of one monster form from its style's colours and returns them as two sets
 * keyed by bone name, armour and glowing bits. Each mesh is modelled around its own bone's joint,
 * so its offsets rely on the bone lengths in MonsterRig, and a change there needs a matching
 * change here. Build makes the limbs itself and calls helpers for the hips, chest, head, fist and
 * sword. The fist position and blade turn are shared by the sword and its runes, which keeps the
 * two aligned although they end up in separate meshes.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The part meshes of a monster form: heavy plate, a tattered cape, a horned helm with glowing eyes and a greatsword.</summary>
public static class MonsterParts
{
    /// <summary>How the greatsword sits in the right fist, like a sword in a costume's slot.</summary>
    public static readonly Vector3 BladeEuler = new(80f, 0f, 0f);

    /// <summary>
    /// Relative to the hand bone. The 0.3 cube centred here reaches from the wrist at 0 down to
    /// -0.3, and the sword's origin is placed at the same point.
    /// </summary>
    private static readonly Vector3 FistCentre = new(0f, -0.15f, 0f);

    /// <summary>
    /// Limb meshes are centred on x = 0, so one instance serves both left and right. A detail added
    /// to one side of a limb would appear unmirrored on the other, and would need separate meshes.
    /// </summary>
    public static ModelParts Build(MonsterStyle style)
    {
        // The trim ball at -0.55 covers the elbow, which lies MonsterRig.UpperArmLength below the
        // shoulder.
        var upperArm = new PartBuilder()
            .Capsule(new(0f, -0.26f, 0f), 0.17f, 0.62f, style.ArmourDark)
            .Ball(new(0f, -0.55f, 0f), new(0.14f), style.Trim)
            .ToMesh("DK_UpperArm");
        var foreArm = new PartBuilder()
            .Capsule(new(0f, -0.24f, 0f), 0.15f, 0.56f, style.Armour)
            .Rod(new(0f, -0.42f, 0f), 0.185f, 0.14f, style.Trim, 8)
            .ToMesh("DK_ForeArm");
        var hand = Fist(style).ToMesh("DK_Hand");
        var thigh = new PartBuilder().Capsule(new(0f, -0.29f, 0f), 0.2f, 0.72f, style.ArmourDark).ToMesh("DK_Thigh");
        // The trim ball sits at the joint and 0.1 forward, forming a knee guard.
        var shin = new PartBuilder()
            .Capsule(new(0f, -0.3f, 0f), 0.18f, 0.66f, style.Armour)
            .Ball(new(0f, -0.02f, 0.1f), new(0.16f, 0.14f, 0.14f), style.Trim)
            .ToMesh("DK_Shin");
        // The ankle rests at 1.50 - 0.08 - 0.62 - 0.62 = 0.18 and the box reaches 0.2 below it, so
        // the sole ends 0.02 under the rig's zero height.
        var foot = new PartBuilder()
            .Box(new(0f, -0.1f, 0.1f), new(0.32f, 0.2f, 0.56f), style.Armour)
            .Box(new(0f, -0.05f, 0.36f), new(0.26f, 0.12f, 0.1f), style.Trim)
            .ToMesh("DK_Foot");

        // Keys are the plain bone names, without the rig's prefix; "DK_" here is only part of the
        // mesh names.
        var body = new Dictionary<string, Mesh>(StringComparer.Ordinal)
        {
            [Hips] = HipsMesh(style),
            [Spine] = new PartBuilder().Box(new(0f, 0.1f, 0f), new(0.74f, 0.34f, 0.5f), style.ArmourDark).ToMesh("DK_Spine"),
            [Chest] = ChestMesh(style),
            [Head] = HeadMesh(style),
            [LeftUpperArm] = upperArm,
            [RightUpperArm] = upperArm,
            [LeftForeArm] = foreArm,
            [RightForeArm] = foreArm,
            [LeftHand] = hand,
            [RightHand] = Fist(style).Add(Greatsword(style), FistCentre, BladeEuler).ToMesh("DK_SwordHand"),
            [LeftThigh] = thigh,
            [RightThigh] = thigh,
            [LeftShin] = shin,
            [RightShin] = shin,
            [LeftFoot] = foot,
            [RightFoot] = foot,
        };
        // White vertex colours leave the tint to the glow material, so the style's colours play no
        // part in this set.
        var white = Vector4.One;
        // Glowing faces stand slightly proud of the armour so the two don't flicker through each
        // other: the eyes end at z 0.255 against 0.251 for the visor slit, and the runes at 0.039
        // against 0.03 for the blade.
        var glow = new Dictionary<string, Mesh>(StringComparer.Ordinal)
        {
            [Head] = new PartBuilder()
                .Mirrored((p, s) => p.Box(new(s * 0.1f, 0.28f, 0.245f), new(0.11f, 0.04f, 0.02f), white, new(0f, 0f, s * 12f)))
                .ToMesh("DK_Eyes"),
            [RightHand] = new PartBuilder()
                .Add(new PartBuilder()
                    .Box(new(0f, 1.25f, 0.034f), new(0.06f, 1.6f, 0.01f), white)
                    .Box(new(0f, 1.25f, -0.034f), new(0.06f, 1.6f, 0.01f), white)
                    .ToMesh("Runes"), FistCentre, BladeEuler)
                .ToMesh("DK_Runes"),
        };
        return new ModelParts(body, glow);
    }

    /// <summary>
    /// Returns the unfinished builder, not a mesh, so the right hand can add the sword before both
    /// are baked into one.
    /// </summary>
    private static PartBuilder Fist(MonsterStyle style) => new PartBuilder()
        .Box(FistCentre, new(0.3f, 0.3f, 0.3f), style.ArmourDark)
        .Box(new(0f, -0.05f, 0f), new(0.34f, 0.08f, 0.34f), style.Trim);

    /// <summary>
    /// Modelled with the grip at the origin and the length along +Y; BladeEuler's 80 degrees then
    /// tips it forward, about 10 degrees above level. The tip is a square turned 45 degrees: side
    /// 0.184 gives a diagonal of 0.26, the blade's width, and its centre lies on the blade's end at
    /// 1.25 + 1.0 = 2.25.
    /// </summary>
    private static Mesh Greatsword(MonsterStyle style) => new PartBuilder()
        .Rod(new(0f, -0.05f, 0f), 0.05f, 0.5f, style.ArmourDark, 6)
        .Ball(new(0f, -0.33f, 0f), new(0.08f), style.Trim, subdivisions: 0)
        .Box(new(0f, 0.22f, 0f), new(0.66f, 0.1f, 0.14f), style.Trim)
        .Mirrored((p, s) => p.Cone(new(s * 0.36f, 0.28f, 0f), 0.06f, 0.16f, style.Trim, 4, new(0f, 0f, -s * 30f)))
        .Box(new(0f, 1.25f, 0f), new(0.26f, 2.0f, 0.06f), style.Steel)
        .Box(new(0f, 2.25f, 0f), new(0.184f, 0.184f, 0.06f), style.Steel, new(0f, 0f, 45f))
        .ToMesh("Greatsword");

    /// <summary>
    /// The front plates and the back cloth tilt in opposite directions, so both hems swing
    /// outwards, away from the thighs.
    /// </summary>
    private static Mesh HipsMesh(MonsterStyle style) => new PartBuilder()
        .Box(new(0f, -0.08f, 0f), new(0.8f, 0.4f, 0.55f), style.ArmourDark)
        .Box(new(0f, 0.12f, 0f), new(0.84f, 0.12f, 0.58f), style.Trim)
        .Mirrored((p, s) => p.Box(new(s * 0.22f, -0.32f, 0.27f), new(0.3f, 0.42f, 0.06f), style.Armour, new(-8f, 0f, 0f)))
        .Box(new(0f, -0.3f, -0.28f), new(0.7f, 0.46f, 0.06f), style.Cloth, new(8f, 0f, 0f))
        .ToMesh("DK_Hips");

    private static Mesh ChestMesh(MonsterStyle style)
    {
        // Shoulder guards sit at x 0.62, MonsterRig.ShoulderWidth, but belong to the chest mesh,
        // so they stay put when the arms swing. The cape hangs from the chest in the same way.
        var part = new PartBuilder()
            .Box(new(0f, 0.28f, 0f), new(1.0f, 0.8f, 0.62f), style.Armour)
            .Box(new(0f, 0.34f, 0.32f), new(0.7f, 0.5f, 0.06f), style.ArmourDark)
            .Box(new(0f, 0.34f, 0.35f), new(0.1f, 0.42f, 0.02f), style.Trim)
            .Rod(new(0f, 0.7f, 0.02f), 0.26f, 0.18f, style.ArmourDark, 8)
            .Box(new(0f, -0.02f, -0.38f), new(0.95f, 1.5f, 0.06f), style.Cloth, new(8f, 0f, 0f))
            .Mirrored((p, s) => p
                .Ball(new(s * 0.62f, 0.66f, 0f), new(0.36f, 0.24f, 0.34f), style.Armour, euler: new(0f, 0f, -s * 15f))
                .Ball(new(s * 0.62f, 0.58f, 0f), new(0.33f, 0.1f, 0.31f), style.Trim, euler: new(0f, 0f, -s * 15f))
                .Cone(new(s * 0.72f, 0.92f, 0.12f), 0.07f, 0.3f, style.Trim, 5, new(0f, 0f, -s * 20f))
                .Cone(new(s * 0.72f, 0.92f, -0.12f), 0.07f, 0.3f, style.Trim, 5, new(0f, 0f, -s * 20f)));
        // Tatters along the cape's hem: centres at x -0.36, -0.12, 0.12 and 0.36 with radius 0.12
        // span 0.96, matching the 0.95 wide cloth. The cape's 8 degree tilt puts its lower edge
        // near y -0.76, z -0.48, hence the offsets; 180 turns the points down and the added 8
        // follows the cloth. Moving or tilting the cape means moving these too.
        for (var k = 0; k < 4; k++)
            part.Cone(new(-0.36f + k * 0.24f, -0.8f, -0.5f), 0.12f, 0.2f, style.Cloth, 4, new(180f + 8f, 0f, 0f));
        return part.ToMesh("DK_Chest");
    }

    /// <summary>
    /// The side sign s flips both the x offset and the z turn, so each horn leans outwards on its
    /// own side, while -25 sweeps both back.
    /// </summary>
    private static Mesh HeadMesh(MonsterStyle style) => new PartBuilder()
        .Box(new(0f, 0.26f, 0f), new(0.44f, 0.5f, 0.48f), style.Armour)
        .Box(new(0f, 0.28f, 0.241f), new(0.36f, 0.08f, 0.02f), style.ArmourDark)
        .Box(new(0f, 0.12f, 0.245f), new(0.06f, 0.2f, 0.02f), style.ArmourDark)
        .Box(new(0f, 0.56f, -0.02f), new(0.06f, 0.16f, 0.46f), style.Trim)
        .Mirrored((p, s) => p.Cone(new(s * 0.3f, 0.5f, -0.06f), 0.07f, 0.42f, style.Trim, 5, new(-25f, 0f, -s * 40f)))
        .ToMesh("DK_Head");
}
