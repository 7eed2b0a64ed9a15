using System.Globalization;

namespace CrescentArena;

/// <summary>Parses the executable's options; a bad option is reported with the usage text.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: CrescentArena [options]
          --data-dir DIR        where the profile and screenshots live
          --scene NAME          start in this scene instead of "Launcher"
          --seed N              seed every random draw
          --headless            no window: fixed 60 steps per second, as fast as possible
          --autoplay            a built-in player plays the game
          --language L          English or Arabic for this run (and the built-in player's choice on a first run)
          --pref KEY=VALUE      set a profile key after the start-up profile steps (repeatable)
          --players N           the match's fighter bound
          --battle-time S       the starting countdown of a "Best Killer" match
          --quality Q           graphics level 0, 1 or 2 for this run
          --frames N            quit after N frames
          --seconds S           quit after S seconds of game time
          --screenshot-dir DIR  save screenshots there at each scene change
          --screenshot-every S  and every S seconds
          --report FILE         write a JSON summary on exit
        """;

    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        var prefs = new List<(string, string)>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--data-dir" => options with { DataDir = Next() },
                "--scene" => options with { Scene = Next() },
                "--seed" => options with { Seed = Int(name, Next()) },
                "--headless" => options with { Headless = true },
                "--autoplay" => options with { Autoplay = true },
                "--language" => options with { Language = Language(Next()) },
                "--pref" => AddPref(options, prefs, Next()),
                "--players" => options with { Players = Int(name, Next()) },
                "--battle-time" => options with { BattleTime = (float)Number(name, Next()) },
                "--quality" => options with { Quality = Quality(Next()) },
                "--frames" => options with { Frames = Int(name, Next()) },
                "--seconds" => options with { Seconds = Number(name, Next()) },
                "--screenshot-dir" => options with { ScreenshotDir = Next() },
                "--screenshot-every" => options with { ScreenshotEvery = Number(name, Next()) },
                "--report" => options with { Report = Next() },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }
        return options with { Prefs = prefs };
    }

    private static RunOptions AddPref(RunOptions options, List<(string, string)> prefs, string pair)
    {
        var equals = pair.IndexOf('=');
        if (equals <= 0)
            throw new ArgumentException($"--pref needs KEY=VALUE, got \"{pair}\"");
        prefs.Add((pair[..equals], pair[(equals + 1)..]));
        return options;
    }

    private static string Language(string value) =>
        value is "English" or "Arabic" ? value : throw new ArgumentException($"--language is English or Arabic, got \"{value}\"");

    private static int Quality(string value)
    {
        var level = Int("--quality", value);
        return level is >= 0 and <= 2 ? level : throw new ArgumentException($"--quality is 0, 1 or 2, got {level}");
    }

    private static int Int(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{name} needs a whole number, got \"{value}\"");

    private static double Number(string name, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : throw new ArgumentException($"{name} needs a number, got \"{value}\"");
}
