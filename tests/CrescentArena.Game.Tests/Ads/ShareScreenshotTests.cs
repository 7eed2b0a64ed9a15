/*
 * Checks the share button from press to chooser: a picture is written into the data folder, one
 * request names that file, and isProcessing holds off further presses until the player is back.
 * PictureWriter and NoActions take the place of the screen and the desktop, so the tests can count
 * captures and open no other program. The failing case uses a data folder that cannot be created
 * and expects a toast instead of a request.
 */
using CrescentArena.Game.Ads;
using CrescentArena.Game.Tests.Lobby;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Share;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Ads;

public sealed class ShareScreenshotTests : IDisposable
{
    // Spaces, "#", "%" and Arabic in the data folder's name: the address must still name the file.
    private readonly string _root = Directory.CreateTempSubdirectory("share #1 100% ").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, removed here with
    /// the pictures in it.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Two_quick_presses_make_one_capture_and_one_chooser_and_the_button_works_again_once_the_player_is_back()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "بيانات")).FullName;
        var world = GameWorld.Start("Preview", LobbyProfile.New(), dataFolder: folder);
        var capturer = new PictureWriter();
        world.Engine.ScreenCapture.Capturer = capturer;
        world.Engine.Share.Actions = new NoActions();
        world.Run(1);

        world.Press("ShareButton");
        // Arrives while the first press is still being handled and must be dropped.
        world.Press("ShareButton");
        world.RunUntil(() => world.Engine.Share.IsOpen, limit: 60);
        // Waits on after the chooser has opened, so that a late second capture or request would be
        // seen below.
        world.Run(30);

        var picture = Path.Combine(folder, ShareScreenshot.FileName);
        var request = Assert.Single(world.Engine.Share.Requests);
        // The list has one entry per capture, so this checks the number of captures as well as the
        // size.
        Assert.Equal([ShareScreenshot.SizeFactor], capturer.Factors);
        Assert.Equal(ShareRequest.ActionSend, request.Action);
        Assert.Equal("image/png", request.Type);
        Assert.Equal(picture, request.LocalPath);
        Assert.Equal(picture, world.Engine.Share.Chooser!.FilePath);
        Assert.True(File.Exists(picture));

        // Back from another program with the chooser closed, the focus still away: not yet.
        var share = world.Lobby<ShareScreenshot>();
        // The focus goes before the chooser closes. Closing alone must not free the button; it
        // takes the focus coming back as well.
        world.Engine.NotifyFocus(false);
        world.Engine.Share.Chooser.CloseButton.Click();
        world.Run(5);
        Assert.True(share.isProcessing);
        world.Engine.NotifyFocus(true);
        world.RunUntil(() => !share.isProcessing, limit: 10);

        world.Press("ShareButton");
        world.RunUntil(() => world.Engine.Share.IsOpen, limit: 60);
        Assert.Equal(2, capturer.Factors.Count);
        Assert.Equal(2, world.Engine.Share.Requests.Count);
    }

    [Theory]
    [InlineData("Preview", "English", ShareScreenshot.CaptureFailedEnglish)]
    [InlineData("Preview", "Arabic", ShareScreenshot.CaptureFailedArabic)]
    [InlineData("Dungeon", "English", ShareScreenshot.CaptureFailedEnglish)]
    [InlineData("Dungeon", "Arabic", ShareScreenshot.CaptureFailedArabic)]
    public void A_data_folder_that_cannot_be_written_gives_a_toast_and_no_chooser_and_the_game_goes_on(string scene, string language, string toast)
    {
        // A folder under a file refuses every write, whoever runs the test.
        var blocker = Path.Combine(_root, "a file");
        File.WriteAllText(blocker, "");
        var world = GameWorld.Start(scene, LobbyProfile.New(p => p.SetString("Language", language)), dataFolder: Path.Combine(blocker, "data"));
        var capturer = new PictureWriter();
        world.Engine.ScreenCapture.Capturer = capturer;
        world.Engine.Share.Actions = new NoActions();
        world.Run(2);
        // Found by type in the whole engine because the test also runs in a match scene; Single
        // fails if there is more than one.
        var share = world.Engine.FindAll<ShareScreenshot>().Single();

        world.Press("ShareButton");
        world.RunUntil(() => !share.isProcessing, limit: 60);
        world.Run(60);

        // The write fails before the capturer is asked for a picture, so it has recorded nothing.
        Assert.Empty(capturer.Factors);
        Assert.Empty(world.Engine.Share.Requests);
        Assert.False(world.Engine.Share.IsOpen);
        // The text objects are kept, not just their words: the second toast reads the same, and
        // only a new object proves that it is another one.
        var first = Toasts(share, toast);
        Assert.NotEmpty(first);
        Assert.Equal(scene, world.Engine.Scenes.ActiveScene);

        // The button answers again, with a toast of its own.
        world.Press("ShareButton");
        world.RunUntil(() => !share.isProcessing, limit: 60);
        Assert.NotEmpty(Toasts(share, toast).Except(first));
        Assert.Empty(world.Engine.Share.Requests);
    }

    private static List<Text> Toasts(ShareScreenshot share, string message) =>
        [.. share.notices!.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.Value == message)];

    private sealed class PictureWriter : IScreenCapturer
    {
        public List<int> Factors { get; } = [];

        public string? Capture(Stream png, int sizeFactor)
        {
            Factors.Add(sizeFactor);
            png.Write([0x89, (byte)'P', (byte)'N', (byte)'G']);
            // Null reports success: after it the first test goes on to the chooser. The few bytes
            // written are enough for the file to exist.
            return null;
        }
    }

    private sealed class NoActions : IShareActions
    {
        public string? Open(string path) => null;

        public string? ShowInFolder(string path) => null;

        public string? CopyPath(string path) => null;
    }
}
