using CrescentArena.Platform.Hosting;

namespace CrescentArena.Bench;

/// <summary>Runs an action once, before a given frame.</summary>
internal sealed class FrameHook(int frame, Action<Engine> action) : IFrameDriver
{
    private int _frames;

    public void BeforeFrame(Engine engine)
    {
        if (++_frames == frame)
            action(engine);
    }
}
