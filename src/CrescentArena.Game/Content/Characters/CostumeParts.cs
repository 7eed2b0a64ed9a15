/*
 * Turns a costume's style into one mesh per bone, keyed by the shared bone names. Build makes the
 * limb meshes itself and leaves hips, chest and head to helpers; the last two also pass their
 * builder to SignaturePieces for the costume's own additions. Coordinates are relative to the
 * bone, so moving a part here shifts it against its joint.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using static CrescentArena.Game.Content.Characters.FighterBones;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The part meshes of one costume, in each bone's rest space (+Z forward, right hand on +X).</summary>
public static class CostumeParts
{
    /// <summary>
    /// Eyes and mouth have fixed colours, the same for every costume; the other colours here come
    /// from the style.
    /// </summary>
    private static readonly Vector4 EyeWhite = new(0.96f, 0.96f, 0.94f, 1f);
    private static readonly Vector4 Pupil = new(0.07f, 0.07f, 0.10f, 1f);
    private static readonly Vector4 Mouth = new(0.45f, 0.12f, 0.12f, 1f);

    public static ModelParts Build(CostumeStyle style)
    {
        // Limb parts are centred below their bone's origin (negative Y), so they hang from the
        // joint they turn about.
        var upperArm = new PartBuilder().Capsule(new(0f, -0.11f, 0f), 0.075f, 0.28f, style.Tunic).ToMesh("UpperArm");
        // The trim ring's radius, 0.076, exceeds the arm's 0.065; a smaller one would vanish
        // inside the sleeve of skin.
        var foreArm = new PartBuilder()
            .Capsule(new(0f, -0.10f, 0f), 0.065f, 0.24f, style.Skin)
            .Rod(new(0f, -0.165f, 0f), 0.076f, 0.05f, style.Trim)
            .ToMesh("ForeArm");
        // The thumb is offset along Z only, with X at 0, so the same mesh fits the left and the
        // right hand.
        var hand = new PartBuilder()
            .Box(new(0f, -0.085f, 0f), new(0.16f, 0.17f, 0.17f), style.Skin)
            .Box(new(0f, -0.04f, 0.095f), new(0.07f, 0.08f, 0.04f), style.Skin)
            .ToMesh("Hand");
        var thigh = new PartBuilder().Capsule(new(0f, -0.13f, 0f), 0.09f, 0.32f, style.Pants).ToMesh("Thigh");
        var shin = new PartBuilder()
            .Capsule(new(0f, -0.14f, 0f), 0.082f, 0.30f, style.Boots)
            .Rod(new(0f, -0.03f, 0f), 0.092f, 0.05f, style.Trim)
            .ToMesh("Shin");
        var foot = new PartBuilder().Box(new(0f, -0.05f, 0.045f), new(0.15f, 0.10f, 0.26f), style.Boots).ToMesh("Foot");

        // Left and right share one Mesh object, so a change made to either side's mesh later would
        // show on both. Limb shapes must therefore stay symmetrical in X.
        var body = new Dictionary<string, Mesh>(StringComparer.Ordinal)
        {
            [Hips] = HipsMesh(style),
            [Chest] = ChestMesh(style),
            [Head] = HeadMesh(style),
            [LeftUpperArm] = upperArm,
            [RightUpperArm] = upperArm,
            [LeftForeArm] = foreArm,
            [RightForeArm] = foreArm,
            [LeftHand] = hand,
            [RightHand] = hand,
            [LeftThigh] = thigh,
            [RightThigh] = thigh,
            [LeftShin] = shin,
            [RightShin] = shin,
            [LeftFoot] = foot,
            [RightFoot] = foot,
        };
        return new ModelParts(body, new Dictionary<string, Mesh>());
    }

    /// <summary>
    /// The belt is 0.02 wider and deeper than the hips (0.42 by 0.29 against 0.40 by 0.27), which
    /// keeps its faces from coinciding with theirs.
    /// </summary>
    private static Mesh HipsMesh(CostumeStyle style) => new PartBuilder()
        .Box(new(0f, -0.03f, 0f), new(0.40f, 0.20f, 0.27f), style.Pants)
        .Box(new(0f, 0.06f, 0f), new(0.42f, 0.07f, 0.29f), style.Trim)
        .Box(new(0f, 0.06f, 0.15f), new(0.09f, 0.07f, 0.02f), style.PieceAccent)
        .ToMesh("Hips");

    private static Mesh ChestMesh(CostumeStyle style)
    {
        // Mirrored multiplies X by the side's sign, so one line places shoulders at 0.25 and
        // -0.25.
        var part = new PartBuilder()
            .Box(new(0f, 0.11f, 0f), new(0.46f, 0.46f, 0.30f), style.Tunic)
            .Box(new(0f, 0.33f, 0f), new(0.30f, 0.04f, 0.22f), style.Trim)
            .Rod(new(0f, 0.36f, 0f), 0.07f, 0.08f, style.Skin)
            .Mirrored((p, s) => p.Ball(new(s * 0.25f, 0.26f, 0f), new(0.1f), style.Tunic));
        // Adds to the same builder, its result being unused, so it has to come before ToMesh.
        SignaturePieces.AddToChest(part, style);
        return part.ToMesh("Chest");
    }

    private static Mesh HeadMesh(CostumeStyle style)
    {
        // Depth order matters on the face: the pupil's centre is 0.008 ahead of the white's,
        // enough to keep its thinner box in front. The nose multiplies the skin colour channel by
        // channel, so a red of 0.80 becomes 0.736, while the factor of 1 leaves alpha alone.
        var part = new PartBuilder()
            .Ball(new(0f, 0.2f, 0.01f), new(0.22f, 0.21f, 0.21f), style.Skin)
            .Mirrored((p, s) => p
                .Box(new(s * 0.08f, 0.21f, 0.196f), new(0.065f, 0.085f, 0.02f), EyeWhite)
                .Box(new(s * 0.075f, 0.205f, 0.204f), new(0.035f, 0.055f, 0.014f), Pupil)
                .Ball(new(s * 0.215f, 0.18f, 0f), new(0.03f, 0.05f, 0.04f), style.Skin, subdivisions: 0))
            .Box(new(0f, 0.15f, 0.215f), new(0.05f, 0.05f, 0.04f), style.Skin * new Vector4(0.92f, 0.88f, 0.86f, 1f))
            .Box(new(0f, 0.085f, 0.2f), new(0.08f, 0.018f, 0.02f), Mouth);
        SignaturePieces.AddToHead(part, style);
        return part.ToMesh("Head");
    }
}
