/*
 * Adds the hair, headgear and chest trim that a costume's signature calls for, as coloured
 * primitives placed in the caller's builders. AddToHead and AddToChest each switch on the same
 * style.Signature, so a new signature needs a case in both to get its own look. Nothing is
 * returned: the shapes join whatever the builder already holds and end up in its single mesh.
 * Offsets are in the part's bone space, with +Y up and +Z to the front.
 */
using System.Numerics;

namespace CrescentArena.Game.Content.Characters;

/// <summary>Hair and each costume's signature piece, added to the head or chest part.</summary>
public static class SignaturePieces
{
    private static readonly Vector4 Sapphire = new(0.15f, 0.35f, 0.95f, 1f);
    private static readonly Vector4 Emerald = new(0.1f, 0.8f, 0.35f, 1f);

    /// <summary>
    /// Hood and helmet cover the head, so they go on without Hair; the other signatures start from
    /// it.
    /// </summary>
    public static void AddToHead(PartBuilder head, CostumeStyle style)
    {
        switch (style.Signature)
        {
            case Signature.Hood:
                Hood(head, style);
                break;
            case Signature.HornedHelmet:
                HornedHelmet(head, style);
                break;
            case Signature.Crown:
                Hair(head, style);
                head.Box(new(0f, 0.14f, -0.17f), new(0.4f, 0.32f, 0.1f), style.Hair);
                Crown(head, style);
                break;
            case Signature.Pauldrons:
                Hair(head, style);
                head.Box(new(0f, 0.44f, -0.03f), new(0.07f, 0.1f, 0.38f), style.Hair);
                break;
            // Cape comes here, since its piece hangs wholly on the chest.
            default:
                Hair(head, style);
                break;
        }
    }

    /// <summary>
    /// There is no default case, so a signature not listed leaves the chest as it was.
    /// </summary>
    public static void AddToChest(PartBuilder chest, CostumeStyle style)
    {
        switch (style.Signature)
        {
            case Signature.Hood:
                chest.Box(new(0f, 0.3f, -0.02f), new(0.56f, 0.1f, 0.36f), style.Piece)
                    .Box(new(0f, 0.27f, 0.17f), new(0.08f, 0.08f, 0.03f), style.PieceAccent)
                    .Box(new(0.06f, 0.1f, 0.152f), new(0.06f, 0.46f, 0.01f), style.Trim, new(0f, 0f, 30f));
                break;
            case Signature.HornedHelmet:
                chest.Box(new(0f, 0.11f, 0.152f), new(0.36f, 0.05f, 0.01f), style.Trim)
                    .Box(new(0f, 0.31f, -0.02f), new(0.5f, 0.08f, 0.34f), style.Boots);
                break;
            case Signature.Cape:
                // The 10 degree turn about X swings the cape's lower edge backwards, away from the
                // legs.
                chest.Box(new(0f, -0.04f, -0.2f), new(0.5f, 0.74f, 0.04f), style.Piece, new(10f, 0f, 0f))
                    .Box(new(0f, 0.33f, -0.05f), new(0.52f, 0.07f, 0.3f), style.PieceAccent)
                    .Mirrored((p, s) => p.Ball(new(s * 0.17f, 0.3f, 0.15f), new(0.04f), style.PieceAccent, subdivisions: 0))
                    .Box(new(0f, 0.17f, 0.152f), new(0.12f, 0.12f, 0.01f), style.Trim, new(0f, 0f, 45f));
                break;
            case Signature.Pauldrons:
                // Mirrored only passes a sign, so both the X offset and the Z turn must carry s;
                // -s * 18 lowers the outer edge on either shoulder.
                chest.Mirrored((p, s) => p
                        .Ball(new(s * 0.29f, 0.3f, 0f), new(0.17f, 0.1f, 0.16f), style.Piece, euler: new(0f, 0f, -s * 18f))
                        .Ball(new(s * 0.29f, 0.25f, 0f), new(0.15f, 0.05f, 0.14f), style.PieceAccent, euler: new(0f, 0f, -s * 18f))
                        .Cone(new(s * 0.34f, 0.41f, 0f), 0.04f, 0.12f, style.Piece, 6, new(0f, 0f, -s * 20f)))
                    .Box(new(0f, 0.12f, 0.152f), new(0.08f, 0.52f, 0.01f), style.Trim, new(0f, 0f, 35f));
                break;
            case Signature.Crown:
                chest.Box(new(0f, 0.11f, 0.152f), new(0.08f, 0.52f, 0.01f), style.Pants, new(0f, 0f, -35f))
                    .Box(new(0f, 0.32f, -0.01f), new(0.52f, 0.07f, 0.34f), style.Trim);
                break;
        }
    }

