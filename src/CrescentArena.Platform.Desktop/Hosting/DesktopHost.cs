using System.Diagnostics;
using CrescentArena.Platform.Desktop.Share;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Runs the game in a Raylib window: 1280×720 and resizable, going full screen and pacing frames as
/// <see cref="Engine.Display"/> says at the start of each frame.
/// </summary>
public sealed class DesktopHost(Engine engine, DesktopFrameRenderer renderer)
{
    private readonly DesktopInput _input = new();
    private bool _fullScreen;

    /// <summary>Whether frames are held to the display's rate; a benchmark turns it off to run them back to back.</summary>
    public bool Paced { get; set; } = true;

    /// <summary>Cost of every frame run (simulation and drawing).</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>
    /// Whether the window can open: on Linux and the BSDs the window library speaks X11 only, so an
    /// X display must take a connection (under Wayland that is XWayland). Elsewhere there always is one.
    /// </summary>
    public static bool HasDisplay => !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || X11Display.CanOpen();

    /// <summary>Milliseconds from process start to the first frame on screen.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Opens the window and the sound device; call before the first scene loads so its music plays.</summary>
    /// <exception cref="NoDisplayException">There is no display, or the window could not be opened on it.</exception>
    public void Open()
    {
        if (!HasDisplay)
            throw new NoDisplayException();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync: a swap that waits for the display would hold back input events until a tap has
        // come and gone. The host paces frames itself and samples input while it waits.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Crescent Arena");
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        engine.Renderer = renderer;
        engine.Share.Actions = new DesktopShareActions();
        renderer.Open(engine);
    }

    /// <summary>Runs frames until the window closes, a limit is reached or the game quits; then closes the window.</summary>
    public void Run(RunLimits limits, IFrameDriver? driver = null)
    {
        var focused = true;
        var clock = new Stopwatch();
        var garbage = new GarbagePacer(engine);
        try
        {
            while (!Raylib.WindowShouldClose() && !limits.Reached(engine) && !engine.Device.QuitRequested)
            {
                clock.Restart();
                _input.Poll(engine.Input);
                ApplyFullScreen();
                if (Raylib.IsWindowFocused() != focused)
                {
                    focused = !focused;
                    engine.NotifyFocus(focused);
                }
                driver?.BeforeFrame(engine);
                engine.RunFrame(Raylib.GetFrameTime());
                Stats.Add(clock.Elapsed.TotalMilliseconds);
                if (FirstFrameMilliseconds == 0)
                    FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                // The frame is on screen: collect in the time it would wait anyway.
                garbage.AfterFrame();
                if (Paced)
                    WaitForNextFrame(clock);
            }
        }
        finally
        {
            engine.Renderer = null;
            engine.Share.Actions = null;
            renderer.Close(engine);
            Raylib.CloseWindow();
        }
    }

    private void ApplyFullScreen()
    {
        if (engine.Display.FullScreen == _fullScreen)
            return;
        _fullScreen = engine.Display.FullScreen;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Holds the frame to the display's rate or to the frame cap, taking input events about every
    /// millisecond meanwhile; with neither, the next frame starts at once.
    /// </summary>
    private void WaitForNextFrame(Stopwatch clock)
    {
        int rate;
        if (engine.Display.VerticalSync)
        {
            var display = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            rate = display is >= 30 and <= 480 ? display : 60;
        }
        else
        {
            rate = engine.Display.FrameCap;
        }
        if (rate <= 0)
            return;
        var frame = TimeSpan.FromSeconds(1.0 / rate);
        while (clock.Elapsed < frame)
        {
            _input.Sample();
            Thread.Sleep(1);
        }
    }
}
