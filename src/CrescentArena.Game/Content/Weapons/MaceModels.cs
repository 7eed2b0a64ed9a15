/*
 * Generates each mace as a coloured body mesh and a white glow mesh, filled through two
 * PartBuilders and returned together. Haft lays the shaft, wrapping and pommel, then the switch
 * case sets a head on top; Around spaces studs, flanges and spikes evenly about the shaft. Haft
 * shifts its rod down by 0.12 to pass below the fist, so the shaft's top is at length - 0.12. Head
 * heights are separate literals, so a new length does not move the head.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// Maces 1–5, gripped at the origin with the head up +Y: a studded cudgel, a flanged mace, a
/// spiked morning star, a crimson war hammer and a sun mace with a blazing core in a golden cage.
/// </summary>
public static class MaceModels
{
    private static readonly Vector4 Wood = new(0.5f, 0.32f, 0.16f, 1f);
    private static readonly Vector4 Iron = new(0.5f, 0.52f, 0.56f, 1f);
    private static readonly Vector4 Steel = new(0.76f, 0.78f, 0.84f, 1f);
    private static readonly Vector4 Leather = new(0.32f, 0.2f, 0.12f, 1f);
    private static readonly Vector4 Gold = new(0.98f, 0.76f, 0.24f, 1f);
    private static readonly Vector4 Crimson = new(0.62f, 0.1f, 0.1f, 1f);
    private static readonly Vector4 Black = new(0.12f, 0.12f, 0.14f, 1f);

    public static WeaponMeshes Build(int number)
    {
        var body = new PartBuilder();
        var glow = new PartBuilder();
        var white = Vector4.One;
        switch (number)
        {
            case 1:
                // The shaft ends at 0.55 - 0.12 = 0.43, just inside the head, whose underside is
                // at 0.41.
                Haft(body, 0.55f, 0.03f, Wood, Leather);
                body.Box(new(0f, 0.5f, 0f), new(0.13f, 0.18f, 0.13f), Iron);
                // The quarter turn lays each stud on its side and the yaw points it outward. That
                // yaw must step by 360 divided by the count given to Around, here 90, or the studs
                // would no longer face away from the shaft.
                for (var k = 0; k < 4; k++)
                    body.Cone(Around(k, 4, 0.075f, 0.5f), 0.025f, 0.05f, Iron, 4, new(90f, k * 90f, 0f));
                glow.Rod(new(0f, 0.4f, 0f), 0.036f, 0.02f, white, 6);
                break;
            case 2:
                Haft(body, 0.6f, 0.028f, Steel, Leather);
                body.Ball(new(0f, 0.56f, 0f), new(0.07f), Steel);
                // Each flange is thin in X and deep in Z, so the matching 60 degree yaw turns its
                // edge outward; it reaches 0.11 from the axis, past the ball's 0.07.
                for (var k = 0; k < 6; k++)
                    body.Box(Around(k, 6, 0.07f, 0.56f), new(0.02f, 0.16f, 0.08f), Steel, new(0f, k * 60f, 0f));
                glow.Ball(new(0f, 0.66f, 0f), new(0.035f), white, subdivisions: 0);
                break;
            case 3:
                Haft(body, 0.6f, 0.03f, Black, Gold);
                body.Ball(new(0f, 0.58f, 0f), new(0.1f), Iron);
                for (var k = 0; k < 6; k++)
                    body.Cone(Around(k, 6, 0.1f, 0.58f), 0.03f, 0.09f, Steel, 4, new(90f, k * 60f, 0f));
                // Around only covers the horizontal circle, so the top spike is added by itself;
                // its base at 0.655 is sunk below the ball's top at 0.68.
                body.Cone(new(0f, 0.7f, 0f), 0.03f, 0.09f, Steel, 4);
                glow.Ring(new(0f, 0.58f, 0f), 0.1f, 0.012f, white, 12);
                break;
            case 4:
                Haft(body, 0.66f, 0.03f, Black, Crimson);
                // The head is lopsided along Z: a striking plate closes the front, and the rear
                // spike, turned by -90, points backwards.
                body.Box(new(0f, 0.62f, 0.02f), new(0.12f, 0.13f, 0.24f), Crimson)
                    .Box(new(0f, 0.62f, 0.15f), new(0.14f, 0.15f, 0.04f), Iron)
                    .Cone(new(0f, 0.62f, -0.16f), 0.05f, 0.14f, Iron, 4, new(-90f, 0f, 0f));
                // At 0.13 wide against the head's 0.12, the band shows only 0.005 on either side;
                // its shorter depth keeps it off the front and back.
                glow.Box(new(0f, 0.62f, 0.02f), new(0.13f, 0.03f, 0.2f), white);
                break;
            default:
                Haft(body, 0.7f, 0.032f, Gold, Black);
                // The three rings share a centre and lie in perpendicular planes, forming the
                // cage. Its lowest point, 0.7 - 0.12 = 0.58, meets the shaft's top, and the 0.09
                // core fits inside.
                body.Ring(new(0f, 0.7f, 0f), 0.12f, 0.018f, Gold, 12)
                    .Ring(new(0f, 0.7f, 0f), 0.12f, 0.018f, Gold, 12, new(90f, 0f, 0f))
                    .Ring(new(0f, 0.7f, 0f), 0.12f, 0.018f, Gold, 12, new(90f, 90f, 0f))
                    .Cone(new(0f, 0.86f, 0f), 0.03f, 0.08f, Gold, 5);
                glow.Ball(new(0f, 0.7f, 0f), new(0.09f), white);
                break;
        }
        return new WeaponMeshes(body.ToMesh("Mace" + number), glow.ToMesh("MaceGlow" + number));
    }

    /// <summary>A haft from below the fist up to <paramref name="length"/>, with a wrapped grip and a knob.</summary>
    private static void Haft(PartBuilder part, float length, float radius, Vector4 color, Vector4 grip) =>
        part.Rod(new(0f, length * 0.5f - 0.12f, 0f), radius, length, color, 6)
            .Rod(new(0f, 0f, 0f), radius * 1.25f, 0.16f, grip, 6)
            .Ball(new(0f, -0.13f, 0f), new(radius * 1.6f), grip, subdivisions: 0);

    /// <summary>
    /// Starts at +Z and turns towards +X, matching the yaw the callers apply: k = 1 of 4 at radius
    /// 0.075 gives X 0.075, Z 0. Multiplying by Tau first keeps the division in floating point.
    /// </summary>
    private static Vector3 Around(int k, int count, float radius, float y)
    {
        var a = MathF.Tau * k / count;
        return new Vector3(radius * MathF.Sin(a), y, radius * MathF.Cos(a));
    }
}
