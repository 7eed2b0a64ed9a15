/*
 * Paints a canvas onto a plane in the 3D scene. Draw first stores the plane in fields (origin,
 * right, up and metres per canvas unit), then collects the nodes and paints each one. DrawImage
 * and DrawText work out rectangles in canvas units, and Quad and Vertex place them in the world
 * through those fields. The fields hold one canvas at a time, so a Draw must finish before the
 * next begins.
 */
using System.Numerics;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.UI;
using RlCamera = Raylib_cs.Camera3D;
using RlColor = Raylib_cs.Color;
using RlDrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;
using UiText = CrescentArena.Platform.UI.Text;

namespace CrescentArena.Platform.Desktop.UI;

/// <summary>
/// Draws world-space canvases as flat quads in the 3D pass: images as plain or sprite quads (shapes
/// become rectangles, which is what name plates and bars use), texts from the shared text textures.
/// </summary>
internal sealed class WorldPainter(UiTextures textures)
{
    // World text is rasterized at twice its reference size, so it stays sharp when the camera comes close.
    private const float TextPixelsPerUnit = 2f;
    /// <summary>
    /// Reused by each Draw to avoid a new list per canvas, and emptied afterwards so it keeps no
    /// scene objects alive.
    /// </summary>
    private readonly List<UiNode> _nodes = [];
    private Vector3 _origin;
    private Vector3 _right;
    private Vector3 _up;
    private float _metres;

    public void Draw(Canvas canvas, RlCamera camera)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        _origin = canvas.Transform.Position;
        if (canvas.Billboard)
        {
            // The engine's views are left-handed: the screen's right is up × forward.
            _right = Vector3.Normalize(Vector3.Cross(camera.Up, forward));
            // Recomputed rather than taken from the camera, so it is perpendicular to the view
            // even when the camera is pitched.
            _up = Vector3.Cross(forward, _right);
        }
        else
        {
            _right = canvas.Transform.Right;
            _up = canvas.Transform.Up;
        }
        // Only the X scale counts, for both axes. A world scale of 0.01 on an object scaled by 2
        // makes 100 units 2 metres.
        _metres = canvas.WorldScale * canvas.Transform.LossyScale.X;
        UiDrawList.Collect(canvas, _nodes);
        foreach (var node in _nodes)
            DrawNode(node);
        _nodes.Clear();
    }

    private void DrawNode(UiNode node)
    {
        var go = node.Object;
        if (go.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            DrawImage(image, node.Rect, node.Alpha);
        if (go.GetComponent<UiText>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0)
            DrawText(text, node.Rect, node.Scale, node.Alpha);
    }

    private void DrawImage(Image image, UiRect rect, float alpha)
    {
        var fill = image.FillMethod == FillMethod.Horizontal ? image.FillAmount : 1f;
        if (fill <= 0f)
            return;
        var width = rect.Width * fill;
        var x = image.FillOrigin == FillOrigin.Right ? rect.X + rect.Width - width : rect.X;
        // The texture is cropped with the bar, not squeezed. At width 200, fill 0.25 and origin
        // Right, the quad is 50 wide, starts 150 in and shows u from 0.75 to 1.
        var u0 = (x - rect.X) / rect.Width;
        var u1 = u0 + fill;
        var color = UiColors.ToRaylib(image.Color, alpha);
        // The default texture is plain white, so an image without a sprite shows as its solid
        // colour.
        var texture = image.Sprite is { } sprite ? textures.Sprite(sprite).Id : Rlgl.GetTextureIdDefault();
        Quad(texture, rect with { X = x, Width = width }, u0, u1, color);
    }

    private void DrawText(UiText text, UiRect rect, float scale, float alpha)
    {
        var rightToLeft = text.IsRightToLeft;
        var alignment = TextPlacement.Resolve(text.Alignment, rightToLeft);
        var pixelSize = MathF.Max(1f, MathF.Round(text.FontSize * TextPixelsPerUnit));
        // Dividing by scale returns to unscaled units before converting to pixels: width 150 at
        // scale 1.5 wraps at 200 pixels. Zero is passed when wrapping is off.
        var wrap = text.Wrap ? MathF.Floor(rect.Width / scale * TextPixelsPerUnit) : 0f;
        var (texture, extent) = textures.Text(text.Value, new TextStyle(pixelSize, rightToLeft, text.Bold, wrap, alignment));
        var dest = TextPlacement.Place(extent, rect, scale / TextPixelsPerUnit, alignment, text.VerticalAlignment);
        if (text.Outline)
        {
            // Font size 24 gives an offset of 1.5 units before scaling; sizes below 12 use 0.75.
            // Both shaded copies go down first so the text covers them.
            var d = MathF.Max(0.75f, text.FontSize / 16f) * scale;
            var shade = UiColors.ToRaylib(new Vector4(0f, 0f, 0f, 0.7f), alpha * text.Color.W);
            Quad(texture.Id, dest with { X = dest.X - d, Y = dest.Y - d }, 0f, 1f, shade);
            Quad(texture.Id, dest with { X = dest.X + d, Y = dest.Y + d }, 0f, 1f, shade);
        }
        Quad(texture.Id, dest, 0f, 1f, UiColors.ToRaylib(text.Color, alpha));
    }

    private void Quad(uint texture, UiRect rect, float u0, float u1, RlColor color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)RlDrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The corners run top left, bottom left, bottom right, top right. Changing the order flips
        // the winding, which backface culling depends on.
        Vertex(rect.X, rect.Y, u0, 0f);
        Vertex(rect.X, rect.Y + rect.Height, u0, 1f);
        Vertex(rect.X + rect.Width, rect.Y + rect.Height, u1, 1f);
        Vertex(rect.X + rect.Width, rect.Y, u1, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(float x, float y, float u, float v)
    {
        // Canvas y grows downwards, so it is subtracted along the up vector.
        var p = _origin + (_right * (x * _metres)) - (_up * (y * _metres));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
