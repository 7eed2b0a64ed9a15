using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// The persistent key/value store of the local profile: text, 32-bit integer and 32-bit float
/// values under case-sensitive keys. Setters only mark the store dirty; <see cref="Flush"/>
/// (end of frame) writes the whole store at once. A store that cannot save keeps every value in
/// memory and says why in <see cref="SaveProblem"/>.
/// </summary>
public sealed class PrefStore
{
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly IPrefBackend? _backend;

    // Set by a failed save: the next try waits for the next change rather than the next frame.
    private bool _waitForChange;

    /// <summary>A store on <paramref name="backend"/>, or in memory with <paramref name="notSaving"/> saying why when there is none.</summary>
    internal PrefStore(IPrefBackend? backend, string? notSaving = null, bool inUseElsewhere = false)
    {
        _backend = backend;
        InUseElsewhere = inUseElsewhere;
        if (backend is not null)
        {
            foreach (var (key, value) in backend.Load())
                _values[key] = value;
        }

        SaveProblem = notSaving ?? backend?.CannotSave;
    }

    /// <summary>How many keys the store holds.</summary>
    public int Count => _values.Count;

    /// <summary>True when values changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why progress is not reaching the disk, in one line; null while saves succeed.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>True when another copy of the game holds the profile, so this one runs without saving.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>A store that lives only as long as the process, by design (tests, tools).</summary>
    public static PrefStore InMemory() => new(null);

    /// <summary>
    /// A store kept in the JSON file at <paramref name="path"/>. A missing file is a first run;
    /// an unreadable one is moved aside and the store starts empty. Problems go to <paramref name="log"/>.
    /// </summary>
    public static PrefStore OpenFile(string path, DebugLog log) => new(new PrefFile(path, log));

    /// <summary>True when the key holds a value of another kind than text.</summary>
    public bool HoldsNonText(string key) => _values.TryGetValue(key, out var value) && value is not string;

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
        MarkChanged();
    }

    /// <summary>Keeps a copy of the stored profile aside before it is overwritten as a whole (a first run over progress).</summary>
    public void KeepCopyAside(string why) => _backend?.KeepCopyAside(why);

    /// <summary>A copy of every key with its value (string, int or float), in the order keys were first set.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new OrderedDictionary<string, object>(_values, StringComparer.Ordinal);

    /// <summary>
    /// Writes the store when it changed since the last write. After a failed write the store stays
    /// dirty and tries again at the next change, not at every frame.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty || _waitForChange)
        {
            return;
        }

        if (_backend is null)
        {
            // A store kept in memory by design forgets nothing it was meant to keep; one that fell back
            // to memory stays dirty, so the end of the run can tell that its progress was not saved.
            IsDirty = SaveProblem is not null;
            return;
        }

        if (_backend.Save(_values, out var problem))
        {
            IsDirty = false;
            SaveProblem = null;
        }
        else
        {
            SaveProblem = problem;
            _waitForChange = true;
        }
    }

    /// <summary>The last write of a run: tries again even when nothing changed since a failed write.</summary>
    public void FlushOnExit()
    {
        _waitForChange = false;
        Flush();
    }

    private object? GetStored(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    private void Store(string key, object value)
    {
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        _waitForChange = false;
    }
}
