using System.Diagnostics;
using System.Text.Json.Nodes;
using CrescentArena.Platform.Desktop.Hosting;

namespace CrescentArena.Desktop.Tests;

/// <summary>Runs the game's executable in its own process, as a player would start it, and reads its report.</summary>
internal static class GameProcess
{
    /// <summary>
    /// Whether windows can open here. Asking holds a connection to the display for the rest of the
    /// run, so the X server never resets between two tests' windows (Xvfb resets when its last client
    /// leaves, and a window opening meanwhile fails).
    /// </summary>
    public static bool HasDisplay => DesktopHost.HasDisplay;

    public static (int ExitCode, JsonObject Report) Run(string dataDir, params string[] options)
    {
        var report = Path.Combine(dataDir, "report.json");
        var (exitCode, output, errors) = Start([.. options, "--data-dir", dataDir, "--report", report]);
        var json = File.Exists(report) ? JsonNode.Parse(File.ReadAllText(report))!.AsObject() : throw new InvalidOperationException(
            $"no report; exit {exitCode}\n{output}\n{errors}");
        return (exitCode, json);
    }

    /// <summary>Runs the game with environment variables removed (null) or set, and returns what it printed.</summary>
    public static (int ExitCode, string Output, string Errors) Start(IReadOnlyList<string> options, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CrescentArena.dll"));
        foreach (var option in options)
            start.ArgumentList.Add(option);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish in 3 minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with exactly these options and leaves it running, its output and errors redirected.</summary>
    public static Process Launch(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CrescentArena.dll"));
        foreach (var option in options)
            start.ArgumentList.Add(option);
        return Process.Start(start)!;
    }
}
