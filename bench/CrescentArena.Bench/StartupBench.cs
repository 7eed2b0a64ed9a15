/*
 * Launches the game five times as a child process and prints the median of the times the game
 * itself wrote to its log, so nothing is timed on this side. Each run gets a fresh data directory,
 * which keeps its log apart from the others and is deleted afterwards. A run whose log lacks the
 * expected line adds no figure.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CrescentArena.Bench;

/// <summary>
/// Process start to the first frame on screen: starts the game's executable in a window (a display is
/// needed; use xvfb-run) for a few frames and reads the figure the desktop host logs.
/// </summary>
internal static partial class StartupBench
{
    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("process start to first drawn frame: skipped (no display; run under xvfb-run)");
            return;
        }
        var game = Path.Combine(AppContext.BaseDirectory, "CrescentArena.dll");
        var figures = new List<double>();
        for (var run = 0; run < 5; run++)
        {
            var dataDir = Directory.CreateTempSubdirectory("ca-bench-").FullName;
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { game, "--frames", "3", "--data-dir", dataDir })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            // The log is read only after the process has exited, when its writing is over.
            var match = FirstFrame().Match(File.ReadAllText(Path.Combine(dataDir, "debug.log")));
            if (match.Success)
                figures.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            Directory.Delete(dataDir, recursive: true);
        }
        // Sorted, the ends are the minimum and maximum, and index 2 of five is the median.
        figures.Sort();
        Console.WriteLine(figures.Count == 0
            ? "process start to first drawn frame: no figure (see the game's debug.log)"
            : $"{"process start to first drawn frame",-48} median {figures[figures.Count / 2],8:F0} ms   (5 runs, min {figures[0]:F0}, max {figures[^1]:F0})");
    }

    /// <summary>
    /// Group 1 is the whole milliseconds that Run parses; it must match the wording of the game's
    /// log line.
    /// </summary>
    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
