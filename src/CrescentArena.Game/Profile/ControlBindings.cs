using CrescentArena.Platform.Input;

namespace CrescentArena.Game.Profile;

/// <summary>
/// The key and the gamepad button of every action of <see cref="Controls"/>, stored as
/// "Fight:F/GamepadNorth, Store:T/GamepadWest, …". Within a group no two actions share a key or a
/// button: a rebinding to one that another action holds swaps the two.
/// </summary>
public sealed class ControlBindings : IEquatable<ControlBindings>
{
    private const string Separator = ", ";

    private static readonly Dictionary<string, Key> KeysByName = KeyKinds.All.Append(Key.None).ToDictionary(key => key.ToString(), StringComparer.Ordinal);

    private readonly Dictionary<string, (Key Key, Key Gamepad)> _bindings;

    /// <summary>Bindings of every action of <see cref="Controls.All"/>; an action missing from <paramref name="bindings"/> keeps its default.</summary>
    public ControlBindings(IReadOnlyDictionary<string, (Key Key, Key Gamepad)> bindings)
    {
        _bindings = new(StringComparer.Ordinal);
        foreach (var action in Controls.All)
            _bindings[action.Name] = bindings.TryGetValue(action.Name, out var keys) ? keys : (action.Key, action.Gamepad);
        Text = string.Join(Separator, Controls.All.Select(action => $"{action.Name}:{_bindings[action.Name].Key}/{_bindings[action.Name].Gamepad}"));
    }

    /// <summary>The bindings as the profile stores them.</summary>
    public string Text { get; }

    /// <summary>The key and the gamepad button of <paramref name="action"/>.</summary>
    public (Key Key, Key Gamepad) this[string action] => _bindings[action];

    /// <summary>
    /// These bindings with <paramref name="action"/> on <paramref name="key"/>: its keyboard key for a
    /// key, its gamepad button for a button. An action of its groups that held it takes the old one
    /// (which may be <see cref="Key.None"/>, no button).
    /// </summary>
    public ControlBindings With(string action, Key key)
    {
        var pad = key.IsGamepad();
        var old = Column(_bindings[action], pad);
        if (old == key)
            return this;
        var changed = new Dictionary<string, (Key Key, Key Gamepad)>(_bindings, StringComparer.Ordinal);
        foreach (var other in Controls.GroupsOf(action).SelectMany(group => group.Actions))
        {
            if (other.Name != action && Column(changed[other.Name], pad) == key)
                changed[other.Name] = Put(changed[other.Name], pad, old);
        }
        changed[action] = Put(changed[action], pad, key);
        return new ControlBindings(changed);
    }

    /// <summary>
    /// Reads stored bindings. False, with the reason in <paramref name="problem"/>, for an unknown
    /// action or key, a gamepad button in the key's place or the other way round, a reserved key, or
    /// two actions of one group on the same key or button.
    /// </summary>
    public static bool TryParse(string text, out ControlBindings bindings, out string problem)
    {
        bindings = Controls.Defaults;
        var read = new Dictionary<string, (Key Key, Key Gamepad)>(StringComparer.Ordinal);
        foreach (var entry in text.Split(',', StringSplitOptions.TrimEntries))
        {
            problem = ReadEntry(entry, read);
            if (problem.Length > 0)
                return false;
        }
        var candidate = new ControlBindings(read);
        problem = candidate.Clash();
        if (problem.Length > 0)
            return false;
        bindings = candidate;
        return true;
    }

    /// <inheritdoc />
    public bool Equals(ControlBindings? other) => other is not null && other.Text == Text;

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as ControlBindings);

    /// <inheritdoc />
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Text);

    /// <inheritdoc />
    public override string ToString() => Text;

    private static string ReadEntry(string entry, Dictionary<string, (Key Key, Key Gamepad)> read)
    {
        var colon = entry.IndexOf(':', StringComparison.Ordinal);
        var slash = entry.IndexOf('/', StringComparison.Ordinal);
        if (colon <= 0 || slash < colon)
            return $"\"{entry}\" is not Action:Key/GamepadButton";
        var action = entry[..colon];
        if (!Controls.All.Any(a => a.Name == action))
            return $"there is no action \"{action}\"";
        if (read.ContainsKey(action))
            return $"\"{action}\" is bound twice";
        if (!KeysByName.TryGetValue(entry[(colon + 1)..slash], out var key) || !key.IsKeyboard() || Controls.Reserved.Contains(key))
            return $"\"{entry[(colon + 1)..slash]}\" is not a key {action} can take";
        if (!KeysByName.TryGetValue(entry[(slash + 1)..], out var gamepad) || gamepad.IsKeyboard())
            return $"\"{entry[(slash + 1)..]}\" is not a gamepad button";
        read[action] = (key, gamepad);
        return "";
    }

    /// <summary>Which actions of a group share a key or a button; empty when none do.</summary>
    internal string Clash()
    {
        foreach (var group in Controls.Groups)
        {
            foreach (var pad in new[] { false, true })
            {
                var taken = group.Actions.GroupBy(action => Column(_bindings[action.Name], pad)).FirstOrDefault(same => same.Key != Key.None && same.Count() > 1);
                if (taken is not null)
                    return $"{string.Join(" and ", taken.Select(action => action.Name))} share {taken.Key}";
            }
        }
        return "";
    }

    private static Key Column((Key Key, Key Gamepad) keys, bool pad) => pad ? keys.Gamepad : keys.Key;

    private static (Key Key, Key Gamepad) Put((Key Key, Key Gamepad) keys, bool pad, Key key) => pad ? keys with { Gamepad = key } : keys with { Key = key };
}
