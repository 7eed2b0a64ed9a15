/*
 * Checks that the commands for opening a picture and for showing its folder start without a shell
 * and pass awkward paths through ArgumentList, so spaces, quotes and shell symbols stay plain
 * text.
 */
using CrescentArena.Platform.Desktop.Share;

namespace CrescentArena.Desktop.Tests.Share;

public sealed class DesktopShareActionsTests
{
    [Theory]
    [InlineData("/home/sam lee/screenshot.png")]
    [InlineData("/data/it's \"here\"; rm -rf ~/x/screenshot.png")]
    [InlineData("/data/$(whoami) `id` & | > #1 100%/screenshot.png")]
    [InlineData("/home/سامي/-n/screenshot.png")]
    public void The_opener_gets_the_path_as_one_argument_and_no_shell(string path)
    {
        var open = DesktopShareActions.OpenCommand(path);
        var show = DesktopShareActions.ShowInFolderCommand(path);

        Assert.False(open.UseShellExecute);
        Assert.False(show.UseShellExecute);
        Assert.Equal("", open.Arguments);
        Assert.Equal("", show.Arguments);
        Assert.Equal(path, Assert.Single(open.ArgumentList));
        // Folder or full path may end the argument, and EndsWith leaves room for a prefix before
        // it.
        Assert.Contains(show.ArgumentList, a => a.EndsWith(Path.GetDirectoryName(path)!, StringComparison.Ordinal) || a.EndsWith(path, StringComparison.Ordinal));
    }
}
