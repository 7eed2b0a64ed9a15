/*
 * Puts the data folder or profile into a state the game cannot use, runs it headless and checks
 * exit code, report and disk. Prepare builds the state and returns the folder to pass on, or skips
 * the case where the machine cannot provide it. Cases whose progress can be saved end with 0 and
 * no error; the others end with 1 and a single error, while the run still finishes and reports.
 */
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Tests.Running;

/// <summary>A data folder or profile the game cannot use as it is: no crash, one clear line, progress kept where it can be.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    public static TheoryData<string, int, bool> Cases => new()
    {
        // case, exit code, whether this run's progress reached the disk
        { "missing folder", 0, true },
        { "folder is a file", 1, false },
        { "folder under a file", 1, false },
        { "profile is a folder", 0, true },
        { "profile is a pipe", 0, true },
        { "profile links to an endless device", 0, true },
        { "read-only folder", 1, false },
        { "full disk", 1, false },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_runs_on_and_says_once_why_progress_is_not_saved(string @case, int exitCode, bool saved)
    {
        var dataDir = Prepare(@case);
        var profile = DataFolder.ProfilePath(dataDir);
        // Only the seeded profiles are read here: the test must not block on the pipe itself.
        var before = @case is "read-only folder" or "full disk" ? File.ReadAllBytes(profile) : null;

        var (exit, report) = GameRun.Headless(dataDir, _scratch["report.json"]);

        Assert.Equal(exitCode, exit);
        Assert.NotNull(report);
        var logins = report["profile"]!["Logins"]!.GetValue<int>();
        // The seeded profiles hold 4 starts, so this one makes 5 even when it cannot be saved; the
        // other cases begin a new profile at 1.
        Assert.Equal(before is null ? 1 : 5, logins);
        if (saved)
        {
            // The path must now open as a profile with this run's count, even where a folder, pipe
            // or link stood before.
            Assert.Equal(logins, Reopen(profile).GetInt("Logins"));
            Assert.Equal(0, report["errors"]!["count"]!.GetValue<int>());
            return;
        }
        // One error for the whole run: a save that keeps failing must not add a line each time.
        Assert.Equal(1, report["errors"]!["count"]!.GetValue<int>());
        Assert.Contains(@case == "full disk" ? "cannot save" : "progress will not be saved", GameRun.Errors(report), StringComparison.Ordinal);
        // A failed save must not truncate or half-write the old profile, so it is compared byte
        // for byte.
        if (before is not null)
            Assert.Equal(before, File.ReadAllBytes(profile));
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_the_new_one()
    {
        var dataDir = _scratch["data"];
        GameRun.Headless(dataDir, _scratch["report.json"]);
        // Read before the second run, because that run moves this log to the previous name and
        // starts a new one.
        var first = File.ReadAllText(Path.Combine(dataDir, LogFile.FileName));
        GameRun.Headless(dataDir, _scratch["report.json"]);

        Assert.Contains("no file at", first, StringComparison.Ordinal);
        Assert.Equal(first, File.ReadAllText(Path.Combine(dataDir, LogFile.PreviousFileName)));
        // The second run finds the profile saved by the first, so a "no file at" line here would
        // mean that the old log was appended to.
        Assert.DoesNotContain("no file at", File.ReadAllText(Path.Combine(dataDir, LogFile.FileName)), StringComparison.Ordinal);
    }

    private string Prepare(string @case)
    {
        var dataDir = _scratch["data"];
        switch (@case)
        {
            case "missing folder":
                return _scratch["not/yet/there"];
            case "folder is a file":
                File.WriteAllText(dataDir, "");
                return dataDir;
            case "folder under a file":
                File.WriteAllText(dataDir, "");
                return Path.Combine(dataDir, "inside");
            case "profile is a folder":
                Directory.CreateDirectory(DataFolder.ProfilePath(dataDir));
                return dataDir;
            case "profile is a pipe":
                Directory.CreateDirectory(dataDir);
                // Opening a pipe for reading blocks until someone writes to it, so a game that
                // simply opened the profile would hang until the time limit in GameRun.
                Skip.IfNot(ScratchFolder.Command("mkfifo", DataFolder.ProfilePath(dataDir)), "mkfifo is not available here");
                return dataDir;
            case "profile links to an endless device":
                Directory.CreateDirectory(dataDir);
                Skip.If(OperatingSystem.IsWindows(), "no endless device to link to");
                // /dev/zero never reaches an end, so reading the whole file would not finish.
                File.CreateSymbolicLink(DataFolder.ProfilePath(dataDir), "/dev/zero");
                return dataDir;
            case "read-only folder":
                // A read-only mount stops root as well, whereas permission bits do not, and
                // mounting needs root anyway.
                Skip.IfNot(_scratch.TryMountTmpfs("data", 1024), "mounting a memory file system needs root on Linux");
                // Seeding has to come before the remount, since nothing can be written afterwards.
                Seed(dataDir);
                _scratch.RemountReadOnly("data");
                return dataDir;
            case "full disk":
                Skip.IfNot(_scratch.TryMountTmpfs("data", 64), "mounting a memory file system needs root on Linux");
                Seed(dataDir);
                // Filled only after seeding, so the old profile is complete and the game's own
                // save is what runs out of space.
                FillUp(dataDir);
                return dataDir;
            default:
                throw new ArgumentException(@case);
        }
    }

    // A returning player's profile, as a run four starts ago left it.
    private static void Seed(string dataDir)
    {
        var prefs = Reopen(DataFolder.ProfilePath(dataDir));
        prefs.SetInt("Logins", 4);
        prefs.SetString("Username", "Omar");
        prefs.SetInt("Gold", 777);
        prefs.Flush();
    }

    private static void FillUp(string dataDir)
    {
        using var filler = new FileStream(Path.Combine(dataDir, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            // Ends when a write throws for lack of space. The filler file remains after the stream
            // closes, so the space stays taken during the run.
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>
    /// Loads from disk into a new store, so the values read are those that were saved, not those a
    /// run held in memory.
    /// </summary>
    private static PrefStore Reopen(string profile) => PrefStore.OpenFile(profile, new DebugLog());

}
