/*
 * Generates each bow as two meshes, a coloured body and a white glow, collected side by side in
 * two PartBuilders. Build picks proportions by number, lets Limbs lay both arms, then uses the tip
 * that Limbs returns to place the string and the tip ornaments. Because those follow the returned
 * tip, a change of length or bend carries them along. Ornaments set by halfLength and a fixed Z do
 * not follow the bend and need checking by eye.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// Bows 1–5, gripped at the origin, limbs up and down along ±Y bowing forward (+Z), the glowing
/// string behind: a plain shortbow, a longbow, an enamelled recurve, a horned bone bow and a
/// radiant gold bow.
/// </summary>
public static class BowModels
{
    private static readonly Vector4 Wood = new(0.55f, 0.34f, 0.17f, 1f);
    private static readonly Vector4 DarkWood = new(0.34f, 0.2f, 0.1f, 1f);
    private static readonly Vector4 Leather = new(0.3f, 0.2f, 0.12f, 1f);
    private static readonly Vector4 Gold = new(0.98f, 0.76f, 0.24f, 1f);
    private static readonly Vector4 Jade = new(0.12f, 0.5f, 0.3f, 1f);
    private static readonly Vector4 Bone = new(0.92f, 0.88f, 0.76f, 1f);
    private static readonly Vector4 Blood = new(0.55f, 0.08f, 0.1f, 1f);

    public static WeaponMeshes Build(int number)
    {
        var body = new PartBuilder();
        var glow = new PartBuilder();
        // Bend is in degrees and is doubled by Limbs, so 22 here means the tip lies 44 degrees
        // round the arc. Any number outside 1–4 takes the last proportions.
        var (halfLength, bend, thickness, limb, accent) = number switch
        {
            1 => (0.46f, 22f, 0.034f, Wood, Leather),
            2 => (0.56f, 20f, 0.036f, DarkWood, Gold),
            3 => (0.5f, 26f, 0.04f, Jade, Gold),
            4 => (0.52f, 28f, 0.046f, Bone, Blood),
            _ => (0.6f, 30f, 0.05f, Gold, Jade),
        };
        // Must run before the string and ornaments, which need the tip's Y and Z.
        var tips = Limbs(body, halfLength, bend, thickness, limb);
        body.Box(Vector3.Zero, new(thickness * 1.5f, 0.16f, thickness * 1.6f), accent);
        switch (number)
        {
            case 2:
                body.Mirrored((p, s) => p.Ball(tips with { Y = s * tips.Y }, new(0.03f), Gold, subdivisions: 0));
                break;
            case 3:
                // Multiplying the angle by s as well as the height makes the lower end a true
                // reflection of the upper one.
                body.Mirrored((p, s) => p.Box(new(0f, s * (tips.Y + 0.04f), tips.Z + 0.04f), new(thickness, 0.1f, thickness), limb, new(s * -50f, 0f, 0f)));
                break;
            case 4:
                // The horns point forward: 70 degrees tips the cone slightly upward and 110
                // slightly downward, so the pair splays symmetrically away from the grip.
                body.Mirrored((p, s) => p.Cone(new(0f, s * halfLength * 0.55f, 0.12f), 0.025f, 0.12f, Blood, 5, new(s > 0 ? 70f : 110f, 0f, 0f)));
                break;
            case 5:
                glow.Mirrored((p, s) => p.Box(new(0f, s * halfLength * 0.5f, 0.09f), new(thickness * 1.2f, halfLength * 0.5f, 0.02f), Vector4.One, new(s * -12f, 0f, 0f)));
                break;
        }
        // The string, slightly thicker for the bigger bows, glows in the kind's tint.
        glow.Box(new(0f, 0f, tips.Z), new(0.01f, tips.Y * 2f, 0.01f + number * 0.002f), Vector4.One)
            .Mirrored((p, s) => p.Ball(tips with { Y = s * tips.Y }, new(0.022f), Vector4.One, subdivisions: 0));
        return new WeaponMeshes(body.ToMesh("Bow" + number), glow.ToMesh("BowGlow" + number));
    }

    /// <summary>Both limbs as arcs of short boxes; returns the upper tip.</summary>
    private static Vector3 Limbs(PartBuilder part, float halfLength, float bendDegrees, float thickness, Vector4 color)
    {
        const int Segments = 4;
        var maxAngle = bendDegrees * 2f * MathF.PI / 180f;
        // Chosen so that the tip's height equals halfLength exactly. For bow 1, 0.46 / sin 44°
        // gives a radius of about 0.662. A bend of zero would divide by zero, and one above 45
        // would curl the limb back towards the grip's height.
        var radius = halfLength / MathF.Sin(maxAngle);
        // Subtracting the radius puts angle 0 at the origin, where the hand is, and sends larger
        // angles to negative Z; bow 1's tip ends near Z -0.186.
        Vector3 At(float a) => new(0f, radius * MathF.Sin(a), radius * MathF.Cos(a) - radius);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = maxAngle * i / Segments;
            var a1 = maxAngle * (i + 1) / Segments;
            var p0 = At(a0);
            var p1 = At(a1);
            var centre = (p0 + p1) * 0.5f;
            // The extra half thickness makes neighbouring boxes overlap, closing the wedge-shaped
            // gaps at the joints.
            var length = Vector3.Distance(p0, p1) + thickness * 0.5f;
            var mid = (a0 + a1) * 0.5f * 180f / MathF.PI;
            // Uses i, not i + 1, so the four boxes scale by 1, 0.9125, 0.825 and 0.7375.
            var taper = 1f - 0.35f * i / Segments;
            part.Box(centre, new(thickness * taper, length, thickness * 1.3f * taper), color, new(-mid, 0f, 0f))
                .Box(centre with { Y = -centre.Y }, new(thickness * taper, length, thickness * 1.3f * taper), color, new(mid, 0f, 0f));
        }
        return At(maxAngle);
    }
}
