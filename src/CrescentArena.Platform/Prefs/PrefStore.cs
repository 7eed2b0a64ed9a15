namespace CrescentArena.Platform.Prefs;

/// <summary>
/// The persistent key/value store of the local profile: text, 32-bit integer and 32-bit float
/// values under case-sensitive keys. Setters only mark the store dirty; <see cref="Flush"/>
/// (end of frame, exit) writes the whole store at once.
/// </summary>
public sealed class PrefStore
{
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IPrefBackend? _backend;

    internal PrefStore(IPrefBackend? backend)
    {
        _backend = backend;
        if (backend is null)
        {
            return;
        }

        foreach (var (key, value) in backend.Load())
        {
            _values[key] = value;
        }
    }

    /// <summary>True when values changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>A store that lives only as long as the process.</summary>
    public static PrefStore InMemory() => new(null);

    /// <summary>
    /// A store kept in the JSON file at <paramref name="path"/>. A missing file is a first run;
    /// an unreadable one is moved aside and the store starts empty. Problems go to <paramref name="log"/>.
    /// </summary>
    public static PrefStore OpenFile(string path, Action<string> log) => new(new PrefFile(path, log));

    /// <summary>The text under <paramref name="key"/>, or "" when absent or not text.</summary>
    public string GetString(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";

    /// <summary>The integer under <paramref name="key"/>, or 0 when absent or not an integer.</summary>
    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;

    /// <summary>The float under <paramref name="key"/>, or 0 when absent or not a float.</summary>
    public float GetFloat(string key) => _values.TryGetValue(key, out var value) && value is float number ? number : 0f;

    /// <summary>Stores text under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (GetStored(key) is string old && string.Equals(old, value, StringComparison.Ordinal))
        {
            return;
        }

        Store(key, value);
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetInt(string key, int value)
    {
        if (GetStored(key) is int old && old == value)
        {
            return;
        }

        Store(key, value);
    }

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public void SetFloat(string key, float value)
    {
        // Bitwise, so -0 over 0 (or one NaN over another) still counts as a change.
        if (GetStored(key) is float old && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }

        Store(key, value);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>A copy of every key with its value (string, int or float), in the order keys were first set.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new OrderedDictionary<string, object>(_values, StringComparer.Ordinal);

    /// <summary>Writes the store when it changed since the last write. A failed write keeps it dirty for the next call.</summary>
    public void Flush()
    {
        if (!IsDirty)
        {
            return;
        }

        if (_backend is null || _backend.Save(_values))
        {
            IsDirty = false;
        }
    }

    private object? GetStored(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    private void Store(string key, object value)
    {
        _values[key] = value;
        IsDirty = true;
    }
}
