/*
 * Looks for an assets/fonts folder holding the probe file, first in the application's base
 * directory and then in each folder above it.
 */
namespace CrescentArena.Platform.Desktop.Text;

/// <summary>Finds the shipped fonts: beside the executable, else in the repository while developing.</summary>
internal static class FontDirectory
{
    /// <summary>
    /// Only this file is tested here; FontSet checks each font file when loading it.
    /// </summary>
    private const string Probe = "NotoSans-Regular.ttf";

    public static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        if (File.Exists(Path.Combine(beside, Probe)))
        {
            return beside;
        }

        // Starts at the parent because the base directory was just tried; the nearest match wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory).Parent; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, Probe)))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException(
            $"Fonts not found: expected assets/fonts/{Probe} beside {AppContext.BaseDirectory} or in a folder above it.");
    }
}
