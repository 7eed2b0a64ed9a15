using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>One key of the profile: its name, the values it takes and, for most keys, the value a new profile starts with.</summary>
public abstract class ProfileKey
{
    private protected ProfileKey(string name, string range)
    {
        Name = name;
        Range = range;
    }

    /// <summary>The key as stored; case-sensitive.</summary>
    public string Name { get; }

    /// <summary>The values the key takes, in words, for a player who typed another one.</summary>
    public string Range { get; }

    /// <summary>False for the keys a new profile does not write ("Logins", "Username", …).</summary>
    public abstract bool HasFirstRunValue { get; }

    /// <summary>Writes the key's first-run value; <paramref name="today"/> is the local date as "MM/dd".</summary>
    public abstract void WriteFirstRunValue(PrefStore prefs, string today);

    /// <summary>True when <paramref name="text"/> reads as a value of the key's type and range.</summary>
    public abstract bool AcceptsText(string text);

    /// <summary>Stores a value given as text, typed by the key; false when the text is not a value of its type and range.</summary>
    public abstract bool TrySetText(PrefStore prefs, string text);

    /// <inheritdoc />
    public override string ToString() => Name;
}

/// <summary>A profile key holding values of type <typeparamref name="T"/>.</summary>
public abstract class ProfileKey<T> : ProfileKey
    where T : notnull
{
    private readonly Func<string, T>? _firstRun;

    private protected ProfileKey(string name, string range, Func<string, T>? firstRun)
        : base(name, range)
    {
        _firstRun = firstRun;
    }

    /// <inheritdoc />
    public override bool HasFirstRunValue => _firstRun is not null;

    /// <summary>The value a new profile starts with on the day <paramref name="today"/> ("MM/dd").</summary>
    public T FirstRunValue(string today) => _firstRun is null ? throw new InvalidOperationException($"{Name} has no first-run value") : _firstRun(today);

    /// <summary>The stored value; an absent key reads as "", 0 or 0.0.</summary>
    public abstract T Get(PrefStore prefs);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public abstract void Set(PrefStore prefs, T value);

    /// <summary>True when the game could have written <paramref name="value"/> under this key.</summary>
    public abstract bool Accepts(T value);

    /// <inheritdoc />
    public sealed override void WriteFirstRunValue(PrefStore prefs, string today)
    {
        if (_firstRun is not null)
            Set(prefs, _firstRun(today));
    }

    /// <inheritdoc />
    public sealed override bool AcceptsText(string text) => TryParse(text, out var value) && Accepts(value);

    /// <inheritdoc />
    public sealed override bool TrySetText(PrefStore prefs, string text)
    {
        if (!TryParse(text, out var value) || !Accepts(value))
            return false;
        Set(prefs, value);
        return true;
    }

    private protected abstract bool TryParse(string text, out T value);
}
