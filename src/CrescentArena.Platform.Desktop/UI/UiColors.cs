/*
 * Converts colours by clamping, fading alpha and rounding to bytes, so 0.5 becomes 128.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>Engine colours (RGBA 0..1) to Raylib's bytes.</summary>
internal static class UiColors
{
    public static RlColor ToRaylib(Vector4 color, float alpha = 1f)
    {
        // Clamping comes first because 1.2 would scale to 306, beyond a byte.
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
        return new RlColor(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W * Math.Clamp(alpha, 0f, 1f)));
    }

    private static byte Byte(float value) => (byte)MathF.Round(value * 255f);
}
