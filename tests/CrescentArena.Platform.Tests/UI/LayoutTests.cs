/*
 * Checks how anchors, offsets, sizes, pivots and scales become rectangles in reference units, and
 * how screen pixels map back to those units. The reference space is at least 1280 × 720 with one
 * side exact, so expected positions depend on the shape of the screen and not on its pixel count.
 * Y grows downwards, which is why an offset up from the bottom edge is negative.
 */
using System.Numerics;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of w / 1280 and h / 720. For 1440 × 1080 that is 1.125, so the
    /// canvas is 1280 × 960 and the box's top edge lies at 960 - 20 - 100 = 840.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Screens => new()
    {
        // screen w, h; expected rect x, y, w, h of a 200 × 100 box pinned 20 units in from the bottom-right corner
        { 1280, 720, 1060, 600, 200, 100 },
        { 1920, 1080, 1060, 600, 200, 100 },
        { 1600, 720, 1380, 600, 200, 100 },
        // Narrower than 16:9: the canvas grows taller instead, so the whole reference layout still fits.
        { 1440, 1080, 1060, 840, 200, 100 },
        { 1000, 1000, 1060, 1160, 200, 100 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_corner_anchor_follows_the_screen_shape_and_the_canvas_always_holds_the_reference(float sw, float sh, float x, float y, float w, float h)
    {
        var scene = new UiScene(new Vector2(sw, sh));
        var canvas = scene.Canvas();
        var box = UiScene.Element(canvas, "box", UiAnchor.BottomRight, new Vector2(-20, -20), new Vector2(200, 100));
        scene.Engine.RunFrame(TestEngines.Step);

        Assert.Equal(new UiRect(x, y, w, h), box.GetComponent<RectTransform>()!.Rect);
        var reference = scene.Engine.Ui.ReferenceSize;
        Assert.True(reference.X >= 1280f - 0.01f && reference.Y >= 720f - 0.01f, $"{reference}");
        // One side must match exactly; without this check a canvas too large both ways would pass.
        Assert.True(MathF.Abs(reference.X - 1280f) < 0.01f || MathF.Abs(reference.Y - 720f) < 0.01f, $"{reference}");
        Assert.Equal(scene.Engine.Ui.ReferenceSize, scene.Engine.Ui.ScreenToReference(new Vector2(sw, sh)));
    }

    [Fact]
    public void Stretch_pivot_and_scale_nest_through_the_parent_rect()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var panel = UiScene.Element(canvas, "panel", UiAnchor.Center, Vector2.Zero, new Vector2(400, 200));
        var inner = UiScene.Element(panel, "inner", UiAnchor.TopLeft, Vector2.Zero, Vector2.Zero);
        // The margin of 10 comes off each side of the parent, so the zero size given above no
        // longer counts: 400 - 20 = 380 and 200 - 20 = 180.
        inner.GetComponent<RectTransform>()!.Stretch(10);
        var corner = UiScene.Element(panel, "corner", UiAnchor.TopLeft, new Vector2(5, 5), new Vector2(20, 20));

        Assert.Equal(new UiRect(440, 260, 400, 200), panel.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(new UiRect(450, 270, 380, 180), inner.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(new UiRect(445, 265, 20, 20), corner.GetComponent<RectTransform>()!.Rect);

        // Scaling the panel about its centre carries the child's offsets and size with it.
        panel.GetComponent<RectTransform>()!.Scale = 2f;
        Assert.Equal(new UiRect(240, 160, 800, 400), panel.GetComponent<RectTransform>()!.Rect);
        // The offset of 5 doubles to 10 from the panel's new corner, 240 + 10 and 160 + 10, and
        // the size of 20 doubles to 40.
        Assert.Equal(new UiRect(250, 170, 40, 40), corner.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(2f, corner.GetComponent<RectTransform>()!.LossyScale);
    }

    /// <summary>
    /// The result is measured from the pivot, not from the rectangle's corner. At a scale of 1.5,
    /// pixel (195, 900) is reference (130, 600), and taking away (100, 620) leaves (30, -20).
    /// </summary>
    [Fact]
    public void A_screen_point_maps_to_the_element_pivot_in_its_own_units()
    {
        var scene = new UiScene(new Vector2(1920, 1080));
        var canvas = scene.Canvas();
        var stick = UiScene.Element(canvas, "stick", UiAnchor.BottomLeft, new Vector2(100, -100), new Vector2(160, 160));
        stick.GetComponent<RectTransform>()!.Pivot = UiAnchor.Center;

        // The pivot sits at reference (100, 620), which is window pixel (150, 930).
        Assert.Equal(new Vector2(30, -20), stick.GetComponent<RectTransform>()!.ScreenPointToLocal(new Vector2(195, 900)));
    }
}
