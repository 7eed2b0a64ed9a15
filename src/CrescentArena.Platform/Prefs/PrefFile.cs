using System.Globalization;
using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// Keeps the store in one JSON file. Saves go to a temporary file beside it, forced to disk, then
/// renamed over the real one and the folder flushed, so a crash or a power cut at any moment leaves
/// either the old or the new whole file. Only a regular file of sane size is read; anything else
/// there (a damaged file, a pipe, a link to a device) is set aside, never deleted.
/// </summary>
internal sealed class PrefFile : IPrefBackend
{
    /// <summary>The largest profile read; a real one is a few kilobytes.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private const int MaxProblemLines = 10;

    private readonly string _path;
    private readonly string _tempPath;
    private readonly DebugLog _log;

    // Set while saves fail, so a full disk logs one error and not one per change.
    private bool _failing;

    // Set for a profile this run only reads: it is never moved, copied or written.
    private readonly bool _readOnly;

    // Where set-aside files go: beside the profile, unless a test points it elsewhere.
    private readonly string _asideStem;

    /// <summary>
    /// The profile at <paramref name="path"/>; with <paramref name="readOnlyBecause"/> it is only read,
    /// for that reason. <paramref name="asideFolder"/> moves set-aside files elsewhere (tests).
    /// </summary>
    public PrefFile(string path, DebugLog log, string? readOnlyBecause = null, string? asideFolder = null)
    {
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _log = log;
        _readOnly = readOnlyBecause is not null;
        CannotSave = readOnlyBecause;
        _asideStem = asideFolder is null ? _path : Path.Combine(Path.GetFullPath(asideFolder), Path.GetFileName(_path));
    }

    public string? CannotSave { get; private set; }

    public IReadOnlyList<KeyValuePair<string, object>> Load()
    {
        if (Directory.Exists(_path))
        {
            _log.Warn($"profile: {_path} is a folder, not a file; starting as on a first run");
            SetAside(keepOriginal: false);
            return [];
        }

        if (!File.Exists(_path) && !IsLink(_path))
        {
            _log.Info($"profile: no file at {_path}, starting a new profile");
            return [];
        }

        byte[] bytes;
        try
        {
            bytes = ReadRegularFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"profile: {_path} is damaged or unreadable ({e.Message}); starting as on a first run");
            SetAside(keepOriginal: false);
            return [];
        }

        var entries = new List<KeyValuePair<string, object>>();
        var problems = new List<string>();
        if (!PrefJson.TryRead(bytes, entries, problems))
        {
            _log.Warn($"profile: {_path} is damaged, {problems[0]}; starting as on a first run");
            SetAside(keepOriginal: false);
            return [];
        }

        if (problems.Count > 0)
        {
            foreach (var problem in problems.Take(MaxProblemLines))
                _log.Warn($"profile: {problem}");
            _log.Warn($"profile: {problems.Count} bad entries skipped, {entries.Count} kept");
            // The next save drops the bad entries, so keep the file as it was for whoever wants them.
            SetAside(keepOriginal: true);
        }

        return entries;
    }

    public bool Save(IEnumerable<KeyValuePair<string, object>> entries, out string problem)
    {
        // Already logged when it was found: a file to leave untouched, or one another copy of the game holds.
        if (CannotSave is not null)
        {
            problem = CannotSave;
            return false;
        }

        try
        {
            var bytes = PrefJson.Write(entries);
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(_tempPath, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp();
            problem = $"cannot save {_path} ({e.Message})";
            if (!_failing)
            {
                _failing = true;
                _log.Error($"profile: {problem}; progress is kept in memory and saved at the next change that succeeds");
            }

            return false;
        }

        if (!FolderSync.Flush(Path.GetDirectoryName(_path)!))
            _log.Warn($"profile: saved {_path}, but its folder could not be flushed to disk");
        if (_failing)
        {
            _failing = false;
            _log.Info($"profile: saved {_path} again");
        }

        problem = "";
        return true;
    }

    public void KeepCopyAside(string why)
    {
        if (_readOnly || !File.Exists(_path))
            return;
        var target = FreeAsidePath("replaced");
        try
        {
            File.Copy(_path, target);
            _log.Warn($"profile: {why}; the file as it was is kept at {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"profile: {why}, and the file as it was could not be copied aside ({e.Message})");
        }
    }

    // A pipe would block the start and a link to a device would read until memory runs out: a regular
    // file reports its size, the others report none, and the read stops past the limit whatever they say.
    private byte[] ReadRegularFile()
    {
        var target = new FileInfo(_path).ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? new FileInfo(_path);
        if (!target.Exists)
            throw new IOException($"the link leads to {target.FullName}, which does not exist");
        if (target.Length == 0)
            throw new IOException("empty, or not a regular file");
        if (target.Length > MaxBytes)
            throw new IOException($"{target.Length} bytes, larger than a profile can be");

        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[target.Length];
        var read = 0;
        while (read < bytes.Length)
        {
            var got = stream.Read(bytes, read, bytes.Length - read);
            if (got == 0)
                return bytes[..read];
            read += got;
        }

        if (stream.ReadByte() >= 0)
            throw new IOException("the file grew while it was read");
        return bytes;
    }

    private void SetAside(bool keepOriginal)
    {
        if (_readOnly)
            return;
        var target = FreeAsidePath("damaged");
        try
        {
            if (keepOriginal)
                File.Copy(_path, target);
            else if (Directory.Exists(_path) && !IsLink(_path))
                Directory.Move(_path, target);
            else
                File.Move(_path, target);
            _log.Warn($"profile: the file as it was is kept at {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave = $"{_path} could be neither read nor set aside ({e.Message})";
            _log.Error($"profile: cannot set {_path} aside ({e.Message}); leaving it untouched, progress will not be saved this run");
        }
    }

    private string FreeAsidePath(string why)
    {
        var stem = $"{_asideStem}.{why}-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate) || IsLink(candidate); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(_tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next save truncates it.
        }
    }
}
