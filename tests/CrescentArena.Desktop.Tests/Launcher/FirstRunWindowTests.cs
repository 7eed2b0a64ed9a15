using SkiaSharp;

namespace CrescentArena.Desktop.Tests.Launcher;

public sealed class FirstRunWindowTests
{
    [SkippableFact]
    public void The_built_in_player_runs_the_first_run_chain_in_Arabic_in_a_real_window_and_photographs_each_window()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        var dataDir = Directory.CreateTempSubdirectory("ca-window-").FullName;
        var shots = Path.Combine(dataDir, "shots");

        // A limit in game time, not frames: the window's frames follow the wall clock, so a frame count
        // ends the run early on a fast machine. The chain reaches the lobby in about 10 s of game time.
        var (exitCode, report) = GameProcess.Run(dataDir, "--autoplay", "--language", "Arabic", "--seed", "3",
            "--seconds", "20", "--screenshot-dir", shots);

        Assert.Equal(0, exitCode);
        Assert.Equal(["Launcher", "Preview"], report["scenes"]!.AsArray().Select(s => (string)s!));
        Assert.Equal("Arabic", (string)report["profile"]!["Language"]!);
        Assert.Equal("ليلى", (string)report["profile"]!["Username"]!);
        foreach (var window in new[] { "LoadingBar", "PrivacyPolicy", "SelectLanguage", "EnterUsername", "SetGraphic", "Preview" })
        {
            var shot = Directory.GetFiles(shots, $"*-{window}-*.png").FirstOrDefault();
            Assert.True(shot is not null, $"no screenshot of {window}");
            Assert.True(DistinctColours(shot) > 50, $"the {window} screenshot is nearly blank");
        }
    }

    private static int DistinctColours(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }
}
