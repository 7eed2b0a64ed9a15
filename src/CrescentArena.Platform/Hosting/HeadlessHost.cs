using System.Diagnostics;

namespace CrescentArena.Platform.Hosting;

/// <summary>Runs the game without a window: fixed 1/60 s steps as fast as the machine allows.</summary>
public sealed class HeadlessHost(Engine engine)
{
    /// <summary>The fixed step of game time per frame.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Cost of every frame run.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Runs frames until a limit is reached or the game asks to quit.</summary>
    public void Run(RunLimits limits, IFrameDriver? driver = null)
    {
        var clock = new Stopwatch();
        var garbage = new GarbagePacer(engine);
        while (!limits.Reached(engine) && !engine.Device.QuitRequested)
        {
            clock.Restart();
            driver?.BeforeFrame(engine);
            engine.RunFrame(StepSeconds);
            garbage.AfterFrame();
            Stats.Add(clock.Elapsed.TotalMilliseconds);
        }
    }
}
