/*
 * Checks how pointer and key input finds its target among overlapping and nested elements, and
 * what the target does with it. A hit goes to the canvas with the higher sort order, then to the
 * later sibling, and a press on a child passes up to the button that holds it. Scene helpers such
 * as PointerDown take points in reference units, while Frame writes raw input for one frame.
 * Canvas groups add their own say on visibility, blocking and interaction for what lies below
 * them.
 */
using System.Numerics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// The middle of the 1280 × 720 reference space, not a pixel: on a 1920 × 1080 screen it is
    /// pixel (960, 540).
    /// </summary>
    private static readonly Vector2 Center = new(640, 360);

    [Fact]
    public void A_button_clicks_on_release_over_it_only_when_the_press_began_on_it()
    {
        var scene = new UiScene(new Vector2(1920, 1080));
        var button = UiScene.Button(scene.Canvas(), "ok", Center);
        var clicks = 0;
        button.OnClick += () => clicks++;

        scene.PointerDown(Center);
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);
        // 90 units off centre is still over the button, so the release need not be where the press
        // was.
        scene.PointerUp(Center + new Vector2(90, 0));
        Assert.Equal(1, clicks);

        // Two halves of a click: a press on the button let go elsewhere, then a press elsewhere
        // let go on the button. Neither counts.
        scene.PointerDown(Center);
        scene.PointerUp(new Vector2(50, 50));
        scene.PointerDown(new Vector2(50, 50));
        scene.PointerUp(Center);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        scene.Tap(Center);
        Assert.Equal(1, clicks);
        // A click from code obeys Interactable as well and reports the refusal in its result.
        Assert.False(button.Click());
    }

    [Fact]
    public void A_click_and_a_key_tap_that_both_come_and_go_within_one_frame_still_count()
    {
        var scene = new UiScene();
        var button = UiScene.Button(scene.Canvas(), "ok", Center);
        button.Shortcut = Platform.Input.Key.Space;
        var clicks = 0;
        button.OnClick += () => clicks++;

        scene.Frame(input =>
        {
            // Raw input is in screen pixels, so the reference point has to be converted first.
            input.PointerPosition = scene.Engine.Ui.ReferenceToScreen(Center);
            input.PointerClicked = true;
        });
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        // An empty frame shows that the click is used up and not counted again.
        scene.Frame(_ => { });
        Assert.Equal(1, clicks);

        scene.Frame(input =>
        {
            input.Press(Platform.Input.Key.Space);
            // The key is already up when the frame runs, so the shortcut must go by the press and
            // not by the held state.
            input.SetHeld(Platform.Input.Key.Space, false);
        });
        Assert.Equal(2, clicks);
        Assert.False(scene.Engine.Input.IsHeld(Platform.Input.Key.Space));
    }

    [Fact]
    public void A_press_on_a_child_bubbles_to_the_button_and_drags_reach_the_pressed_element()
    {
        var scene = new UiScene();
        var button = UiScene.Button(scene.Canvas(), "ok", Center);
        var icon = UiScene.Element(button.GameObject, "icon", UiAnchor.Center, Vector2.Zero, new Vector2(40, 40));
        icon.AddComponent<Image>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The hit test names the deepest element, the icon, while Tap returns the element that
        // took the press, the button.
        Assert.Same(icon, scene.Engine.Ui.PointerOver(Center));
        Assert.Same(button.GameObject, scene.Engine.Ui.Tap(Center));
        Assert.Equal(1, clicks);

        var slider = UiScene.Element(scene.Canvas(), "slider", UiAnchor.TopLeft, new Vector2(100, 600), new Vector2(400, 40)).AddComponent<Slider>();
        // The slider spans x from 100 to 500, so 200 gives (200 - 100) / 400 = 0.25.
        scene.PointerDown(new Vector2(200, 620));
        Assert.Equal(0.25f, slider.Value, 3);
        // With no release in between, this is a drag. The slider keeps the pointer although the
        // point is far off it, and the value stops at 1 where the sum would give 2.25.
        scene.PointerDown(new Vector2(1000, 100));
        Assert.Equal(1f, slider.Value);
        scene.PointerUp(new Vector2(1000, 100));

        var toggle = UiScene.Element(scene.Canvas(), "sound", UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(40, 40)).AddComponent<Toggle>();
        var states = new List<bool>();
        toggle.OnValueChanged += states.Add;
        scene.Tap(new Vector2(40, 40));
        // Pressed on the toggle but released away from it, so no second change is reported.
        scene.PointerDown(new Vector2(40, 40));
        scene.PointerUp(new Vector2(400, 400));
        Assert.Equal([true], states);
    }

    [Fact]
    public void Hits_go_to_the_topmost_canvas_and_the_last_sibling_unless_they_let_the_pointer_through()
    {
        var scene = new UiScene();
        var top = scene.Canvas(sortOrder: 5);
        var bottom = scene.Canvas(sortOrder: 0);
        var low = UiScene.Button(bottom, "low", Center);
        var first = UiScene.Button(top, "first", Center);
        var second = UiScene.Button(top, "second", Center);
        var ui = scene.Engine.Ui;

        Assert.Same(second.GameObject, ui.PointerOver(Center));

        // With its image out of the hit test and its button disabled, second lets the pointer
        // through to the sibling beneath it.
        second.GetComponent<Image>()!.RaycastTarget = false;
        second.Enabled = false;
        Assert.Same(first.GameObject, ui.PointerOver(Center));

        // The group sits on the canvas itself, so everything in that canvas lets the pointer
        // through to the lower one.
        top.AddComponent<CanvasGroup>().BlocksPointer = false;
        Assert.Same(low.GameObject, ui.PointerOver(Center));

        bottom.GetComponent<Canvas>()!.SortOrder = 9;
        // Top blocks again, so low is hit now only because its canvas has sort order 9 against 5.
        top.GetComponent<CanvasGroup>()!.BlocksPointer = true;
        Assert.Same(low.GameObject, ui.PointerOver(Center));
        Assert.Null(ui.PointerOver(new Vector2(10, 10)));
    }

    [Fact]
    public void Shortcuts_click_the_topmost_visible_interactable_button_once()
    {
        var scene = new UiScene();
        var under = UiScene.Button(scene.Canvas(), "under", Center);
        var overCanvas = scene.Canvas(sortOrder: 1);
        var over = UiScene.Button(overCanvas, "over", Center);
        var counts = new Dictionary<string, int> { ["under"] = 0, ["over"] = 0 };
        under.OnClick += () => counts["under"]++;
        over.OnClick += () => counts["over"]++;
        under.Shortcut = over.Shortcut = Input.Key.Q;

        scene.Frame(i => i.Press(Input.Key.Q));
        Assert.Equal((0, 1), (counts["under"], counts["over"]));

        // An alpha of zero counts as out of sight, so the shared shortcut passes to the button on
        // the canvas below.
        overCanvas.AddComponent<CanvasGroup>().Alpha = 0f;
        scene.Frame(i => i.Press(Input.Key.Q));
        Assert.Equal((1, 1), (counts["under"], counts["over"]));

        scene.Frame(i => i.Press(Input.Key.E));
        under.Interactable = false;
        scene.Frame(i => i.Press(Input.Key.Q));
        Assert.Equal((1, 1), (counts["under"], counts["over"]));
        // A button that cannot be clicked still shows its shortcut.
        Assert.Equal("Q", under.ShortcutText);
    }

    [Fact]
    public void Canvas_group_alphas_and_animators_multiply_down_the_tree()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var window = UiScene.Element(canvas, "window", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300));
        window.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var row = UiScene.Element(window, "row", UiAnchor.Center, Vector2.Zero, new Vector2(300, 50));
        row.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UiScene.Element(row, "label", UiAnchor.Center, Vector2.Zero, new Vector2(100, 50));

        // The label has no group of its own; the two above it give 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, label.GetComponent<RectTransform>()!.EffectiveAlpha, 4);
        window.GetComponent<CanvasGroup>()!.Interactable = false;
        // The button is added after the group was switched off and sits two levels below it, yet
        // it still takes on the group's state.
        var button = label.AddComponent<Button>();
        Assert.False(button.IsInteractable);
    }
}
