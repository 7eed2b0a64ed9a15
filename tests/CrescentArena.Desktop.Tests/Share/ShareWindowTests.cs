/*
 * Runs the real game window through one share and checks the saved picture, the folder and the
 * sizes used afterwards. The test prepares a profile, loads the scene and hands control to
 * host.Run, which calls the script before each frame. The script clicks the button, notes sizes
 * once the file exists, and quits when the chooser appears or time runs out. The assertions then
 * read what the script recorded, so they only make sense after Run returns.
 */
using System.Buffers.Binary;
using System.Numerics;
using CrescentArena.Desktop.Tests.Rendering;
using CrescentArena.Game.Ads;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.UI;

namespace CrescentArena.Desktop.Tests.Share;

/// <summary>The share button on the real window: the picture is the frame drawn again at twice the window's size.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShareWindowTests : IDisposable
{
    private const double LimitSeconds = 20;
    /// <summary>
    /// The space and the # in the folder name put characters that need care in paths and links into
    /// the picture's path.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("share window #1 ").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_shared_picture_is_twice_the_window_in_each_direction_and_the_window_carries_on_at_its_own_size()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");

        var prefs = PrefStore.InMemory();
        FirstRunProfile.Write(prefs, "12/23");
        ProfileKeys.Username.Set(prefs, "Hero");
        var picture = Path.Combine(_folder, ShareScreenshot.FileName);
        var script = new Script(picture);
        var (engine, host) = GameWindow.Open(prefs, 3, _folder);
        engine.Scenes.LoadNow("Preview");

        host.Run(new RunLimits(GameSeconds: 60), script);

        // Checked first, so that a timeout is reported by its own message and not as a missing
        // picture file.
        Assert.True(script.Failure is null, script.Failure);
        Assert.Equal(script.Window * ShareScreenshot.SizeFactor, PngSize(picture));
        Assert.Equal([ShareScreenshot.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        // The frame after the capture points and draws in the window's own size.
        Assert.Equal((script.Window, script.Window), script.SizesAfter);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    private static Vector2 PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then a 4-byte length and the 4-byte type IHDR, so
        // width sits at byte 16 and height at byte 20, both big-endian. Those 24 bytes are enough.
        var header = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(header[1..4].SequenceEqual("PNG"u8), "not a PNG");
        return new Vector2(BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    /// <summary>Presses share once the lobby has settled, waits for the chooser, and closes it.</summary>
    private sealed class Script(string picture) : IFrameDriver
    {
        /// <summary>
        /// Negative until the button is clicked; afterwards the game time of the click, from which
        /// the limit is counted.
        /// </summary>
        private double _pressedAt = -1;

        public Vector2 Window { get; private set; }

        /// <summary>The interface's and the cameras' screen sizes as the frame after the capture begins.</summary>
        public (Vector2 Ui, Vector2 Cameras)? SizesAfter { get; private set; }

        public string? Failure { get; private set; }

        public void BeforeFrame(Engine engine)
        {
            if (engine.Find("ShareButton")?.GetComponent<Button>() is not { } button || engine.Time.Time < 1)
                return;
            if (_pressedAt < 0)
            {
                Window = engine.Input.ScreenSize;
                button.Click();
                _pressedAt = engine.Time.Time;
                return;
            }
            // Comes before the chooser check, which quits and returns, so the sizes are still
            // recorded when file and chooser show up in the same frame.
            if (SizesAfter is null && File.Exists(picture))
                SizesAfter = (engine.Ui.ScreenSize, new Vector2(engine.Rendering.ScreenWidth, engine.Rendering.ScreenHeight));
            if (engine.Share.Chooser is { } chooser)
            {
                chooser.CloseButton.Click();
                engine.Device.Quit();
                return;
            }
            // Twenty seconds after the click falls well inside the run's 60, so a missing chooser
            // ends with a message.
            if (engine.Time.Time - _pressedAt > LimitSeconds)
            {
                Failure = $"no share chooser within {LimitSeconds} s of game time";
                engine.Device.Quit();
            }
        }
    }
}
