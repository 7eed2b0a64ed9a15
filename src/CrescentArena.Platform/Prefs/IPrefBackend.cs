namespace CrescentArena.Platform.Prefs;

/// <summary>Where a <see cref="PrefStore"/> keeps its values between runs.</summary>
internal interface IPrefBackend
{
    /// <summary>Reads the stored entries; values are string, int or float. Never throws.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Load();

    /// <summary>Replaces the stored entries with these; false when they could not be written. Never throws.</summary>
    bool Save(IEnumerable<KeyValuePair<string, object>> entries);
}
