using System.ComponentModel;
using System.Diagnostics;
using CrescentArena.Platform.Share;
using Raylib_cs;

namespace CrescentArena.Platform.Desktop.Share;

/// <summary>
/// The share chooser's choices on this desktop: the system's opener for the file or its folder, and the
/// window's clipboard. Programs get the path as one argument of a list, never through a shell.
/// </summary>
public sealed class DesktopShareActions : IShareActions
{
    /// <inheritdoc />
    public string? Open(string path) => Start(OpenCommand(path));

    /// <inheritdoc />
    public string? ShowInFolder(string path) => Start(ShowInFolderCommand(path));

    /// <inheritdoc />
    public string? CopyPath(string path)
    {
        Raylib.SetClipboardText(path);
        return null;
    }

    /// <summary>The program that opens a file with the system's choice for its type.</summary>
    internal static ProcessStartInfo OpenCommand(string path) =>
        OperatingSystem.IsWindows() ? Command("explorer.exe", path)
        : OperatingSystem.IsMacOS() ? Command("open", path)
        : Command("xdg-open", path);

    /// <summary>The program that shows a file's folder, with the file picked where the system can.</summary>
    internal static ProcessStartInfo ShowInFolderCommand(string path) =>
        OperatingSystem.IsWindows() ? Command("explorer.exe", "/select," + path)
        : OperatingSystem.IsMacOS() ? Command("open", "-R", path)
        : Command("xdg-open", Path.GetDirectoryName(path) ?? path);

    private static ProcessStartInfo Command(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    private static string? Start(ProcessStartInfo start)
    {
        try
        {
            // The program goes on by itself; the game neither waits for it nor ends it.
            using var process = Process.Start(start);
            return process is null ? $"{start.FileName} did not start" : null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            return ex.Message;
        }
    }
}
