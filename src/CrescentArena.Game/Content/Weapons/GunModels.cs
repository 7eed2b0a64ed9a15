/*
 * Generates each gun as a coloured body mesh and a separate white glow mesh, so the two can be
 * drawn with different materials. Build fills two PartBuilders in one switch: Grip lays the handle
 * first, then the case adds its own barrel, housing and lights. Positions are centres measured
 * from the grip, and many parts deliberately overlap or stand out by a few thousandths. Moving or
 * resizing one part therefore means checking its neighbours' end positions too.
 */
using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>
/// Guns 1–5, gripped at the origin with the barrel along +Z and the top up +Y (the slot turns the
/// barrel out along the fingers): a pistol, a brass revolver, a coil blaster, a hand cannon and a
/// long plasma rifle.
/// </summary>
public static class GunModels
{
    private static readonly Vector4 Gunmetal = new(0.26f, 0.27f, 0.3f, 1f);
    private static readonly Vector4 Black = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Vector4 Brass = new(0.82f, 0.62f, 0.26f, 1f);
    private static readonly Vector4 Walnut = new(0.4f, 0.22f, 0.12f, 1f);
    private static readonly Vector4 White = new(0.9f, 0.9f, 0.94f, 1f);
    private static readonly Vector4 Bronze = new(0.55f, 0.36f, 0.18f, 1f);
    /// <summary>
    /// Rods and cones are built along Y and rings lie flat around it, so a quarter turn about X
    /// lines them up with the barrel.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public static WeaponMeshes Build(int number)
    {
        var body = new PartBuilder();
        var glow = new PartBuilder();
        var white = Vector4.One;
        switch (number)
        {
            case 1:
                Grip(body, Black);
                body.Box(new(0f, 0.08f, 0.06f), new(0.05f, 0.07f, 0.24f), Gunmetal);
                // The body's front face is at 0.06 + 0.12 = 0.18. The muzzle light spans 0.176 to
                // 0.186, so it is anchored inside yet stands clear of that face instead of sharing
                // its plane.
                glow.Box(new(0f, 0.08f, 0.181f), new(0.03f, 0.03f, 0.01f), white)
                    .Box(new(0f, 0.12f, 0.0f), new(0.012f, 0.012f, 0.05f), white);
                break;
            case 2:
                Grip(body, Walnut);
                body.Box(new(0f, 0.08f, 0.02f), new(0.05f, 0.07f, 0.12f), Brass)
                    .Rod(new(0f, 0.08f, 0.06f), 0.045f, 0.07f, Brass, 6, AlongZ)
                    .Rod(new(0f, 0.09f, 0.2f), 0.018f, 0.24f, Gunmetal, 6, AlongZ);
                // The ring's radius of 0.046 just exceeds the drum's 0.045, keeping the band
                // visible around it.
                glow.Ring(new(0f, 0.08f, 0.06f), 0.046f, 0.008f, white, 12, AlongZ)
                    .Box(new(0f, 0.09f, 0.321f), new(0.02f, 0.02f, 0.01f), white);
                break;
            case 3:
                Grip(body, White);
                body.Box(new(0f, 0.085f, 0.06f), new(0.08f, 0.09f, 0.26f), White)
                    .Rod(new(0f, 0.085f, 0.24f), 0.035f, 0.12f, Black, 8, AlongZ)
                    .Box(new(0f, 0.14f, 0.04f), new(0.03f, 0.04f, 0.12f), Black);
                // Coils sit at Z 0.20, 0.24 and 0.28, within the barrel's span of 0.18 to 0.30.
                for (var k = 0; k < 3; k++)
                    glow.Ring(new(0f, 0.085f, 0.2f + k * 0.04f), 0.04f, 0.008f, white, 10, AlongZ);
                // The housing is 0.08 wide, so its sides are at ±0.04; strips centred at ±0.041
                // reach 0.043 and show on both flanks.
                glow.Box(new(0.041f, 0.085f, 0.06f), new(0.004f, 0.03f, 0.2f), white)
                    .Box(new(-0.041f, 0.085f, 0.06f), new(0.004f, 0.03f, 0.2f), white);
                break;
            case 4:
                Grip(body, Walnut);
                // The muzzle cone is turned by -90 instead of 90, so it narrows backwards and its
                // wide end faces forward as a flare.
                body.Box(new(0f, 0.09f, 0.02f), new(0.07f, 0.09f, 0.14f), Bronze)
                    .Rod(new(0f, 0.1f, 0.2f), 0.05f, 0.26f, Black, 8, AlongZ)
                    .Cone(new(0f, 0.1f, 0.36f), 0.075f, 0.08f, Bronze, 8, new(-90f, 0f, 0f))
                    .Ring(new(0f, 0.1f, 0.12f), 0.055f, 0.012f, Bronze, 10, AlongZ);
                glow.Rod(new(0f, 0.1f, 0.331f), 0.035f, 0.01f, white, 8, AlongZ);
                break;
            // Any number other than 1–4 builds the rifle, while the mesh names still carry the
            // number passed in.
            default:
                Grip(body, Black);
                // The housing ends at Z 0.31 and the barrel starts at 0.30, while the stock runs
                // under its rear end; these overlaps leave no gaps.
                body.Box(new(0f, 0.09f, 0.1f), new(0.07f, 0.1f, 0.42f), Gunmetal)
                    .Box(new(0f, 0.06f, -0.2f), new(0.05f, 0.1f, 0.22f), Black, new(-8f, 0f, 0f))
                    .Rod(new(0f, 0.1f, 0.42f), 0.022f, 0.24f, Black, 6, AlongZ)
                    .Box(new(0f, 0.16f, 0.1f), new(0.03f, 0.04f, 0.16f), Black)
                    .Mirrored((p, s) => p.Box(new(s * 0.05f, 0.09f, 0.3f), new(0.03f, 0.06f, 0.08f), Gunmetal));
                glow.Rod(new(0f, 0.09f, 0.1f), 0.024f, 0.38f, white, 6, AlongZ)
                    .Box(new(0f, 0.1f, 0.541f), new(0.03f, 0.03f, 0.01f), white);
                break;
        }
        return new WeaponMeshes(body.ToMesh("Gun" + number), glow.ToMesh("GunGlow" + number));
    }

    /// <summary>
    /// The handle's top reaches about Y 0.07 and the housings start at 0.04 or 0.045, so it is sunk
    /// into each of them. The small front box stays black whatever colour is passed.
    /// </summary>
    private static void Grip(PartBuilder part, Vector4 color) =>
        part.Box(new(0f, 0f, -0.02f), new(0.045f, 0.15f, 0.06f), color, new(-12f, 0f, 0f))
            .Box(new(0f, 0.02f, 0.04f), new(0.012f, 0.05f, 0.05f), Black);
}
