/*
 * Gives a test its own uniquely named folder and deletes it with its contents on Dispose; Files
 * returns bare names in ordinal order, so tests can compare them directly.
 */
namespace CrescentArena.Platform.Tests.Prefs;

/// <summary>A fresh folder per test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("prefs-").FullName;
    }

    public string Path { get; }

    public string Profile => System.IO.Path.Combine(Path, "profile.json");

    public string[] Files() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
