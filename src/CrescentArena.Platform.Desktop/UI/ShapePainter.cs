/*
 * Draws one UI image at a time in window pixels: DrawImage works out how much is filled, clips to
 * that part, paints a sprite or a plain shape, then strokes a border on shapes. The fill never
 * resizes the picture: the whole rectangle is drawn and a scissor hides the rest, so corners and
 * sprites keep their proportions as a bar grows. Fill and Outline can also be called on their own,
 * with radius and width already in pixels. No state is kept between calls.
 */
using System.Numerics;
using CrescentArena.Platform.UI;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlNPatchInfo = Raylib_cs.NPatchInfo;
using RlNPatchLayout = Raylib_cs.NPatchLayout;
using RlRectangle = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>Draws images and simple shapes in window pixels.</summary>
internal static class ShapePainter
{
    private const int CornerSegments = 8;
    private const int CircleSegments = 48;

    /// <summary>An image's sprite or shape, tinted, bordered and cut to its fill.</summary>
    public static void DrawImage(UiTextures textures, Image image, RlRectangle rect, float pixelsPerUnit, Vector4 tint, float alpha)
    {
        // With no fill method the amount is ignored and the image counts as full.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        var clipped = fill < 1f;
        if (clipped)
        {
            var shown = FillRect(image, rect, fill);
            // The scissor takes whole pixels, so the origin rounds down and the size rounds up
            // plus one. With X 10.9 and width 20, the clip runs from 10 to 31 and still covers the
            // edge at 30.9.
            Rl.BeginScissorMode((int)MathF.Floor(shown.X), (int)MathF.Floor(shown.Y), (int)MathF.Ceiling(shown.Width) + 1, (int)MathF.Ceiling(shown.Height) + 1);
        }
        var color = UiColors.ToRaylib(image.Color * tint, alpha);
        if (image.Sprite is { } sprite)
            DrawSprite(textures.Sprite(sprite), sprite, rect, color);
        else
            Fill(image.Shape, rect, image.CornerRadius * pixelsPerUnit, color);
        // The border takes the alpha but not the tint, and stays at least one pixel wide at small
        // scales.
        if (image.Sprite is null && image.BorderWidth > 0f)
            Outline(image.Shape, rect, image.CornerRadius * pixelsPerUnit, MathF.Max(1f, image.BorderWidth * pixelsPerUnit), UiColors.ToRaylib(image.BorderColor, alpha));
        // Must pair with the begin above, or later drawing would stay clipped.
        if (clipped)
            Rl.EndScissorMode();
    }

    private static RlRectangle FillRect(Image image, RlRectangle rect, float fill)
    {
        if (image.FillMethod == FillMethod.Vertical)
        {
            var height = rect.Height * fill;
            // Fills upward unless the origin is Top: Y 100, height 40 and fill 0.25 give a strip
            // 10 high at Y 130.
            var y = image.FillOrigin == FillOrigin.Top ? rect.Y : rect.Y + rect.Height - height;
            return new RlRectangle(rect.X, y, rect.Width, height);
        }
        var width = rect.Width * fill;
        var x = image.FillOrigin == FillOrigin.Right ? rect.X + rect.Width - width : rect.X;
        return new RlRectangle(x, rect.Y, width, rect.Height);
    }

    public static void Fill(ImageShape shape, RlRectangle rect, float radius, RlColor color)
    {
        switch (shape)
        {
            case ImageShape.RoundedRectangle:
                Rl.DrawRectangleRounded(rect, Roundness(rect, radius), CornerSegments, color);
                break;
            case ImageShape.Circle:
                Rl.DrawEllipse((int)(rect.X + (rect.Width / 2f)), (int)(rect.Y + (rect.Height / 2f)), rect.Width / 2f, rect.Height / 2f, color);
                break;
            default:
                Rl.DrawRectangleRec(rect, color);
                break;
        }
    }

    public static void Outline(ImageShape shape, RlRectangle rect, float radius, float width, RlColor color)
    {
        switch (shape)
        {
            case ImageShape.RoundedRectangle:
                // Raylib strokes outside the rect; inset so the border sits on the panel's edge.
                var inset = new RlRectangle(rect.X + width, rect.Y + width, rect.Width - (2f * width), rect.Height - (2f * width));
                // The radius shrinks with the inset so the stroke's outer curve matches the panel:
                // radius 24 and width 2 give 22 inside.
                Rl.DrawRectangleRoundedLinesEx(inset, Roundness(inset, MathF.Max(0f, radius - width)), CornerSegments, width, color);
                break;
            case ImageShape.Circle:
                var center = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
                var outer = MathF.Min(rect.Width, rect.Height) / 2f;
                Rl.DrawRing(center, outer - width, outer, 0f, 360f, CircleSegments, color);
                break;
            default:
                Rl.DrawRectangleLinesEx(rect, width, color);
                break;
        }
    }

    private static void DrawSprite(RlTexture texture, Sprite sprite, RlRectangle rect, RlColor color)
    {
        var source = new RlRectangle(0f, 0f, sprite.Width, sprite.Height);
        if (!sprite.IsSliced)
        {
            Rl.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, color);
            return;
        }
        // Border holds left, top, right and bottom in sprite pixels, with fractions cut off.
        var patch = new RlNPatchInfo
        {
            Source = source,
            Left = (int)sprite.Border.X,
            Top = (int)sprite.Border.Y,
            Right = (int)sprite.Border.Z,
            Bottom = (int)sprite.Border.W,
            Layout = RlNPatchLayout.NinePatch,
        };
        Rl.DrawTextureNPatch(texture, patch, rect, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// Converts a pixel radius to Raylib's 0 to 1 share of half the shorter side: radius 10 in 100
    /// by 40 gives 0.5, and 30 is capped at 1. An empty or negative rectangle, such as an inset
    /// under a thick border, gives 0 instead of a division by zero.
    /// </summary>
    private static float Roundness(RlRectangle rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }
}
