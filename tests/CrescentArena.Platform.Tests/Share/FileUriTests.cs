/*
 * Checks the conversion between full file paths and file URIs in both directions: one theory fixes
 * the exact escaped text, one goes out through From and back through ToPath, and one gives ToPath
 * text that is not a file URI.
 */
using CrescentArena.Platform.Share;

namespace CrescentArena.Platform.Tests.Share;

public sealed class FileUriTests
{
    /// <summary>
    /// Separators and the drive colon stay as they are. A bare # or ? would start a fragment or
    /// query and cut the path short, and letters outside ASCII go byte by byte as UTF-8, so ë
    /// becomes %C3%AB.
    /// </summary>
    [Theory]
    [InlineData("/home/sam/screenshot.png", "file:///home/sam/screenshot.png")]
    [InlineData("/home/sam lee/game data/screenshot.png", "file:///home/sam%20lee/game%20data/screenshot.png")]
    [InlineData("/data/#1/screenshot.png", "file:///data/%231/screenshot.png")]
    [InlineData("/data/100%/screenshot.png", "file:///data/100%25/screenshot.png")]
    [InlineData("/data/why?&x=1;/screenshot.png", "file:///data/why%3F%26x%3D1%3B/screenshot.png")]
    [InlineData("/home/سامي/screenshot.png", "file:///home/%D8%B3%D8%A7%D9%85%D9%8A/screenshot.png")]
    [InlineData("/home/zoë/screenshot.png", "file:///home/zo%C3%AB/screenshot.png")]
    [InlineData("C:\\Users\\Sam Lee\\screenshot.png", "file:///C:/Users/Sam%20Lee/screenshot.png")]
    public void A_path_becomes_an_escaped_file_uri(string path, string uri) => Assert.Equal(uri, FileUri.FromFullPath(path));

    [Theory]
    [InlineData("/home/sam lee/game data/screenshot.png")]
    [InlineData("/data/#1/100%/screenshot.png")]
    [InlineData("/home/سامي/ملف #2/screenshot.png")]
    public void The_uri_reads_back_as_the_same_path(string path) => Assert.Equal(path, FileUri.ToPath(FileUri.From(path)));

    /// <summary>
    /// The second case has no scheme at all: a bare file name gives null and is not taken for a
    /// relative path.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/screenshot.png")]
    [InlineData("screenshot.png")]
    public void Anything_but_a_file_uri_names_no_path(string uri) => Assert.Null(FileUri.ToPath(uri));
}
