using System.Runtime.InteropServices;
using Icu;

namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Loads the system's ICU once. Bidi and line breaking have no fallback: without ICU, Arabic
/// sentences would come out in the wrong order, so a missing ICU is an error with a clear message.
/// </summary>
internal static class IcuRuntime
{
    private static readonly Lock _gate = new();
    private static bool _loaded;

    public static void EnsureLoaded()
    {
        lock (_gate)
        {
            if (_loaded)
            {
                return;
            }

            if (OperatingSystem.IsLinux())
            {
                RequireInstalledLibrary();
            }

            try
            {
                Wrapper.Init();
                using var probe = new BiDi();
                probe.SetPara("a", 0, null);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException(
                    $"ICU could not be loaded ({e.Message}). {InstallHint}", e);
            }

            _loaded = true;
        }
    }

    private static string InstallHint =>
        $"Right-to-left text needs the system ICU library, version {Wrapper.MinSupportedIcuVersion} to "
        + $"{Wrapper.MaxSupportedIcuVersion} (libicuuc.so.NN); on Debian or Ubuntu install the libicu "
        + "package of the release, for example libicu72.";

    // icu.net itself walks libicuuc.so.NN down from the newest version it knows and picks the
    // first that loads; probing the same names first turns a missing library into the hint above
    // rather than an entry-point error from the first bidi call.
    private static void RequireInstalledLibrary()
    {
        for (var version = Wrapper.MaxSupportedIcuVersion; version >= Wrapper.MinSupportedIcuVersion; version--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var handle))
            {
                NativeLibrary.Free(handle);
                return;
            }
        }

        throw new InvalidOperationException($"ICU was not found. {InstallHint}");
    }
}
