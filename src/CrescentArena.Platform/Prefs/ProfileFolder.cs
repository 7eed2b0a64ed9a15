using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// The data folder's profile, held for one run. A lock file, held open for the whole run, keeps a
/// second copy of the game from writing the same profile; the operating system lets go of it when the
/// process ends, crashed or not. A folder that cannot be created or written, or a profile held by
/// another copy, gives a store that keeps this run's progress in memory and says why.
/// </summary>
public sealed class ProfileFolder : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string LockFileName = "profile.lock";

    private readonly FileStream? _lock;

    private ProfileFolder(PrefStore prefs, FileStream? heldLock)
    {
        Prefs = prefs;
        _lock = heldLock;
    }

    /// <summary>The profile of this run.</summary>
    public PrefStore Prefs { get; }

    /// <summary>True when this run holds the profile and may write it.</summary>
    public bool IsHeld => _lock is not null;

    /// <summary>Opens the profile in <paramref name="folder"/>, creating the folder if needed; never throws.</summary>
    public static ProfileFolder Open(string folder, DebugLog log)
    {
        if (folder.Length == 0)
            return NotSaving(new PrefStore(null, "there is no data folder (no home folder; --data-dir names one)"), log);
        var profile = DataFolder.ProfilePath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return NotSaving(new PrefStore(null, $"cannot create the data folder {folder} ({e.Message})"), log);
        }

        try
        {
            var held = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new ProfileFolder(PrefStore.OpenFile(profile, log), held);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            log.Warn($"profile: {folder} is in use by another copy of the game; this one reads it and saves nothing");
            return new ProfileFolder(new PrefStore(new PrefFile(profile, log, "the profile is in use by another copy of the game"), inUseElsewhere: true), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotSaving(new PrefStore(new PrefFile(profile, log, $"cannot write the data folder {folder} ({e.Message})")), log);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _lock?.Dispose();

    private static ProfileFolder NotSaving(PrefStore prefs, DebugLog log)
    {
        log.Error($"profile: {prefs.SaveProblem}; progress will not be saved this run");
        return new ProfileFolder(prefs, null);
    }

    // The lock is taken by another process: a sharing violation on Windows, EWOULDBLOCK from flock elsewhere.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : e.HResult == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);
}
