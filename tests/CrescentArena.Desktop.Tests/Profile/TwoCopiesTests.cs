/*
 * Checks that one data folder has a single writer, using real headless processes. A first copy is
 * left running and holds the folder while a second runs to its end; the first is then killed and a
 * third run must be able to save. The login count shows who wrote: a run reports one more than the
 * file it loaded, so both later runs report 2 if the second saved nothing.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Desktop.Tests.Profile;

public sealed class TwoCopiesTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_saves_nothing_until_the_first_is_gone_even_by_a_crash()
    {
        var dataDir = Directory.CreateTempSubdirectory("ca-two-copies-").FullName;
        var profile = Path.Combine(dataDir, "profile.json");
        var log = Path.Combine(dataDir, "debug.log");
        // Given far more seconds than the test lasts, so this copy ends only when it is killed
        // below.
        using var first = GameProcess.Launch("--headless", "--seconds", "100000", "--data-dir", dataDir);
        try
        {
            // The snapshots below need both files, and their presence shows that the first copy
            // has started writing to the folder.
            WaitFor(() => File.Exists(profile) && File.Exists(log), first);
            var held = File.ReadAllBytes(profile);
            var firstLog = File.ReadAllText(log);

            var (exit, errors, report) = Run(dataDir);

            Assert.Equal(0, exit);
            Assert.Contains("in use by another copy of the game", errors, StringComparison.Ordinal);
            // The second copy still counts its own login in memory, 1 + 1 = 2, while the file
            // stays byte for byte as it was.
            Assert.Equal(2, report["profile"]!["Logins"]!.GetValue<int>());
            Assert.Equal(held, File.ReadAllBytes(profile));
            // A prefix and not equality, because the first copy is still running and may add lines
            // of its own.
            Assert.StartsWith(firstLog, File.ReadAllText(log), StringComparison.Ordinal);
        }
        finally
        {
            // Ends the process without an orderly shutdown, as a crash would. The wait matters:
            // the next run must not start while this one still holds the folder.
            first.Kill();
            first.WaitForExit();
        }

        var (afterCrash, afterErrors, afterReport) = Run(dataDir);

        Assert.Equal(0, afterCrash);
        Assert.DoesNotContain("in use", afterErrors, StringComparison.Ordinal);
        Assert.Equal(2, afterReport["profile"]!["Logins"]!.GetValue<int>());
        Assert.Equal(2, PrefStore.OpenFile(profile, new DebugLog()).GetInt("Logins"));
    }

    private static (int ExitCode, string Errors, JsonObject Report) Run(string dataDir)
    {
        var report = Path.Combine(dataDir, "second-report.json");
        // Both runs use the same report path, so the earlier report is removed lest it be read as
        // the later run's result.
        File.Delete(report);
        using var process = GameProcess.Launch("--headless", "--seconds", "0.5", "--data-dir", dataDir, "--report", report);
        // Both pipes are drained while the process runs; a full one would block the game and the
        // wait would time out.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish in 2 minutes");
        return (process.ExitCode, errors.Result, JsonNode.Parse(File.ReadAllText(report))!.AsObject());
    }

    private static void WaitFor(Func<bool> condition, Process running)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(running.HasExited, "the first copy ended early");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), "the first copy did not save its profile within a minute");
            Thread.Sleep(50);
        }
    }
}
