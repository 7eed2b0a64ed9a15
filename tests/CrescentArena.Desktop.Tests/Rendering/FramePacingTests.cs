using CrescentArena.Platform.Hosting;

namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>
/// A frame cap chosen while the game runs holds the very next frames of the real window to it. A cap
/// is a ceiling, so a busy machine only makes the rate lower: the check looks at the ceiling alone.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FramePacingTests
{
    [SkippableTheory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_cap_set_while_running_holds_the_following_frames_to_it(int cap)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        var (engine, host) = GameWindow.OpenEmpty();
        engine.Display.VerticalSync = false;
        engine.Display.FrameCap = 0;
        var probe = new Probe(cap);
        // A small window draws fast enough to run far past the cap without it.
        Raylib_cs.Raylib.SetWindowSize(320, 180);

        host.Run(new RunLimits(GameSeconds: 10), probe);

        Assert.True(probe.Rate > 0, "the run ended before the cap was measured");
        Assert.True(probe.Rate <= cap * 1.05, $"{probe.Rate:F1} frames a second under a cap of {cap}");
    }

    /// <summary>Sets the cap half a second in, then counts the frames of the next two seconds.</summary>
    private sealed class Probe(int cap) : IFrameDriver
    {
        private const double CapAt = 0.5;
        private const double Measured = 2;
        private long _frames = -1;
        private double _from;

        public double Rate { get; private set; }

        public void BeforeFrame(Engine engine)
        {
            var now = engine.Time.UnscaledTime;
            if (_frames < 0 && now >= CapAt)
            {
                engine.Display.FrameCap = cap;
                _frames = engine.Time.FrameCount;
                _from = now;
            }
            else if (_frames >= 0 && now - _from >= Measured)
            {
                Rate = (engine.Time.FrameCount - _frames) / (now - _from);
                engine.Device.Quit();
            }
        }
    }
}
