/*
 * Drives the share chooser through a test engine, with a fake IShareActions in place of the
 * desktop. Share takes a request, engine.Run(1) follows before the chooser is read, and a click on
 * one of its buttons calls the matching action. The action answers null for success or a problem
 * text, and that answer helps decide whether the chooser stays open and what its status says.
 */
using CrescentArena.Platform.Share;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.Share;

public sealed class ShareSheetTests
{
    /// <summary>
    /// The folder name has a space, which the URI carries escaped, so the plain path expected by
    /// the tests shows that it was decoded.
    /// </summary>
    private static ShareRequest Picture(string title = "") =>
        new(ShareRequest.ActionSend, FileUri.From("/data/my pictures/screenshot.png"), "image/png", ChooserTitle: title);

    [Fact]
    public void One_chooser_at_a_time_for_the_file_the_uri_names()
    {
        var engine = TestEngines.Create();
        engine.Share.Actions = new Choices(null);

        Assert.True(engine.Share.Share(Picture()));
        // Refused even before the engine has run, and a refused request is not recorded: Requests
        // still holds one entry below.
        Assert.False(engine.Share.Share(Picture()));
        engine.Run(1);

        Assert.Single(engine.Share.Requests);
        Assert.Equal("/data/my pictures/screenshot.png", engine.Share.Chooser!.FilePath);
        engine.Share.Chooser.CloseButton.Click();
        engine.Run(1);
        Assert.False(engine.Share.IsOpen);
        Assert.True(engine.Share.Share(Picture()));
    }

    /// <summary>
    /// A successful open or folder closes the chooser. A copy keeps it up to show its message, and
    /// so does a failure, whose raw text goes to the log while the status shows a general sentence.
    /// </summary>
    [Theory]
    [InlineData("open", null, false, "")]
    [InlineData("folder", null, false, "")]
    [InlineData("copy", null, true, "Path copied")]
    [InlineData("open", "xdg-open: no such file", true, "That did not work on this computer")]
    [InlineData("copy", "no clipboard", true, "That did not work on this computer")]
    public void Handing_the_file_over_closes_the_chooser_and_a_copy_or_a_failure_is_said_on_it(string choice, string? problem, bool stays, string said)
    {
        var engine = TestEngines.Create();
        var choices = new Choices(problem);
        engine.Share.Actions = choices;
        engine.Share.Share(Picture());
        engine.Run(1);
        var chooser = engine.Share.Chooser!;

        (choice switch { "open" => chooser.OpenButton, "folder" => chooser.ShowInFolderButton, _ => chooser.CopyPathButton }).Click();
        engine.Run(1);

        Assert.Equal([choice + " /data/my pictures/screenshot.png"], choices.Made);
        Assert.Equal(stays, engine.Share.IsOpen);
        if (stays)
            Assert.Equal(said, chooser.Status.Value);
        Assert.Equal(problem is not null, engine.Log.Lines.Any(l => l == "[warn] share: " + problem));
    }

    [Fact]
    public void The_chooser_has_its_own_title_unless_the_request_gives_one_and_headless_a_request_is_only_recorded()
    {
        var engine = TestEngines.Create();
        engine.Share.Share(Picture());
        engine.Run(1);
        Assert.False(engine.Share.IsOpen);
        Assert.Single(engine.Share.Requests);

        // The recorded request left nothing open, so the next one is free to bring up a chooser.
        engine.Share.Actions = new Choices(null);
        engine.Share.Share(Picture("Send it"));
        engine.Run(1);
        Assert.Contains(engine.Share.Chooser!.GameObject.GetComponentsInChildren<Text>(), t => t.Value == "Send it");
    }

    private sealed class Choices(string? problem) : IShareActions
    {
        public List<string> Made { get; } = [];

        public string? Open(string path) => Answer("open " + path);

        public string? ShowInFolder(string path) => Answer("folder " + path);

        public string? CopyPath(string path) => Answer("copy " + path);

        /// <summary>
        /// Notes the action with its path, so a test can check that exactly one action ran and on
        /// which file.
        /// </summary>
        private string? Answer(string what)
        {
            Made.Add(what);
            return problem;
        }
    }
}
