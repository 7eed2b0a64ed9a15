using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>A text key: a switch, a mode, an item number, a date or a name.</summary>
public sealed class TextKey : ProfileKey<string>
{
    private readonly Func<string, bool> _accepts;

    /// <summary>
    /// A key whose values pass <paramref name="accepts"/>, described by <paramref name="range"/>;
    /// <paramref name="firstRun"/> gives a new profile's value from today's "MM/dd", null when a new profile does not write it.
    /// </summary>
    public TextKey(string name, Func<string, string>? firstRun, string range, Func<string, bool> accepts)
        : base(name, range, firstRun)
    {
        _accepts = accepts;
    }

    /// <summary>A key that holds one of <paramref name="choices"/>, the first-run value among them.</summary>
    public static TextKey OneOf(string name, string firstRun, params string[] choices) =>
        new(name, _ => firstRun, string.Join(" or ", choices.Select(choice => $"\"{choice}\"")), choices.Contains);

    /// <inheritdoc />
    public override string Get(PrefStore prefs) => prefs.GetString(Name);

    /// <inheritdoc />
    public override void Set(PrefStore prefs, string value) => prefs.SetString(Name, value);

    /// <inheritdoc />
    public override bool Accepts(string value) => _accepts(value);

    private protected override bool TryParse(string text, out string value)
    {
        value = text;
        return true;
    }
}
