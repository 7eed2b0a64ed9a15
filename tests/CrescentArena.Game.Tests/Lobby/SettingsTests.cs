/*
 * Checks the settings window in both directions: stored values appear in its controls without
 * running their handlers, and a changed control writes its pref and acts on the engine at once.
 * The reset tests go further: a confirmed reset replaces the profile and loads the start scene,
 * which must hold in memory, in the running engine and on disk. Most tests come in through
 * OpenSettings, which edits the profile before the lobby starts and then presses the settings
 * button.
 */
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Lobby;

public sealed class SettingsTests
{
    /// <summary>
    /// The edit is in place before the lobby's first frame, so the lobby already starts with those
    /// values.
    /// </summary>
    private static (GameWorld World, Settings Settings) OpenSettings(Action<CrescentArena.Platform.Prefs.PrefStore>? edit = null)
    {
        var world = LobbyProfile.Open(edit);
        world.Press("SettingsButton");
        return (world, world.Window("Settings").GetComponent<Settings>()!);
    }

    /// <summary>
    /// Sets the toggle directly, which runs its change handler as a click would, then passes one
    /// frame.
    /// </summary>
    private static void Flip(GameWorld world, Toggle toggle)
    {
        toggle.IsOn = !toggle.IsOn;
        world.Run(1);
    }

    [Fact]
    public void Opening_the_window_shows_the_stored_values_and_runs_no_handler()
    {
        var world = LobbyProfile.Open(p =>
        {
            p.SetFloat("Volume", 0.3f);
            p.SetString("BackgroundMusic", "Off");
            p.SetString("HDR", "On");
        });
        // Taken before the window opens; the comparison at the end shows that filling the controls
        // wrote nothing back.
        var before = world.Engine.Prefs.Snapshot();
        var music = world.Controller().BackGroundSound!;
        Assert.False(music.IsPlaying);

        // Opened as the switcher opens it, less the switcher's own click.
        var click = world.Controller().ClickSound!;
        Assert.False(click.IsPlaying);
        world.Window("Settings").SetActive(true);
        world.Run(1);
        // A handler run by filling in the controls would play the click sound, so silence here
        // shows that none ran.
        Assert.False(click.IsPlaying);
        world.RunSeconds(0.5f);
        var settings = world.Window("Settings").GetComponent<Settings>()!;
        Assert.True(world.Shown("Settings"));
        Assert.Equal(0.3f, settings.VolumeSlider!.Value, 3);
        Assert.False(settings.BackgroundMusic!.IsOn);
        Assert.True(settings.HDR!.IsOn);
        Assert.False(settings.FullScreen!.IsOn);
        Assert.Equal(before, world.Engine.Prefs.Snapshot());
        // Had the music toggle's handler run, the music could have started although it is stored
        // as off.
        Assert.False(music.IsPlaying);
        Assert.Equal(0.3f, world.Engine.Audio.MasterVolume, 3);
    }

