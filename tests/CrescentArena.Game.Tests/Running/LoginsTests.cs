/*
 * Seeds a profile on disk, runs the game headless over it and reopens the file to see what was
 * kept. A count that is below 1, not a number or absent makes the run a first one, which resets
 * the profile; if it held progress, the old file is copied aside first.
 */
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Running;

/// <summary>The start count of a returning or hand-edited profile, and what a first run does over it.</summary>
public sealed class LoginsTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData("0", true, 1)]
    [InlineData("-3", true, 1)]
    [InlineData("many", true, 1)]
    [InlineData("2147483647", false, int.MaxValue)]
    [InlineData("absent, as after a reset", true, 1)]
    public void A_first_run_over_progress_keeps_a_copy_and_the_count_never_wraps(string logins, bool firstRun, int loginsAfter)
    {
        var dataDir = _scratch["data"];
        var profile = DataFolder.ProfilePath(dataDir);
        var seeded = PrefStore.OpenFile(profile, new DebugLog());
        var hasProgress = !logins.StartsWith("absent", StringComparison.Ordinal);
        if (hasProgress)
        {
            // "many" is stored as a string under a key that normally holds an int, as a hand edit
            // could leave it.
            if (int.TryParse(logins, out var count))
                seeded.SetInt("Logins", count);
            else
                seeded.SetString("Logins", logins);
            seeded.SetString("Username", "Omar");
            seeded.SetInt("Gold", 777);
        }
        else
        {
            seeded.SetInt("Gold", 777);
            // Leaves a store that was used and then emptied, so there is no progress to copy.
            seeded.DeleteAll();
        }
        // The game opens the file itself, so the seeds must be on disk before it starts.
        seeded.Flush();

        var (exit, report) = GameRun.Headless(dataDir, _scratch["report.json"]);

        Assert.Equal(0, exit);
        var saved = PrefStore.OpenFile(profile, new DebugLog());
        Assert.Equal(loginsAfter, saved.GetInt("Logins"));
        // A first run writes 50000 gold; 777 means the profile was left alone.
        Assert.Equal(firstRun ? 50000 : 777, saved.GetInt("Gold"));
        Assert.Equal(loginsAfter, report!["profile"]!["Logins"]!.GetValue<int>());

        var copies = Directory.GetFiles(dataDir, "profile.json.replaced-*");
        var log = File.ReadAllText(Path.Combine(dataDir, LogFile.FileName));
        if (firstRun && hasProgress)
        {
            // Single fails unless there is exactly one copy, and returns its path.
            var copy = PrefStore.OpenFile(Assert.Single(copies), new DebugLog());
            Assert.Equal(777, copy.GetInt("Gold"));
            Assert.Equal("Omar", copy.GetString("Username"));
            Assert.Contains("holds progress", log, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(copies);
        }
    }
}
