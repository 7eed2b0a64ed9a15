/*
 * Supplies the interface's shared colours, written as 0–255 channels and converted once, at type
 * initialisation, to the vectors that UiBuild and the screen templates assign.
 */
using System.Numerics;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The interface colours: dark translucent panels, light borders, gold accents.</summary>
public static class Palette
{
    public static readonly Vector4 Backdrop = Rgba(14, 17, 28, 255);
    public static readonly Vector4 Panel = Rgba(22, 26, 40, 225);
    public static readonly Vector4 PanelBorder = Rgba(255, 255, 255, 60);
    public static readonly Vector4 Button = Rgba(46, 58, 92, 255);
    public static readonly Vector4 ButtonBorder = Rgba(255, 255, 255, 80);
    public static readonly Vector4 Accept = Rgba(32, 150, 120, 255);
    public static readonly Vector4 Gold = Rgba(242, 192, 78, 255);
    public static readonly Vector4 Text = Rgba(240, 242, 248, 255);
    public static readonly Vector4 MutedText = Rgba(170, 178, 200, 255);
    public static readonly Vector4 BarBack = Rgba(8, 10, 18, 220);
    public static readonly Vector4 Field = Rgba(10, 12, 20, 235);

    /// <summary>
    /// The float divisor avoids integer division, which would give 0 for anything under 255: an
    /// alpha of 60 becomes about 0.235. Nothing is clamped, so keep inputs within 0–255.
    /// </summary>
    private static Vector4 Rgba(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
