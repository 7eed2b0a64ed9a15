using System.Diagnostics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Bench;

/// <summary>
/// Kills the game with SIGKILL at random moments of a write-heavy autoplay run (lobby purchases, teams,
/// matches; on a fresh folder the first-run write), restarts it, and checks after every kill that the
/// profile on disk reads whole and that no value it had once committed went back. Every tenth round
/// starts on an empty folder, so kills also land in the first-run write.
/// </summary>
internal static class ProfileFaultBench
{
    private const int Kills = 200;

    // Counters the game only ever raises.
    private static readonly IntKey[] Rising = [ProfileKeys.Logins, ProfileKeys.EXP, ProfileKeys.Kill, ProfileKeys.Victory, ProfileKeys.Lose, ProfileKeys.Level, ProfileKeys.Rank];

    public static void Run()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "CrescentArena.dll");
        var random = new Random(11);
        var root = Directory.CreateTempSubdirectory("ca-faults-").FullName;
        int kills = 0, restarts = 0, losses = 0, unreadable = 0, writesSeen = 0;
        string? dataDir = null;
        Dictionary<string, object>? committed = null;
        var clock = Stopwatch.StartNew();

        for (var round = 0; kills < Kills; round++)
        {
            if (round % 10 == 0)
            {
                dataDir = Path.Combine(root, $"folder{round / 10}");
                committed = null;
            }
            else
            {
                restarts++;
            }

            using var process = Start(game, dataDir!, seed: round);
            var before = File.Exists(DataFolder.ProfilePath(dataDir!)) ? File.GetLastWriteTimeUtc(DataFolder.ProfilePath(dataDir!)) : default;
            // From before the profile is opened to well into the lobby and its matches.
            Thread.Sleep(random.Next(150, 4000));
            if (process.HasExited)
            {
                Console.WriteLine($"  round {round}: the game ended by itself with exit {process.ExitCode}");
                continue;
            }
            process.Kill();
            process.WaitForExit();
            kills++;

            var profilePath = DataFolder.ProfilePath(dataDir!);
            if (File.Exists(profilePath) && File.GetLastWriteTimeUtc(profilePath) != before)
                writesSeen++;
            var (whole, values) = Read(dataDir!);
            if (!whole)
                unreadable++;
            else if (committed is not null && WentBack(committed, values) is { } what)
            {
                losses++;
                Console.WriteLine($"  round {round}: {what} went back");
            }
            if (whole && values.Count > 0)
                committed = values;
        }

        Console.WriteLine($"{"profile faults: kill -9 at random moments",-48} kills {kills}, restarts {restarts}, losses {losses}, unreadable files {unreadable}");
        Console.WriteLine($"{"",-48} ({writesSeen} kills came after the profile had been written in that run; {clock.Elapsed.TotalSeconds:F0} s)");
        Directory.Delete(root, recursive: true);
    }

    private static Process Start(string game, string dataDir, int seed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { game, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seconds", "100000", "--pref", "Gold=3000000", "--pref", "PowerPoints=50", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    // Reads the profile as the next start would; a file it would set aside, or a stray set-aside one, is unreadable.
    private static (bool Whole, Dictionary<string, object> Values) Read(string dataDir)
    {
        var log = new DebugLog();
        var prefs = PrefStore.OpenFile(DataFolder.ProfilePath(dataDir), log);
        var damaged = log.Lines.Any(line => line.Contains("damaged", StringComparison.Ordinal) || line.Contains("skipped", StringComparison.Ordinal))
            || Directory.GetFiles(dataDir, "profile.json.damaged-*").Length > 0;
        return (!damaged, prefs.Snapshot().ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal));
    }

    private static string? WentBack(Dictionary<string, object> committed, Dictionary<string, object> now)
    {
        foreach (var key in Rising)
        {
            if (committed.TryGetValue(key.Name, out var was) && was is int before && (now.GetValueOrDefault(key.Name) is not int after || after < before))
                return $"{key.Name} ({before} -> {now.GetValueOrDefault(key.Name)})";
        }
        foreach (var (key, value) in committed)
        {
            if (value is not string text)
                continue;
            var state = new RecordString(text).Field(RecordFields.State);
            var later = now.GetValueOrDefault(key) as string ?? "";
            if (state == "Purchased" && new RecordString(later).Field(RecordFields.State) != "Purchased")
                return $"{key} (bought, then not)";
            if (state is "Available" or "Complete" && new RecordString(later).Field(RecordFields.State) == "Not Yet")
                return $"{key} ({state} -> Not Yet)";
            if (key == ProfileKeys.Username.Name && later != text)
                return $"{key} (\"{text}\" -> \"{later}\")";
        }
        return null;
    }
}
