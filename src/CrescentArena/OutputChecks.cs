namespace CrescentArena;

/// <summary>
/// The files and folders a run writes besides the profile, checked before the run starts: a run that
/// could not write its report or screenshots is refused at once rather than found out at the end.
/// </summary>
internal static class OutputChecks
{
    /// <summary>One line saying what cannot be written and why; null when everything can.</summary>
    public static string? Refusal(RunOptions options)
    {
        if (options.Report is { } report && FileProblem(report) is { } reportProblem)
            return $"cannot write the report {report}: {reportProblem}";
        if (options.ScreenshotDir is { } folder && FolderProblem(folder) is { } folderProblem)
            return $"cannot write screenshots to {folder}: {folderProblem}";
        return null;
    }

    private static string? FileProblem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                return "it is a folder";
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
                File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    private static string? FolderProblem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-check-{Environment.ProcessId}");
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                stream.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
