/*
 * Runs the game's executable as a child process and judges its exit code and what it prints, with
 * standard output and errors joined into trimmed, non-empty lines. One test takes the display away
 * and expects a single line of advice, a failing exit and no data folder; the other opens a real
 * window for a second and accepts silence or one notice about sound.
 */
using CrescentArena.Platform.Desktop.Audio;

namespace CrescentArena.Desktop.Tests.Launcher;

/// <summary>What a player starting the game from a terminal reads there.</summary>
public sealed class TerminalTests
{
    private static string[] Lines(string output, string errors) =>
        (output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // A display that no X server on this machine holds: a fixed number may be another session's server.
    private static string UnusedDisplay()
    {
        // Counts up to the first number with neither a lock file nor a socket: with 1000 taken,
        // the result is ":1001".
        var n = 1000;
        while (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            n++;
        return ":" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_game_says_so_in_one_line_and_how_to_run_it_and_fails(bool namesOne)
    {
        // Names a child of the temporary folder that does not exist yet, so the last assertion can
        // tell whether the run created it.
        var dataDir = Path.Combine(Directory.CreateTempSubdirectory("ca-nodisplay-").FullName, "data");
        var (exitCode, output, errors) = GameProcess.Start(["--data-dir", dataDir, "--seconds", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = namesOne ? UnusedDisplay() : null, ["WAYLAND_DISPLAY"] = null });

        Assert.NotEqual(0, exitCode);
        var line = Assert.Single(Lines(output, errors));
        Assert.StartsWith("No display found", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(dataDir), "a run that cannot start writes nothing");
    }

    [SkippableFact]
    public void A_windowed_run_prints_at_most_the_games_own_line_about_sound()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        var dataDir = Directory.CreateTempSubdirectory("ca-terminal-").FullName;
        var (exitCode, output, errors) = GameProcess.Start(["--data-dir", dataDir, "--seconds", "1"]);

        Assert.Equal(0, exitCode);
        // Holds for no lines at all too, so a silent run passes; the count below refuses the
        // notice printed twice.
        Assert.All(Lines(output, errors), line => Assert.Equal(RaylibAudioBackend.SilentNotice, line));
        Assert.True(Lines(output, errors).Length <= 1, output + errors);
    }
}
