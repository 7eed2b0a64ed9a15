/*
 * Holds the chooser's wording as an immutable set, which ShareChooser takes from the sheet when
 * shown, so later changes reach only the next chooser.
 */
namespace CrescentArena.Platform.Share;

/// <summary>The share chooser's texts, in the player's language.</summary>
public sealed record ShareLabels(string Title, string Open, string ShowInFolder, string CopyPath, string Close, string Copied, string Failed)
{
    /// <summary>
    /// Default of ShareSheet.Labels; arguments go by position and are all strings, so a swapped
    /// pair still compiles.
    /// </summary>
    public static ShareLabels English { get; } = new("Share the picture", "Open the image", "Show in its folder", "Copy its path", "Close", "Path copied", "That did not work on this computer");
}
