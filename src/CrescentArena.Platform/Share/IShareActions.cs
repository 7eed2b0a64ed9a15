namespace CrescentArena.Platform.Share;

/// <summary>What the desktop share chooser can do with a file; each returns null when done, or why it could not.</summary>
public interface IShareActions
{
    /// <summary>Opens the file in the program the system has for its type.</summary>
    string? Open(string path);

    /// <summary>Shows the file in its folder.</summary>
    string? ShowInFolder(string path);

    /// <summary>Puts the file's path on the clipboard.</summary>
    string? CopyPath(string path);
}
