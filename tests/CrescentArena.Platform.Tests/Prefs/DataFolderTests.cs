/*
 * Checks which folder DataFolder.Resolve picks on each platform. The platform flags and the
 * environment lookup are passed in, so one machine can check the rules for the others.
 */
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Platform.Tests.Prefs;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(false, false, "/home/u", "/data", "/data/CrescentArena")]
    [InlineData(false, false, "/home/u", null, "/home/u/.local/share/CrescentArena")]
    [InlineData(false, false, "/home/u", "relative/data", "/home/u/.local/share/CrescentArena")]
    [InlineData(false, true, "/Users/u", "/data", "/Users/u/Library/Application Support/CrescentArena")]
    public void FolderFollowsThePlatformConvention(bool windows, bool macOS, string home, string? xdgDataHome, string expected)
    {
        // A null or relative XDG_DATA_HOME falls back to .local/share under HOME, and macOS
        // ignores the variable even when it is set.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdgDataHome };

        Assert.Equal(expected, DataFolder.Resolve(windows, macOS, environment.GetValueOrDefault));
    }

    [Fact]
    public void WindowsUsesAppData()
    {
        var folder = DataFolder.Resolve(windows: true, macOS: false, name => name == "APPDATA" ? "/roaming" : null);

        Assert.Equal(Path.Combine("/roaming", "CrescentArena"), folder);
    }
}
