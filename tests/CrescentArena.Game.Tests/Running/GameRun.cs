using System.Text.Json.Nodes;

namespace CrescentArena.Game.Tests.Running;

/// <summary>Runs the executable's own entry in this process, headless, as its command line would.</summary>
internal static class GameRun
{
    /// <summary>The exit code and the report (null when none was written) of a short headless run.</summary>
    public static (int ExitCode, JsonObject? Report) Headless(string dataDir, string report, params string[] options)
    {
        var args = new List<string> { "--headless", "--frames", "20", "--seed", "1", "--data-dir", dataDir, "--report", report };
        args.AddRange(options);
        // On a thread of its own with a limit, so a start that blocks (on a pipe, say) fails the test instead of hanging the run.
        var run = Task.Run(() => GameRunner.Run(CommandLine.Parse(args)));
        if (!run.Wait(TimeSpan.FromMinutes(2)))
            throw new Xunit.Sdk.XunitException("the game did not finish a 20-frame run in 2 minutes");
        var exit = run.Result;
        return (exit, File.Exists(report) ? JsonNode.Parse(File.ReadAllText(report))!.AsObject() : null);
    }

    /// <summary>The first errors a report lists, joined.</summary>
    public static string Errors(JsonObject report) => string.Join("\n", report["errors"]!["first"]!.AsArray().Select(e => e!.GetValue<string>()));
}
