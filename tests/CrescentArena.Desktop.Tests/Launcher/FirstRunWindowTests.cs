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
        // Each window against a frame where its place shows only the backdrop: the start scene's first
        // frame for the dialogs (the loading bar sits below them), the policy's for the loading bar (gone
        // by then), and the start scene for the lobby, a scene of its own.
        var dialogs = new SKRectI(300, 215, 980, 515);
        var checks = new (string Window, string Without, SKRectI Area)[]
        {
            ("LoadingBar", "PrivacyPolicy", new SKRectI(340, 530, 940, 600)),
            ("PrivacyPolicy", "Launcher", dialogs),
            ("SelectLanguage", "Launcher", dialogs),
            ("EnterUsername", "Launcher", dialogs),
            ("SetGraphic", "Launcher", dialogs),
            ("Preview", "Launcher", new SKRectI(0, 0, 1280, 720)),
        };
        foreach (var (window, without, area) in checks)
        {
            using var shot = Screenshot(shots, window);
            using var backdrop = Screenshot(shots, without);
            var changed = ChangedShare(backdrop, shot, area);
            // A drawn window changes about 60 % of its place; the backdrop's own twinkle a few.
            Assert.True(changed > 0.3, $"the {window} screenshot differs from the backdrop in only {changed:P0} of its area");
        }
    }

    private static SKBitmap Screenshot(string folder, string label)
    {
        var file = Directory.GetFiles(folder, $"*-{label}-*.png").Order(StringComparer.Ordinal).FirstOrDefault();
        Assert.True(file is not null, $"no screenshot of {label}");
        return SKBitmap.Decode(file);
    }

    /// <summary>The share of sampled pixels in an area whose colour differs clearly between two frames.</summary>
    private static double ChangedShare(SKBitmap before, SKBitmap after, SKRectI area)
    {
        var changed = 0;
        var total = 0;
        for (var y = area.Top; y < area.Bottom; y += 4)
        {
            for (var x = area.Left; x < area.Right; x += 4)
            {
                var a = before.GetPixel(x, y);
                var b = after.GetPixel(x, y);
                total++;
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24)
                    changed++;
            }
        }
        return (double)changed / total;
    }
}
