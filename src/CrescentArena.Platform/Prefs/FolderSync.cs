using System.Runtime.InteropServices;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// Forces a folder's entries to disk, so a rename into it survives a power cut. POSIX systems allow it
/// through fsync on the folder; elsewhere the file system keeps its own metadata journal and this does nothing.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; false when the platform refused (the rename itself stands).</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return true;
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            return false;
        var synced = Fsync(handle) == 0;
        _ = Close(handle);
        return synced;
    }

    [DllImport("libc", EntryPoint = "open")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int handle);
}
