using CrescentArena.Platform.Hosting;

namespace CrescentArena.Desktop.Tests;

/// <summary>
/// One real input of an <see cref="InputScript"/>: sent once <paramref name="Ready"/> holds, with the
/// xdotool arguments <paramref name="Send"/> gives for the window (press, then release; an empty
/// release for none), and judged by <paramref name="Done"/>. A held input is released once its effect
/// shows, any other a frame after it was sent; with <paramref name="Again"/> it is sent every frame
/// until its effect shows.
/// </summary>
internal sealed record InputStep(
    string Name,
    Func<Engine, bool> Ready,
    Func<Engine, string, (string[] Down, string[] Up)> Send,
    Func<Engine, bool> Done,
    bool Hold = false,
    bool Again = false);

/// <summary>
/// Drives the test's own window with real key and mouse events, a step at a time: each step must
/// show its effect within a limit of game time before the next is sent.
/// </summary>
internal sealed class InputScript(double stepLimitSeconds, IReadOnlyList<InputStep> steps) : IFrameDriver
{
    private string? _window;
    private int _step;
    private double _sentAt = -1;
    private string[]? _release;

    /// <summary>The steps that showed their effect, in order.</summary>
    public List<string> Seen { get; } = [];

    /// <summary>Why the script stopped early; null while every step has worked.</summary>
    public string? Failure { get; private set; }

    public void BeforeFrame(Engine engine)
    {
        var step = steps[_step];
        if (_release is not null && !step.Hold)
            Release();
        if (_sentAt < 0)
        {
            if (!step.Ready(engine))
                return;
            _window ??= XDo.OwnWindow();
            XDo.Run("windowfocus", "--sync", _window!);
            Send(engine, step);
            _sentAt = engine.Time.Time;
            return;
        }
        var done = step.Done(engine);
        var withinLimit = engine.Time.Time - _sentAt < stepLimitSeconds;
        if (!done && withinLimit)
        {
            if (step.Again)
            {
                Release();
                Send(engine, step);
            }
            return;
        }
        Release();
        if (!done)
        {
            Failure = $"no effect of the {step.Name} input within {stepLimitSeconds} s of game time";
            engine.Device.Quit();
            return;
        }
        Seen.Add(step.Name);
        _sentAt = -1;
        if (++_step == steps.Count)
            engine.Device.Quit();
    }

    private void Send(Engine engine, InputStep step)
    {
        var (down, up) = step.Send(engine, _window!);
        XDo.Run(down);
        _release = up;
    }

    private void Release()
    {
        if (_release is { Length: > 0 } up)
            XDo.Run(up);
        _release = null;
    }
}
