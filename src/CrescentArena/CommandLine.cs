/*
 * Turns the argument list into a RunOptions in one pass from left to right. Each option swaps the
 * options held so far for a changed copy, so when one is repeated the last value wins; only --pref
 * pairs pile up, in a list attached at the end. The helpers turn a value's text into a checked
 * value and take the option's name for their messages. Whatever they refuse leaves as a
 * UsageException, which the entry point prints with the usage text before it returns 2.
 */
using System.Globalization;
using CrescentArena.Game.Profile;

namespace CrescentArena;

/// <summary>Parses the executable's options; a bad option is reported with the usage text.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The ranges here are plain text: the 1000 for --players repeats MaxPlayers and the other
    /// bounds repeat the arguments in Parse, so a changed limit must be changed in both places.
    /// </summary>
    public const string Usage = """
        Usage: CrescentArena [options]
          --data-dir DIR        where the profile and screenshots live
          --scene NAME          start in this scene instead of "Launcher"
          --seed N              seed every random draw
          --headless            no window: fixed 60 steps per second, as fast as possible
          --autoplay            a built-in player plays the game
          --language L          English or Arabic for this run (and the built-in player's choice on a first run)
          --pref KEY=VALUE      set a profile key after the start-up profile steps (repeatable)
          --players N           the match's fighter bound, 3 to 1000 (N - 1 fighters)
          --spread              the Dungeon's field grows with --players: one dungeon square per 10 fighters
          --battle-time S       the starting countdown of a "Best Killer" match
          --quality Q           graphics level 0, 1 or 2 for this run
          --frames N            quit after N frames (at least 1)
          --seconds S           quit after S seconds of game time
          --screenshot-dir DIR  save screenshots there at each scene change
          --screenshot-every S  and every S seconds
          --report FILE         write a JSON summary on exit
        """;

    /// <summary>The most fighters a match may be asked for: the largest case the scaling bench runs (999 fighters).</summary>
    public const int MaxPlayers = 1000;

    /// <summary>The longest run, in seconds of game time, that may be asked for: about eleven days.</summary>
    public const double MaxSeconds = 1e6;

    /// <summary>The longest "Best Killer" countdown that may be asked for: a day.</summary>
    public const double MaxBattleTime = 86400;

    /// <summary>
    /// A scene name passes unchecked here; GameRunner.EnterFirstScene looks it up once the engine
    /// exists.
    /// </summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        var prefs = new List<(string, string)>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves i onto the value, so the loop's own step goes past it: for --seed 7
            // --headless, i goes from 0 to 1 here, then to 2. Only the matching arm of the switch
            // runs, so an option without a value leaves i alone. A single dash passes, which lets
            // --seed -5 through.
            string Next()
            {
                // A value that is itself an option means the value was left out.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{name} needs a value");
                return args[++i];
            }
            options = name switch
            {
                "--data-dir" => options with { DataDir = Next() },
                "--scene" => options with { Scene = Next() },
                "--seed" => options with { Seed = Int(name, Next(), int.MinValue, int.MaxValue) },
                "--headless" => options with { Headless = true },
                "--autoplay" => options with { Autoplay = true },
                "--language" => options with { Language = Language(Next()) },
                "--pref" => AddPref(options, prefs, Next()),
                // The user and at least one rival; PlayersInGame counts one more than the fighters.
                "--players" => options with { Players = Int(name, Next(), 3, MaxPlayers) },
                "--spread" => options with { Spread = true },
                "--battle-time" => options with { BattleTime = (float)Number(name, Next(), 0, MaxBattleTime) },
                "--quality" => options with { Quality = Int(name, Next(), 0, 2) },
                "--frames" => options with { Frames = Int(name, Next(), 1, int.MaxValue) },
                "--seconds" => options with { Seconds = Positive(name, Next(), MaxSeconds) },
                "--screenshot-dir" => options with { ScreenshotDir = Next() },
                "--screenshot-every" => options with { ScreenshotEvery = Positive(name, Next(), MaxSeconds) },
                "--report" => options with { Report = Next() },
                _ => throw new UsageException($"unknown option {name}"),
            };
        }
        return options with { Prefs = prefs };
    }

    private static RunOptions AddPref(RunOptions options, List<(string, string)> prefs, string pair)
    {
        var equals = pair.IndexOf('=', StringComparison.Ordinal);
        // -1 means no '=' and 0 an empty key; both are refused, while KEY= goes on with an empty
        // value.
        if (equals <= 0)
            throw new UsageException($"--pref needs KEY=VALUE, got \"{pair}\"");
        // Splits at the first '=', so a=b=c gives the key a and the value b=c.
        var (key, value) = (pair[..equals], pair[(equals + 1)..]);
        if (!ProfileKeys.Accepts(key, value, out var problem))
            throw new UsageException("--pref " + problem);
        prefs.Add((key, value));
        return options;
    }

    private static string Language(string value) =>
        value is "English" or "Arabic" ? value : throw new UsageException($"--language is English or Arabic, got \"{value}\"");

    /// <summary>
    /// Both bounds are allowed values. Only digits with an optional leading sign parse, so 1,000
    /// and 5.0 fail, and so does 3000000000, which overflows an int and gets the whole-number
    /// message.
    /// </summary>
    private static int Int(string name, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new UsageException($"{name} needs a whole number, got \"{value}\"");
        return n >= min && n <= max ? n : throw new UsageException($"{name} is from {min} to {max}, got {n}");
    }

    /// <summary>
    /// Exponents such as 1e3 are accepted, and the decimal mark is a point in every locale. 1e999
    /// can parse to infinity and NaN parses too, so the finite test turns both away.
    /// </summary>
    private static double Number(string name, string value, double min, double max)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !double.IsFinite(n))
            throw new UsageException($"{name} needs a number, got \"{value}\"");
        return n >= min && n <= max ? n : throw new UsageException($"{name} is from {min} to {max}, got {value}");
    }

    /// <summary>
    /// Number lets 0 through, so it is refused here; -1 already fails in Number with the range
    /// message.
    /// </summary>
    private static double Positive(string name, string value, double max)
    {
        var n = Number(name, value, 0, max);
        return n > 0 ? n : throw new UsageException($"{name} must be more than 0, got {value}");
    }
}
