using System.Runtime.InteropServices;

namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection, the way the window library will.
/// Raylib carries on past a failed window start-up and crashes, so the game asks first.
/// </summary>
internal static class X11Display
{
    public static unsafe bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        var display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
            return false;
        _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return true;
    }
}
