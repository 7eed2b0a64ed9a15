using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Audio;

/// <summary>
/// Keeps the sound libraries quiet while the audio device opens: on a machine without sound, Raylib's
/// warning and ALSA's own error lines would fill the terminal. The game says it in one line instead.
/// </summary>
internal static class SoundLibraryNoise
{
    private static bool _alsaQuieted;

    public static void Muffle(Action openDevice)
    {
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            openDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>ALSA prints its errors through a handler of its own; point it at one that drops them.</summary>
    private static unsafe void QuietAlsa()
    {
        if (_alsaQuieted || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        _alsaQuieted = true;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&DropAlsaError);
    }

    // ALSA's handler is variadic; the arguments after the format are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }
}
