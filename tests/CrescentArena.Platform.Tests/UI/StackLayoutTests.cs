/*
 * Checks where rows and columns put their children, in both reading directions, by comparing exact
 * rectangles. Each test builds a container under a canvas, sets the layout's properties and reads
 * the rects back without running a frame, so a change must show on the next read. Child supplies
 * elements whose own placement is deliberately far off, which makes any leftover of it visible in
 * the result.
 */
using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class StackLayoutTests
{
    /// <summary>
    /// Start, left to right: a sits at 340 + 10 = 350 and each next child 100 + 20 further on.
    /// Right to left the start padding is on the right, so a sits at 940 - 10 - 100 = 830. In the
    /// flexible rows b takes all the spare room, 600 - 40 padding - 40 spacing - 200 for a and c =
    /// 320, which leaves Center nothing to distribute.
    /// </summary>
    public static TheoryData<bool, LayoutJustify, bool, float, float, float, float> Rows => new()
    {
        // right to left, justify, middle child flexible; expected x of a, b, c and b's width.
        // The row spans x 340..940 with 10 start and 30 end padding; the hidden child takes no room.
        { false, LayoutJustify.Start, false, 350, 470, 590, 100 },
        { true, LayoutJustify.Start, false, 830, 710, 590, 100 },
        { false, LayoutJustify.End, false, 570, 690, 810, 100 },
        { true, LayoutJustify.End, false, 610, 490, 370, 100 },
        { false, LayoutJustify.Center, true, 350, 470, 810, 320 },
        { true, LayoutJustify.Center, true, 830, 490, 370, 320 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_places_its_children_from_the_reading_start(bool rightToLeft, LayoutJustify justify, bool flexible, float ax, float bx, float cx, float bw)
    {
        var scene = new UiScene();
        scene.Engine.Ui.RightToLeft = rightToLeft;
        var canvas = scene.Canvas();
        var row = UiScene.Element(canvas, "row", UiAnchor.Center, Vector2.Zero, new Vector2(600, 100));
        var layout = row.AddComponent<Row>();
        layout.Spacing = 20;
        layout.Padding = new UiPadding(10, 5, 30, 5);
        layout.Justify = justify;
        var a = Child(row, "a");
        // Sits between a and b, so counting it would shift b and c by 120.
        UiScene.Element(row, "hidden", UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 50)).SetActive(false);
        var b = Child(row, "b");
        var c = Child(row, "c");
        if (flexible)
            b.AddComponent<LayoutElement>().Flexible = 1;

        // The padded height is 315..405, and a 50 high child centred in it starts at 335.
        Assert.Equal(new UiRect(ax, 335, 100, 50), Rect(a));
        Assert.Equal(new UiRect(bx, 335, bw, 50), Rect(b));
        Assert.Equal(new UiRect(cx, 335, 100, 50), Rect(c));
    }

    [Fact]
    public void A_fitting_column_grows_with_its_children_and_aligns_them_to_the_reading_start()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var column = UiScene.Element(canvas, "column", UiAnchor.TopLeft, new Vector2(100, 50), new Vector2(300, 0));
        var layout = column.AddComponent<Column>();
        layout.Spacing = 10;
        layout.Padding = UiPadding.All(8);
        layout.Align = LayoutAlign.Start;
        layout.FitContent = true;
        var first = Child(column, "first");
        var badge = UiScene.Element(column, "badge", UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 50));
        // An ignored child adds nothing to the fitted height and keeps the position given by its
        // own anchor.
        badge.AddComponent<LayoutElement>().Ignore = true;
        var second = Child(column, "second");

        // The height grows from 0 to 8 + 50 + 10 + 50 + 8 = 126, while the width stays at the 300
        // it was given.
        Assert.Equal(new UiRect(100, 50, 300, 126), Rect(column));
        Assert.Equal(new UiRect(108, 58, 100, 50), Rect(first));
        Assert.Equal(new UiRect(108, 118, 100, 50), Rect(second));
        Assert.Equal(new UiRect(100, 50, 100, 50), Rect(badge));

        scene.Engine.Ui.RightToLeft = true;
        // The start edge is now the right one: 400 - 8 - 100 = 292.
        Assert.Equal(new UiRect(292, 58, 100, 50), Rect(first));
        Assert.Equal(new UiRect(292, 118, 100, 50), Rect(second));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        // The layout must override both this anchor and the 999 offset, but keep the 100 by 50
        // size.
        var go = UiScene.Element(parent, name, UiAnchor.BottomRight, new Vector2(999, 999), new Vector2(100, 50));
        go.GetComponent<RectTransform>()!.Pivot = UiAnchor.TopLeft;
        return go;
    }

    private static UiRect Rect(GameObject go) => go.GetComponent<RectTransform>()!.Rect;
}
