/*
 * Checks that the log folds a run of equal lines into one line and a count, both in its sink and
 * in its kept lines.
 */
using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Tests;

public sealed class DebugLogTests
{
    [Fact]
    public void A_line_repeated_right_after_itself_is_written_once_and_followed_by_its_count()
    {
        var written = new List<string>();
        var log = new DebugLog { Sink = written.Add };

        for (var i = 0; i < 25; i++)
            log.Info("set");
        // Same text at another level ends the run, which writes the 24 repeats first.
        log.Warn("set");
        log.Info("set");
        log.Info("set");
        log.Error("broken");
        log.Error("broken");
        log.Flush();
        // The count was written by the first Flush, so this one must add nothing.
        log.Flush();

        Assert.Equal(
        [
            "[info] set", "[info] (the line above came 24 more times)",
            "[warn] set",
            "[info] set", "[info] (the line above came once more)",
            "[error] broken", "[info] (the line above came once more)",
        ], written);
        Assert.Equal(written, log.Lines);
        // Every error still counts for the report.
        Assert.Equal(2, log.ErrorCount);
    }
}
