using System.Globalization;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// Keeps the store in one JSON file. Saves go to a temporary file beside it, forced to disk, then
/// renamed over the real one, so a crash at any moment leaves either the old or the new whole file.
/// A file that cannot be read is set aside, never deleted.
/// </summary>
internal sealed class PrefFile : IPrefBackend
{
    private const int MaxProblemLines = 10;

    private readonly string _path;
    private readonly string _tempPath;
    private readonly Action<string> _log;

    // Set when a file we could not read could not be set aside either: it stays untouched.
    private bool _keepFileUntouched;

    // Set while saves fail, so a full disk logs one line and not one per frame.
    private bool _failing;

    public PrefFile(string path, Action<string> log)
    {
        _path = Path.GetFullPath(path);
        _tempPath = _path + ".tmp";
        _log = log;
    }

    public IReadOnlyList<KeyValuePair<string, object>> Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            _log($"profile: no file at {_path}, starting a new profile");
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"profile: cannot read {_path} ({e.Message}); starting as on a first run");
            SetAside(keepOriginal: false);
            return [];
        }

        var entries = new List<KeyValuePair<string, object>>();
        var problems = new List<string>();
        if (!PrefJson.TryRead(bytes, entries, problems))
        {
            _log($"profile: {_path} is damaged, {problems[0]}; starting as on a first run");
            SetAside(keepOriginal: false);
            return [];
        }

        if (problems.Count > 0)
        {
            foreach (var problem in problems.Take(MaxProblemLines))
            {
                _log($"profile: {problem}");
            }

            _log($"profile: {problems.Count} bad entries skipped, {entries.Count} kept");
            // The next save drops the bad entries, so keep the file as it was for whoever wants them.
            SetAside(keepOriginal: true);
        }

        return entries;
    }

    public bool Save(IEnumerable<KeyValuePair<string, object>> entries)
    {
        if (_keepFileUntouched)
        {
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
            if (!_failing)
            {
                _failing = true;
                _log($"profile: cannot save {_path} ({e.Message}); values kept in memory, retrying");
            }

            return false;
        }

        if (_failing)
        {
            _failing = false;
            _log($"profile: saved {_path} again");
        }

        return true;
    }

    private void SetAside(bool keepOriginal)
    {
        var target = FreeDamagedPath();
        try
        {
            if (keepOriginal)
            {
                File.Copy(_path, target);
            }
            else
            {
                File.Move(_path, target);
            }

            _log($"profile: the file as it was is kept at {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFileUntouched = true;
            _log($"profile: cannot set {_path} aside ({e.Message}); leaving it untouched, changes this run will not be saved");
        }
    }

    private string FreeDamagedPath()
    {
        var stem = $"{_path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = $"{stem}-{n}";
        }

        return candidate;
    }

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
