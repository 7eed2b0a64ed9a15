using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>Where a text bitmap goes inside an area, in the area's units.</summary>
internal static class TextPlacement
{
    /// <summary>The physical alignment a logical one gives in a reading direction.</summary>
    public static TextAlignment Resolve(TextAlign align, bool rightToLeft) => align switch
    {
        TextAlign.Center => TextAlignment.Center,
        TextAlign.End => rightToLeft ? TextAlignment.Left : TextAlignment.Right,
        _ => rightToLeft ? TextAlignment.Right : TextAlignment.Left,
    };

    /// <summary>
    /// The bitmap's destination: its layout box is aligned in <paramref name="area"/>; ink that
    /// overhangs the box goes outside it. <paramref name="unitsPerPixel"/> scales bitmap pixels to area units.
    /// </summary>
    public static UiRect Place(TextExtent extent, UiRect area, float unitsPerPixel, TextAlignment horizontal, TextVAlign vertical)
    {
        var width = extent.Width * unitsPerPixel;
        var height = extent.Height * unitsPerPixel;
        var boxHeight = extent.LineCount * extent.LineHeight * unitsPerPixel;
        var x = horizontal switch
        {
            TextAlignment.Center => area.X + ((area.Width - width) / 2f),
            TextAlignment.Right => area.X + area.Width - width,
            _ => area.X - (extent.OriginX * unitsPerPixel),
        };
        var boxTop = vertical switch
        {
            TextVAlign.Top => area.Y,
            TextVAlign.Bottom => area.Y + area.Height - boxHeight,
            _ => area.Y + ((area.Height - boxHeight) / 2f),
        };
        return new UiRect(x, boxTop - (extent.OriginY * unitsPerPixel), width, height);
    }
}
