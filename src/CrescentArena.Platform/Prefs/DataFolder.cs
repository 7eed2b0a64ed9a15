namespace CrescentArena.Platform.Prefs;

/// <summary>Where the game keeps the user's data by default, per operating system.</summary>
public static class DataFolder
{
    /// <summary>File name of the profile inside the data folder.</summary>
    public const string ProfileFileName = "profile.json";

    private const string GameFolderName = "CrescentArena";

    /// <summary>
    /// The default data folder: %APPDATA%\CrescentArena on Windows, ~/Library/Application Support/CrescentArena
    /// on macOS, $XDG_DATA_HOME/CrescentArena (or ~/.local/share/CrescentArena) elsewhere; "" (logged) when
    /// there is no home folder to put it in. <see cref="ProfileFolder"/> creates it.
    /// </summary>
    public static string Default(Action<string> log)
    {
        var folder = Resolve(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable);
        if (Path.IsPathRooted(folder))
            return folder;
        log("data folder: there is no home folder to keep the profile in");
        return "";
    }

    /// <summary>The profile file inside <paramref name="folder"/>.</summary>
    public static string ProfilePath(string folder) => Path.Combine(folder, ProfileFileName);

    internal static string Resolve(bool windows, bool macOS, Func<string, string?> environment)
    {
        if (windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(
                string.IsNullOrEmpty(appData) ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : appData,
                GameFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (macOS)
        {
            return Path.Combine(home, "Library", "Application Support", GameFolderName);
        }

        // Relative values are to be ignored, as the XDG rules say.
        var dataHome = environment("XDG_DATA_HOME");
        return Path.IsPathRooted(dataHome)
            ? Path.Combine(dataHome, GameFolderName)
            : Path.Combine(home, ".local", "share", GameFolderName);
    }
}
