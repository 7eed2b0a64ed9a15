namespace CrescentArena.Platform.Prefs;

/// <summary>
/// Profile values the host was given for this start (the command line's --pref). The game's start-up
/// routine takes them once, right after its own profile steps, so they win over those steps.
/// </summary>
public sealed class LaunchPrefs
{
    private readonly List<(string Key, string Value)> _pending = [];

    /// <summary>Adds a value; a later one for the same key wins.</summary>
    public void Add(string key, string value) => _pending.Add((key, value));

    /// <summary>The values in the order given, leaving none behind for a later start.</summary>
    public IReadOnlyList<(string Key, string Value)> Take()
    {
        var taken = _pending.ToArray();
        _pending.Clear();
        return taken;
    }
}
