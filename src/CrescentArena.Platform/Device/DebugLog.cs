using System.Globalization;

namespace CrescentArena.Platform.Device;

/// <summary>
/// The game's debug log: plain lines, never shown to the player. Errors are counted for the run report.
/// A line logged again right after itself is counted instead of written, and the count follows it
/// once another line comes or the log is flushed, so a line that every bot or frame sends reads once.
/// </summary>
public sealed class DebugLog
{
    private const int KeptErrors = 10;
    private readonly List<string> _firstErrors = [];
    private string? _last;
    private int _repeats;

    /// <summary>Where lines go besides the counters; the host points it at a file or the console.</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Errors logged so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The first errors logged.</summary>
    public IReadOnlyList<string> FirstErrors => _firstErrors;

    /// <summary>Every line logged, newest last, for tests and the report (bounded).</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Logs an informational line.</summary>
    public void Info(string line) => Write("info", line);

    /// <summary>Logs a warning: something was missing or wrong and a default was used.</summary>
    public void Warn(string line) => Write("warn", line);

    /// <summary>Logs an error: a fault in the game's own code.</summary>
    public void Error(string line)
    {
        ErrorCount++;
        if (_firstErrors.Count < KeptErrors)
            _firstErrors.Add(line);
        Write("error", line);
    }

    /// <summary>Writes the count of a line still repeating; the host calls it as the run ends.</summary>
    public void Flush()
    {
        if (_repeats == 0)
            return;
        var count = _repeats;
        _repeats = 0;
        _last = null;
        var times = count == 1 ? "once more" : count.ToString(CultureInfo.InvariantCulture) + " more times";
        Emit($"[info] (the line above came {times})");
    }

    private void Write(string level, string line)
    {
        var text = $"[{level}] {line}";
        if (text == _last)
        {
            _repeats++;
            return;
        }
        Flush();
        _last = text;
        Emit(text);
    }

    private void Emit(string text)
    {
        if (Lines.Count >= 2000)
            Lines.RemoveRange(0, 1000);
        Lines.Add(text);
        Sink?.Invoke(text);
    }
}
