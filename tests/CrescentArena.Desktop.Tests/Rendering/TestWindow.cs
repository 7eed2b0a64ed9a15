using Raylib_cs;

namespace CrescentArena.Desktop.Tests.Rendering;

/// <summary>The 1280×720 window a drawing test works in, closed when disposed; a window that did not open fails the test at once.</summary>
internal sealed class TestWindow : IDisposable
{
    private TestWindow()
    {
    }

    public static TestWindow Open(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, title);
        // Drawing without a window would crash the test host instead of failing the test.
        Assert.True(Raylib.IsWindowReady(), $"the window \"{title}\" did not open");
        return new TestWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
