/*
 * Drives keyboard and gamepad control of the UI one frame at a time: scene.Frame feeds in the
 * input, and the selection and the recorded clicks are read afterwards. Keys go to the selected
 * control first and to shortcuts when nothing is selected, while a pointer tap clears the
 * selection. Within a test each step starts from the selection or bindings the step before it
 * left, so the steps cannot be reordered freely.
 */
using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class NavigationTests
{
    [Fact]
    public void Arrows_and_the_dpad_move_only_between_visible_interactable_controls_and_enter_presses_the_selected_one()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var clicks = new List<string>();
        Button Add(string name, float x, float y)
        {
            var button = UiScene.Button(canvas, name, new Vector2(x, y));
            button.OnClick += () => clicks.Add(name);
            return button;
        }
        // Hidden and locked stand on the straight line between left and right, so a move to the
        // right has to pass over both.
        var left = Add("left", 200, 300);
        var hidden = Add("hidden", 500, 300);
        var locked = Add("locked", 800, 300);
        var right = Add("right", 1100, 300);
        var below = Add("below", 1100, 550);
        var confirm = Add("confirm", 200, 550);
        hidden.GameObject.SetActive(false);
        locked.Interactable = false;
        confirm.Shortcut = Key.Enter;

        // With nothing selected, Enter falls to the button that has it as its shortcut, and
        // clicking that way selects nothing.
        scene.Frame(i => i.Press(Key.Enter));
        Assert.Equal(["confirm"], clicks);
        Assert.Null(scene.Engine.Ui.Selected);

        // The first arrow press only picks a starting control; it does not move on from it.
        scene.Frame(i => i.Press(Key.Right));
        Assert.Same(left, scene.Engine.Ui.Selected);
        scene.Frame(i => i.Press(Key.Right));
        Assert.Same(right, scene.Engine.Ui.Selected);
        // Nothing lies further right, so the selection stays where it is and does not wrap, unlike
        // Tab.
        scene.Frame(i => i.Press(Key.GamepadDpadRight));
        Assert.Same(right, scene.Engine.Ui.Selected);
        scene.Frame(i => i.Press(Key.GamepadDpadDown));
        Assert.Same(below, scene.Engine.Ui.Selected);

        // With a control selected, Enter presses it and not the button whose shortcut Enter is.
        scene.Frame(i => i.Press(Key.Enter));
        scene.Frame(i => i.Press(Key.GamepadSouth));
        Assert.Equal(["confirm", "below", "below"], clicks);

        // A control that goes out of sight loses the selection; navigating on finds the rest.
        below.GameObject.SetActive(false);
        // No key is pressed here: the frame itself drops the hidden control and settles on left.
        scene.Frame(_ => { });
        Assert.Same(left, scene.Engine.Ui.Selected);
        Assert.False(below.IsSelected);

        // The pointer takes over from the keys.
        scene.Tap(new Vector2(1100, 300));
        Assert.Null(scene.Engine.Ui.Selected);
    }

    [Fact]
    public void Tab_moves_the_selection_on_in_drawing_order_and_shift_tab_back_wrapping_at_both_ends()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var first = UiScene.Button(canvas, "first", new Vector2(200, 300));
        var second = UiScene.Button(canvas, "second", new Vector2(600, 300));
        var third = UiScene.Button(canvas, "third", new Vector2(1000, 300));

        // From no selection, Shift+Tab starts at the end.
        scene.Frame(i => { i.SetHeld(Key.LeftShift, true); i.Press(Key.Tab); });
        Assert.Same(third, scene.Engine.Ui.Selected);
        // Shift is still held from the frame before, so this Tab goes back too.
        scene.Frame(i => i.Press(Key.Tab));
        Assert.Same(second, scene.Engine.Ui.Selected);
        scene.Frame(i => { i.SetHeld(Key.LeftShift, false); i.Press(Key.Tab); });
        Assert.Same(third, scene.Engine.Ui.Selected);
        // Third is the last in drawing order, so Tab wraps to first.
        scene.Frame(i => i.Press(Key.Tab));
        Assert.Same(first, scene.Engine.Ui.Selected);

        // A shift pressed and let go inside the same frame as the Tab still turns it back.
        scene.Frame(i => { i.Press(Key.RightShift); i.SetHeld(Key.RightShift, false); i.Press(Key.Tab); });
        Assert.Same(third, scene.Engine.Ui.Selected);
    }

    [Fact]
    public void Back_reaches_the_topmost_window_on_show_and_shortcut_actions_follow_a_rebinding()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        var backs = new List<string>();
        var panel = UiScene.Element(canvas, "panel", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        panel.AddComponent<BackAction>().OnBack += () => backs.Add("panel");
        // Added after the panel, the popup is drawn over it and takes the first back press alone.
        // Once it is hidden, the next press reaches the panel.
        var popup = UiScene.Element(canvas, "popup", UiAnchor.Center, Vector2.Zero, new Vector2(200, 200));
        popup.AddComponent<BackAction>().OnBack += () => backs.Add("popup");
        var fight = UiScene.Button(canvas, "fight", new Vector2(200, 600));
        var fights = 0;
        fight.OnClick += () => fights++;
        fight.ShortcutAction = "Fight";
        scene.Engine.Ui.Shortcuts.Define("Fight", Key.F, Key.GamepadNorth);

        scene.Frame(i => i.Press(Key.Escape));
        popup.SetActive(false);
        // The gamepad's east button counts as back just as Escape does.
        scene.Frame(i => i.Press(Key.GamepadEast));
        Assert.Equal(["popup", "panel"], backs);

        scene.Frame(i => i.Press(Key.F));
        scene.Frame(i => i.Press(Key.GamepadNorth));
        Assert.Equal(2, fights);
        Assert.Equal("F", fight.ShortcutText);
        // The shown text follows the device in use: Y is the label of GamepadNorth, the second
        // binding of the action.
        scene.Engine.Input.UsingGamepad = true;
        Assert.Equal("Y", fight.ShortcutText);
        scene.Engine.Input.UsingGamepad = false;

        scene.Engine.Ui.Shortcuts.Rebind("Fight", Key.G);
        // Defining the default again after a rebinding must not undo it. F then does nothing and G
        // clicks once, which takes the count from 2 to 3.
        scene.Engine.Ui.Shortcuts.Define("Fight", Key.F);
        scene.Frame(i => i.Press(Key.F));
        scene.Frame(i => i.Press(Key.G));
        Assert.Equal(3, fights);
        Assert.Equal("G", fight.ShortcutText);
    }
}
