/*
 * Builds the two meshes of a sword, which WeaponAssets loads lazily by number. Build selects the
 * proportions and colours, and the helpers append their pieces to one builder for the body and one
 * for the glow. The pieces share one vertical layout: the grip ends at y 0.06, the guard is
 * centred at 0.08 and the blade starts at 0.1 to 0.12. Moving one of these heights can therefore
 * open a gap or bury a part.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// Swords 1–5, gripped at the origin with the blade up +Y, its edges along ±Z: an iron shortsword,
/// a knight's longsword, a gilded broadsword, a curved crimson sabre and a crystal greatblade.
/// </summary>
public static class SwordModels
{
    private static readonly Vector4 Iron = new(0.62f, 0.64f, 0.68f, 1f);
    private static readonly Vector4 Steel = new(0.8f, 0.83f, 0.88f, 1f);
    private static readonly Vector4 Leather = new(0.4f, 0.24f, 0.14f, 1f);
    private static readonly Vector4 Gold = new(0.98f, 0.76f, 0.24f, 1f);
    private static readonly Vector4 Ruby = new(0.85f, 0.08f, 0.15f, 1f);
    private static readonly Vector4 Navy = new(0.12f, 0.18f, 0.45f, 1f);
    private static readonly Vector4 Crimson = new(0.55f, 0.1f, 0.14f, 1f);
    private static readonly Vector4 Black = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Vector4 Crystal = new(0.7f, 0.93f, 1f, 1f);

    public static WeaponMeshes Build(int number)
    {
        var body = new PartBuilder();
        var glow = new PartBuilder();
        // Glow pieces stay white because their tint comes from the kind's glow material.
        var white = Vector4.One;
        switch (number)
        {
            case 1:
                Hilt(body, 0.18f, Leather, Iron);
                body.Box(new(0f, 0.08f, 0f), new(0.05f, 0.04f, 0.22f), Iron);
                Blade(body, 0.1f, 0.62f, 0.08f, Iron);
                // Glow boxes must be thicker in X than the blade, here 0.03 against 0.024, or they
                // would be hidden inside it.
                glow.Box(new(0f, 0.4f, 0f), new(0.03f, 0.4f, 0.012f), white);
                break;
            case 2:
                Hilt(body, 0.2f, Leather, Ruby);
                body.Box(new(0f, 0.08f, 0f), new(0.05f, 0.05f, 0.32f), Gold)
                    .Mirrored((p, s) => p.Cone(new(0f, 0.05f, s * 0.17f), 0.025f, 0.07f, Gold, 5, new(180f, 0f, 0f)));
                Blade(body, 0.1f, 0.82f, 0.09f, Steel);
                glow.Box(new(0f, 0.5f, 0f), new(0.03f, 0.62f, 0.014f), white);
                break;
            case 3:
                Hilt(body, 0.2f, Navy, Gold);
                body.Box(new(0f, 0.08f, 0f), new(0.07f, 0.06f, 0.2f), Gold)
                    .Mirrored((p, s) => p.Wedge(new(0f, 0.1f, s * 0.16f), new(0.06f, 0.1f, 0.14f), Gold, new(0f, s > 0 ? 0f : 180f, 0f)));
                Blade(body, 0.11f, 0.78f, 0.15f, Steel);
                // Four separate marks centred at y 0.22, 0.36, 0.5 and 0.64; each is 0.07 tall,
                // which leaves equal gaps of 0.07.
                for (var k = 0; k < 4; k++)
                    glow.Box(new(0f, 0.22f + k * 0.14f, 0f), new(0.034f, 0.07f, 0.05f), white, new(0f, 0f, 0f));
                break;
            case 4:
                Hilt(body, 0.2f, Black, Crimson);
                body.Rod(new(0f, 0.08f, 0f), 0.08f, 0.03f, Black, 8);
                Sabre(body, glow, Crimson, white);
                break;
            // Takes 5 and also every number outside 1 to 4, so no number is rejected.
            default:
                Hilt(body, 0.32f, Navy, Crystal);
                body.Box(new(0f, 0.08f, 0f), new(0.08f, 0.07f, 0.36f), Gold)
                    .Mirrored((p, s) => p.Box(new(0f, 0.2f, s * 0.22f), new(0.04f, 0.12f, 0.04f), Crystal, new(s * 20f, 0f, 0f)));
                Blade(body, 0.12f, 1.0f, 0.13f, Crystal);
                // The mirrored bands repeat the centre and tilt of the crystal prongs above, so
                // move both together.
                glow.Box(new(0f, 0.6f, 0f), new(0.036f, 0.9f, 0.05f), white)
                    .Mirrored((p, s) => p.Box(new(0f, 0.2f, s * 0.22f), new(0.05f, 0.06f, 0.05f), white, new(s * 20f, 0f, 0f)));
                break;
        }
        return new WeaponMeshes(body.ToMesh("Sword" + number), glow.ToMesh("SwordGlow" + number));
    }

    /// <summary>
    /// Hangs the grip down from y 0.06, so a longer one only grows downwards: length 0.2 spans
    /// -0.14 to 0.06, with the pommel centred at -0.16.
    /// </summary>
    private static void Hilt(PartBuilder part, float length, Vector4 grip, Vector4 pommel) =>
        part.Rod(new(0f, 0.06f - length * 0.5f, 0f), 0.028f, length, grip, 6)
            .Ball(new(0f, 0.06f - length - 0.02f, 0f), new(0.04f), pommel, subdivisions: 0);

    /// <summary>A straight blade from <paramref name="start"/> up, with a diamond tip.</summary>
    private static void Blade(PartBuilder part, float start, float length, float width, Vector4 color)
    {
        var body = length - width * 0.5f;
        // Side of a square whose diagonal equals the blade's width; turned by 45 degrees, its
        // corners meet both edges and its top lands at start + length. For 0.1, 0.82 and 0.09 the
        // box ends at 0.875 and the point at 0.92.
        var tip = width / MathF.Sqrt(2f);
        part.Box(new(0f, start + body * 0.5f, 0f), new(0.024f, body, width), color)
            .Box(new(0f, start + body, 0f), new(0.024f, tip, tip), color, new(45f, 0f, 0f));
    }

    /// <summary>A blade of four pieces, each bent a little further back, with a glowing edge.</summary>
    private static void Sabre(PartBuilder body, PartBuilder glow, Vector4 color, Vector4 edge)
    {
        // y and z hold the lower end of the next piece.
        var y = 0.1f;
        var z = 0f;
        for (var k = 0; k < 4; k++)
        {
            // Angles run 0, -7, -14, -21 degrees; the negated sine leans the blade towards +Z, the
            // side that carries the glowing edge.
            var angle = -k * 7f;
            var length = k == 3 ? 0.16f : 0.2f;
            var direction = new Vector3(0f, MathF.Cos(angle * MathF.PI / 180f), -MathF.Sin(angle * MathF.PI / 180f));
            var centre = new Vector3(0f, y, z) + direction * (length * 0.5f);
            var width = k == 3 ? 0.05f : 0.095f;
            // The extra 0.01 overlaps neighbouring pieces at the bends; the advance below leaves
            // it out.
            body.Box(centre, new(0.022f, length + 0.01f, width), color, new(-angle, 0f, 0f));
            glow.Box(centre + new Vector3(0f, 0f, width * 0.5f), new(0.026f, length + 0.01f, 0.014f), edge, new(-angle, 0f, 0f));
            y += direction.Y * length;
            z += direction.Z * length;
        }
    }
}
