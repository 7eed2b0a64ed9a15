/*
 * Drives a scroll view through a simulated scene: wheel, drag, tap, key and gamepad input go in,
 * and card positions, the scroll position and recorded clicks are checked. Cards builds the
 * viewport with a fitted row or column of buttons inside it and returns the list their click
 * handlers append to. The steps of a test depend on their order, because each expected offset
 * continues from the one before.
 */
using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sideways_list_starts_at_the_reading_start_scrolls_by_wheel_and_drag_and_clips_the_pointer(bool rightToLeft)
    {
        var scene = new UiScene();
        scene.Engine.Ui.RightToLeft = rightToLeft;
        var (view, cards, clicks) = Cards(scene, count: 5, horizontal: true);
        float CardX(int i) => cards[i].GetComponent<RectTransform>()!.Rect.X;
        // The viewport spans x 390..890; cards are 200 wide, so a side and a half show.
        float Expected(int i, float scrolled) => rightToLeft ? 890 - (200 * (i + 1)) + scrolled : 390 + (200 * i) - scrolled;

        Assert.Equal(Expected(0, 0), CardX(0));
        // Five cards of 200 make 1000 of content; less the 500 viewport, 500 is left to scroll.
        Assert.Equal(new Vector2(500, 0), view.MaxPosition);

        scene.Frame(i =>
        {
            i.PointerPosition = new Vector2(640, 350);
            i.WheelDelta = new Vector2(0, -1);
        });
        Assert.Equal(Expected(0, 60), CardX(0));

        // A drag that begins on a card scrolls the list, and the card does not click.
        var grab = new Vector2(640, 350);
        // Content follows the pointer, so reaching later cards means pulling left in a
        // left-to-right list and right in a right-to-left one. The 200 adds to the wheel's 60,
        // giving 260.
        var towardsEnd = new Vector2(rightToLeft ? 200 : -200, 0);
        scene.PointerDown(grab);
        scene.Frame(i => i.PointerPosition = grab + (towardsEnd / 2));
        scene.Frame(i => i.PointerPosition = grab + towardsEnd);
        scene.PointerUp(grab + towardsEnd);
        Assert.Equal(Expected(0, 260), CardX(0));
        // The release is still over the card that was grabbed, since it moved along with the
        // pointer, so it is the drag that holds the click back and not leaving the card.
        Assert.Empty(clicks);

        // Card 3 now hangs 40 units over the viewport's end edge: only its inside part is hit.
        var edge = rightToLeft ? 390 : 890;
        var inward = rightToLeft ? 1 : -1;
        // Left to right, card 3 covers 730..930: x 910 is on the card but past the viewport's edge
        // at 890, while 830 is inside both.
        scene.Tap(new Vector2(edge - (20 * inward), 350));
        Assert.Empty(clicks);
        scene.Tap(new Vector2(edge + (60 * inward), 350));
        Assert.Equal(["card3"], clicks);

        // Overshooting is clamped at both ends, to 500 and to 0.
        view.ScrollBy(new Vector2(5000, 0));
        Assert.Equal(Expected(0, 500), CardX(0));
        view.ScrollBy(new Vector2(-9000, 0));
        Assert.Equal(Expected(0, 0), CardX(0));
    }

    [Fact]
    public void Navigation_and_the_gamepad_stick_bring_items_below_the_fold_into_view()
    {
        var scene = new UiScene();
        var (view, cards, _) = Cards(scene, count: 6, horizontal: false);
        // The viewport is 120 high at y 300 and the cards 100 high: card 0 shows, card 1 is cut.
        scene.Frame(i => i.Press(Key.Down));
        scene.Frame(i => i.Press(Key.Down));
        scene.Frame(i => i.Press(Key.Down));
        Assert.Same(cards[2].GetComponent<Button>(), scene.Engine.Ui.Selected);
        // Card 2 spans 200..300 of the content, so its bottom edge comes into view at 300 - 120 =
        // 180.
        Assert.Equal(new Vector2(0, 180), view.Position);
        Assert.Equal(300 + 20, cards[2].GetComponent<RectTransform>()!.Rect.Y);

        scene.Frame(i => i.Press(Key.GamepadDpadUp));
        // Going back, card 1 starts at 100, above the visible 180..300, so the view moves just far
        // enough to show its top.
        Assert.Equal(new Vector2(0, 100), view.Position);

        // Full tilt scrolls 900 units a second: a sixth of a second moves 150, a second more stops at the end, 480.
        scene.Engine.Input.SetAxis(InputState.ScrollAxis, 1f);
        scene.Engine.Run(10);
        Assert.Equal(250f, view.Position.Y, 0.01f);
        scene.Engine.Run(60);
        Assert.Equal(480f, view.Position.Y, 0.01f);
    }

    private static (ScrollView View, List<GameObject> Cards, List<string> Clicks) Cards(UiScene scene, int count, bool horizontal)
    {
        var canvas = scene.Canvas();
        var viewport = UiScene.Element(canvas, "viewport", UiAnchor.Center, new Vector2(0, 0), new Vector2(500, 120));
        var view = viewport.AddComponent<ScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        var content = UiScene.Element(viewport, "content", UiAnchor.TopLeft, Vector2.Zero, new Vector2(500, 100));
        StackLayout layout = horizontal ? content.AddComponent<Row>() : content.AddComponent<Column>();
        layout.FitContent = true;
        layout.Align = LayoutAlign.Stretch;
        var clicks = new List<string>();
        var cards = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop so that each click handler captures its own name.
            var name = $"card{i}";
            var button = UiScene.Button(content, name, Vector2.Zero);
            button.OnClick += () => clicks.Add(name);
            cards.Add(button.GameObject);
        }
        return (view, cards, clicks);
    }
}
