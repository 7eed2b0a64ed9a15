using System.Runtime.InteropServices;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection, the way the window library will.
/// Raylib carries on past a failed window start-up and crashes, so the game asks first.
/// </summary>
internal static class X11Display
{
    private static readonly Lock Gate = new();

    // Kept open for the life of the process: an X server whose last client leaves resets (Xvfb does
    // by default) and refuses connections meanwhile, so closing it would fail the window's own.
    private static nint _probe;

    // Xlib is not made thread-safe here, and the first callers may come from several threads at once
    // (test runners do): one probe at a time, opened once.
    public static bool CanOpen()
    {
        lock (Gate)
            return _probe != 0 || Open();
    }

    private static unsafe bool Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
            return false;
        _probe = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        return _probe != 0;
    }
}
