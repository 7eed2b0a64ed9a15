using System.Numerics;
using CrescentArena.Desktop.Tests.Rendering;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Desktop.Tests.UI;

/// <summary>
/// Key taps as a person types them (down and up in a few milliseconds, between two frames) reach
/// the UI: the window's events are taken both while the frame is drawn and while the host waits,
/// and each poll's taps are kept before the next poll forgets them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeyTapTests
{
    private const double StepLimitSeconds = 5;

    [SkippableFact]
    public void Every_tap_of_Tab_moves_the_selection_and_a_tap_of_Enter_presses_the_selected_button()
    {
        XDo.SkipUnlessUsable();

        var (engine, host) = GameWindow.OpenEmpty();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var buttons = new Button[2];
        var clicks = new int[2];
        for (var i = 0; i < buttons.Length; i++)
        {
            var go = new GameObject($"Button{i}");
            go.Transform.SetParent(canvas.Transform, keepWorld: false);
            go.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, new Vector2((i * 300) - 150, 0), new Vector2(200, 80));
            go.AddComponent<Image>();
            buttons[i] = go.AddComponent<Button>();
            var index = i;
            buttons[i].OnClick += () => clicks[index]++;
        }
        engine.Spawn(canvas);
        // Slow frames, so that each tap, sent before the frame is drawn, reaches the window's events
        // during the drawing and is then followed by the host's own polls while it waits.
        engine.Display.VerticalSync = false;
        engine.Display.FrameCap = 10;
        var tabs = 0;
        var steps = Enumerable.Range(1, 8)
            .Select(n => Tap($"tab {n}", "Tab", e => (tabs += e.Input.WasPressed(Key.Tab) ? 1 : 0) == n))
            .Append(Tap("enter", "Return", _ => clicks[1] == 1))
            .ToArray();
        var script = new InputScript(StepLimitSeconds, steps);

        host.Run(new RunLimits(GameSeconds: 30), script);

        Assert.True(script.Failure is null, script.Failure);
        Assert.Equal([0, 1], clicks);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    private static InputStep Tap(string name, string key, Func<Engine, bool> done) =>
        new(name, engine => engine.Time.Time >= 0.5, (_, _) => (["key", key], []), done);
}