    [Fact]
    public void Every_control_stores_its_value_and_takes_effect_at_once()
    {
        var (world, settings) = OpenSettings();
        var prefs = world.Engine.Prefs;
        var engine = world.Engine;
        var music = world.Controller().BackGroundSound!;
        Assert.True(music.IsPlaying);

        settings.VolumeSlider!.Value = 0.3f;
        // Read without a frame between, so the slider's handler stores and applies the volume
        // within the assignment.
        Assert.Equal((0.3f, 0.3f), (prefs.GetFloat("Volume"), engine.Audio.MasterVolume));
        // Beyond the slider's range: 7 is cut to 1 before it is stored.
        settings.VolumeSlider.Value = 7f;
        Assert.Equal(1f, prefs.GetFloat("Volume"));

        Flip(world, settings.BackgroundMusic!);
        Assert.Equal("Off", prefs.GetString("BackgroundMusic"));
        Assert.False(music.IsPlaying);
        Flip(world, settings.BackgroundMusic!);
        Assert.Equal("On", prefs.GetString("BackgroundMusic"));
        Assert.True(music.IsPlaying);

        Flip(world, settings.HDR!);
        Assert.Equal("On", prefs.GetString("HDR"));

        world.Press("GraphicLowButton");
        Assert.Equal((0, 0), (prefs.GetInt("GraphicQuality"), engine.Quality.Level));
        world.Press("GraphicMediumButton");
        Assert.Equal((1, 1), (prefs.GetInt("GraphicQuality"), engine.Quality.Level));

        Flip(world, settings.FullScreen!);
        Assert.Equal("On", prefs.GetString("FullScreen"));
        Assert.True(engine.Display.FullScreen);
        // F11 anywhere, as the game installs it.
        FullScreenKey.Install(engine);
        engine.Input.Press(Key.F11);
        world.Run(2);
        Assert.Equal("Off", prefs.GetString("FullScreen"));
        Assert.False(engine.Display.FullScreen);
        // The key changes the mode outside the window, so the open window's toggle has to follow.
        Assert.False(settings.FullScreen!.IsOn);

        world.Press("Pacing144Button");
        Assert.Equal("144", prefs.GetString("FramePacing"));
        // A fixed rate turns vertical sync off, as the cap alone should set the pace; with no
        // pacing the cap is 0.
        Assert.Equal((false, 144), (engine.Display.VerticalSync, engine.Display.FrameCap));
        world.Press("PacingNoneButton");
        Assert.Equal((false, 0), (engine.Display.VerticalSync, engine.Display.FrameCap));
        world.Press("PacingVSyncButton");
        Assert.True(engine.Display.VerticalSync);

        world.Press("ArabicButton");
        Assert.Equal("Arabic", prefs.GetString("Language"));
        // Lets the window settle after the language change before its title is read.
        world.RunSeconds(0.5f);
        Assert.Equal("الإعدادات", world.Window("Settings").Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
        world.Press("EnglishButton");
        Assert.Equal("English", prefs.GetString("Language"));

        world.Press("QuitButton");
        // Quitting only sets a request on the device here, so the test runs on and can still look
        // for errors.
        Assert.True(engine.Device.QuitRequested);
        world.AssertNoErrors();
    }

    [Fact]
    public void A_cancelled_reset_keeps_everything_and_a_confirmed_one_starts_a_first_run()
    {
        var (world, settings) = OpenSettings(p =>
        {
            p.SetInt("Gold", 900000);
            p.SetString("Kill1", "State:Complete, Gold:500");
            p.SetString("FullScreen", "On");
            // A binding other than the default, so the reset of the controls can be seen.
            ProfileKeys.Controls.Set(p, Controls.Defaults.With(Controls.MatchAction("S0"), Key.G));
        });
        var before = world.Engine.Prefs.Snapshot();

        world.Press("ResetButton");
        Assert.True(settings.ResetConfirm!.ActiveSelf);
        world.Press("ResetCancelButton");
        Assert.False(settings.ResetConfirm.ActiveSelf);
        world.Press("ResetButton");
        // Escape must close the question alone; the settings window under it stays open.
        world.Engine.Input.Press(Key.Escape);
        world.Run(2);
        Assert.False(settings.ResetConfirm.ActiveSelf);
        Assert.True(world.Shown("Settings"));
        Assert.Equal(before, world.Engine.Prefs.Snapshot());

        world.Press("ResetButton");
        world.Press("ResetConfirmButton");
        // Gives the reset the frames it needs to load the start scene.
        world.Run(2);
        Assert.Equal("Launcher", world.Engine.Scenes.ActiveScene);
        var prefs = world.Engine.Prefs;
        Assert.Equal(1, prefs.GetInt("Logins"));
        // The username set by LobbyProfile is gone, so this is a new profile and not the test's
        // starting one.
        Assert.Equal("", prefs.GetString("Username"));
        Assert.Equal(50000, prefs.GetInt("Gold"));
        Assert.Equal("State:Not Yet, Gold:500", prefs.GetString("Kill1"));
        Assert.Equal("Off", prefs.GetString("FullScreen"));
        Assert.False(world.Engine.Display.FullScreen);
        Assert.Equal(Controls.Defaults.Text, prefs.GetString("Controls"));
        // The stored text is not enough: the running interface must also have dropped G and taken
        // Space back.
        Assert.True(world.Engine.Ui.Shortcuts.TryGet(Controls.MatchAction("S0"), out var attack));
        Assert.Equal(Key.Space, attack.Key);
        world.AssertNoErrors();
    }

    [Fact]
    public void A_reset_with_a_quit_at_once_still_leaves_a_first_run_on_disk()
    {
        using var scratch = new Running.ScratchFolder();
        var path = scratch["profile.json"];
        // A store backed by a file, since this test is about what reaches the disk.
        var prefs = PrefStore.OpenFile(path, new DebugLog());
        // Copies the test profile into the file's store as text. The invariant culture keeps a
        // decimal point in numbers whatever the machine's language.
        foreach (var (key, value) in LobbyProfile.New(p => p.SetInt("Gold", 900000)).Snapshot())
            ProfileKeys.TrySet(prefs, key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!, out _);
        var world = GameWorld.Start("Preview", prefs);
        world.Run(1);
        world.Press("SettingsButton");
        world.Press("ResetButton");

        // The window closes in the frame of the confirmation: that frame ends, then the host's last save.
        Assert.True(world.Object("ResetConfirmButton").GetComponent<Button>()!.Click());
        world.Engine.Device.Quit();
        world.Run(1);
        prefs.FlushOnExit();

        // On disk: the new profile the start scene wrote as the reset reloaded it, and no progress.
        var saved = PrefStore.OpenFile(path, new DebugLog());
        Assert.Equal((50000, "", "State:Not Yet, Gold:500"), (saved.GetInt("Gold"), saved.GetString("Username"), saved.GetString("Kill1")));
        var next = GameWorld.Start("Launcher", saved);
        // A game started from that file must reach the privacy window, which greets a first run.
        next.RunUntil(() => next.IsOpen("PrivacyPolicyWindow"));
    }
}
