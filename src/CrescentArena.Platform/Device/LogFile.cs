namespace CrescentArena.Platform.Device;

/// <summary>
/// The debug log's file in the data folder. The previous run's log is kept beside it, so the log of a
/// crash survives the restart. A log that cannot be written falls silent: logging never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>This run's log.</summary>
    public const string FileName = "debug.log";

    /// <summary>The run before's log.</summary>
    public const string PreviousFileName = "debug.previous.log";

    private StreamWriter? _writer;

    private LogFile(StreamWriter? writer)
    {
        _writer = writer;
    }

    /// <summary>True while lines still reach the file.</summary>
    public bool IsWriting => _writer is not null;

    /// <summary>Opens the log in <paramref name="folder"/>, moving the last run's log aside first; never throws.</summary>
    public static LogFile Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var append = false;
        try
        {
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the old lines rather than overwrite them.
            append = true;
        }

        try
        {
            return new LogFile(new StreamWriter(path, append) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new LogFile(null);
        }
    }

    /// <summary>Sends <paramref name="log"/>'s lines here, the ones logged before this call first.</summary>
    public void Attach(DebugLog log)
    {
        foreach (var line in log.Lines)
            Write(line);
        log.Sink = Write;
    }

    /// <summary>Appends one line; after a failed write (a full disk) the file is closed and later lines are dropped.</summary>
    public void Write(string line)
    {
        if (_writer is null)
            return;
        try
        {
            _writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
        }
    }

    /// <inheritdoc />
    public void Dispose() => Close();

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The buffered tail of a log on a full disk is lost; the game goes on.
        }
    }
}
