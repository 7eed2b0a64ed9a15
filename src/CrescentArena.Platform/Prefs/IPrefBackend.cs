namespace CrescentArena.Platform.Prefs;

/// <summary>Where a <see cref="PrefStore"/> keeps its values between runs.</summary>
internal interface IPrefBackend
{
    /// <summary>Why nothing will be written this run (a profile that could be neither read nor set aside); null while saving works.</summary>
    string? CannotSave { get; }

    /// <summary>Reads the stored entries; values are string, int or float. Never throws.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Load();

    /// <summary>Replaces the stored entries with these; false, with the reason, when they could not be written. Never throws.</summary>
    bool Save(IEnumerable<KeyValuePair<string, object>> entries, out string problem);

    /// <summary>Copies the stored profile aside before it is replaced wholesale; <paramref name="why"/> goes to the log. Never throws.</summary>
    void KeepCopyAside(string why);
}
