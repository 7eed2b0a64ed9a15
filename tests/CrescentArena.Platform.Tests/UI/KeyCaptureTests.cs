using System.Numerics;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class KeyCaptureTests
{
    [Fact]
    public void A_capture_takes_keys_from_the_next_frame_in_place_of_navigation_shortcuts_and_back_until_it_is_done_or_a_press_ends_it()
    {
        var scene = new UiScene();
        var canvas = scene.Canvas();
        canvas.AddComponent<BackAction>().OnBack += () => Assert.Fail("Escape went back during a capture");
        var taken = new List<Key>();
        var choose = UiScene.Button(canvas, "choose", new Vector2(300, 300));
        // Takes keys until it gets G; Key.None is a pointer press that ended it.
        choose.OnClick += () => scene.Engine.Ui.CaptureKeys(key =>
        {
            taken.Add(key);
            return key is Key.G or Key.None;
        });
        var other = UiScene.Button(canvas, "other", new Vector2(900, 300));
        var others = 0;
        other.OnClick += () => others++;
        other.Shortcut = Key.G;

        // Enter on the selected button starts the capture; that Enter is not taken.
        scene.Frame(i => i.Press(Key.Tab));
        scene.Frame(i => i.Press(Key.Enter));
        Assert.True(scene.Engine.Ui.IsCapturing);
        Assert.Empty(taken);

        scene.Frame(i => { i.Press(Key.Escape); i.Press(Key.Right); });
        Assert.Same(choose, scene.Engine.Ui.Selected);
        scene.Frame(i => i.Press(Key.G));
        Assert.Equal([Key.Escape, Key.Right, Key.G], taken);
        Assert.Equal(0, others);
        Assert.False(scene.Engine.Ui.IsCapturing);
        scene.Frame(i => i.Press(Key.G));
        Assert.Equal(1, others);

        // A press of the pointer ends a capture first, then acts as ever.
        Assert.True(choose.Click());
        scene.Tap(new Vector2(900, 300));
        Assert.Equal(Key.None, taken[^1]);
        Assert.False(scene.Engine.Ui.IsCapturing);
        Assert.Equal(2, others);
    }
}
