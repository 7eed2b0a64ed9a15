using System.Runtime.InteropServices;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection, the way the window library will.
/// Raylib carries on past a failed window start-up and crashes, so the game asks first.
/// </summary>
internal static class X11Display
{
    private static nint _probe;

    public static unsafe bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
            return false;
        // The connection stays open for the run: an X server with no other client resets when the
        // last one closes (Xvfb under xvfb-run does), and refuses the window's own connection meanwhile.
        _probe = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        return _probe != 0;
    }
}
