using System.Diagnostics;
using System.Text.Json.Nodes;

namespace CrescentArena.Desktop.Tests;

/// <summary>Runs the game's executable in its own process, as a player would start it, and reads its report.</summary>
internal static class GameProcess
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int ExitCode, JsonObject Report) Run(string dataDir, params string[] options)
    {
        var report = Path.Combine(dataDir, "report.json");
        using var process = Start([.. options, "--data-dir", dataDir, "--report", report]);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish in 3 minutes");
        }
        var json = File.Exists(report) ? JsonNode.Parse(File.ReadAllText(report))!.AsObject() : throw new InvalidOperationException(
            $"no report; exit {process.ExitCode}\n{output.Result}\n{errors.Result}");
        return (process.ExitCode, json);
    }

    /// <summary>Starts the game with exactly these options, its output and errors redirected.</summary>
    public static Process Start(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CrescentArena.dll"));
        foreach (var option in options)
            start.ArgumentList.Add(option);
        return Process.Start(start)!;
    }
}
