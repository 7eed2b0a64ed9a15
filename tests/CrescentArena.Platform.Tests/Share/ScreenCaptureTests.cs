/*
 * Runs screen captures through a test engine with a fake capturer and then inspects a temporary
 * folder. Capture only starts a job; engine.Run(1) completes it, so results are read after that
 * call. Both tests first put an old picture at the path, which tells a replaced file from an
 * untouched one.
 */
using CrescentArena.Platform.Device;

namespace CrescentArena.Platform.Tests.Share;

public sealed class ScreenCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder. The space
    /// in the prefix puts one in each path used.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("capture ").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_capture_is_written_after_the_frame_is_drawn_and_renamed_into_place()
    {
        var engine = TestEngines.Create();
        var capturer = new PictureWriter("new");
        engine.ScreenCapture.Capturer = capturer;
        var path = Path.Combine(_folder, "screenshot.png");
        File.WriteAllText(path, "old");

        var job = engine.ScreenCapture.Capture(path, 2);
        Assert.False(job.IsDone);
        engine.Run(1);

        Assert.True(job.Succeeded);
        // One entry means the capturer was called once, and the 2 is the size factor passed
        // through unchanged.
        Assert.Equal([2], capturer.Factors);
        Assert.Equal("new", File.ReadAllText(path));
        // A leftover working file under another name would show up in this listing.
        Assert.Equal(["screenshot.png"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("the renderer refuses")]
    [InlineData("an unwritable folder")]
    [InlineData("no window")]
    public void A_failed_capture_is_reported_and_leaves_the_old_picture(string failure)
    {
        var engine = TestEngines.Create();
        var path = Path.Combine(_folder, "screenshot.png");
        File.WriteAllText(path, "old");
        // The refusing capturer has already written "half" when it reports its problem, so the old
        // text survives only if those bytes never reach the target path.
        engine.ScreenCapture.Capturer = failure switch
        {
            "the renderer refuses" => new PictureWriter("half", problem: "no off-screen picture"),
            "no window" => null,
            _ => new PictureWriter("new"),
        };
        // A folder under a file cannot be made, whoever runs the test.
        var target = failure == "an unwritable folder" ? Path.Combine(path, "inside", "screenshot.png") : path;

        var job = engine.ScreenCapture.Capture(target, 2);
        engine.Run(1);

        Assert.True(job.IsDone);
        Assert.False(job.Succeeded);
        Assert.False(string.IsNullOrEmpty(job.Problem));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["screenshot.png"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Contains(engine.Log.Lines, l => l.StartsWith("[warn] capture:", StringComparison.Ordinal));
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    private sealed class PictureWriter(string content, string? problem = null) : IScreenCapturer
    {
        public List<int> Factors { get; } = [];

        /// <summary>
        /// Null means success and a text says what went wrong. The bytes are written in either
        /// case.
        /// </summary>
        public string? Capture(Stream png, int sizeFactor)
        {
            Factors.Add(sizeFactor);
            png.Write(System.Text.Encoding.UTF8.GetBytes(content));
            return problem;
        }
    }
}