    private static void Hair(PartBuilder head, CostumeStyle style) =>
        head.Ball(new(0f, 0.26f, -0.035f), new(0.235f, 0.215f, 0.225f), style.Hair)
            .Box(new(0f, 0.36f, 0.15f), new(0.3f, 0.07f, 0.08f), style.Hair);

    /// <summary>
    /// Turning the cone -120 degrees about X points its tip backwards and a little down.
    /// </summary>
    private static void Hood(PartBuilder head, CostumeStyle style) =>
        head.Ball(new(0f, 0.23f, -0.06f), new(0.265f, 0.255f, 0.255f), style.Piece)
            .Box(new(0f, 0.43f, 0.12f), new(0.3f, 0.05f, 0.12f), style.Piece, new(-12f, 0f, 0f))
            .Cone(new(0f, 0.36f, -0.36f), 0.1f, 0.26f, style.Piece, 6, new(-120f, 0f, 0f));

    private static void HornedHelmet(PartBuilder head, CostumeStyle style)
    {
        // The band ends at y 0.35 and the cone starts at 0.34, so they overlap without a gap;
        // equal radius and side count keep their facets aligned.
        head.Rod(new(0f, 0.3f, 0f), 0.235f, 0.1f, style.Piece, 10)
            .Cone(new(0f, 0.44f, 0f), 0.235f, 0.2f, style.Piece, 10)
            .Box(new(0f, 0.22f, 0.225f), new(0.04f, 0.14f, 0.03f), style.Piece)
            .Box(new(0f, 0.06f, 0.16f), new(0.3f, 0.14f, 0.12f), style.Hair)
            .Box(new(0f, 0f, 0.17f), new(0.18f, 0.08f, 0.1f), style.Hair);
        head.Mirrored((p, s) =>
        {
            var tilt = 50f * MathF.PI / 180f;
            // The way +Y points after the cone's -s * 50 degree turn. Moving the centre 0.13 along
            // it, half the 0.26 height, keeps the horn's base at (±0.22, 0.36); change angle or
            // height in both places.
            var direction = new Vector3(s * MathF.Sin(tilt), MathF.Cos(tilt), 0f);
            p.Cone(new Vector3(s * 0.22f, 0.36f, 0f) + direction * 0.13f, 0.055f, 0.26f, style.PieceAccent, 6, new(0f, 0f, -s * 50f));
        });
    }

    private static void Crown(PartBuilder head, CostumeStyle style)
    {
        // The side gems lie 0.12 out and 0.12 forward of the band's centre, about 0.17 away, which
        // is the band's radius; the 45 degree turn faces them outward.
        head.Rod(new(0f, 0.43f, -0.01f), 0.17f, 0.08f, style.Piece, 10)
            .Box(new(0f, 0.43f, 0.165f), new(0.05f, 0.05f, 0.03f), style.PieceAccent)
            .Mirrored((p, s) => p.Box(new(s * 0.12f, 0.43f, 0.11f), new(0.035f, 0.035f, 0.03f), s > 0 ? Sapphire : Emerald, new(0f, s * 45f, 0f)));
        for (var k = 0; k < 5; k++)
        {
            // Five spikes 72 degrees apart, the first at the front. Their bases at y 0.46 sink
            // 0.01 into the band.
            var a = MathF.Tau * k / 5f;
            head.Cone(new(0.15f * MathF.Sin(a), 0.51f, 0.15f * MathF.Cos(a) - 0.01f), 0.04f, 0.1f, style.Piece, 5);
        }
    }
}
