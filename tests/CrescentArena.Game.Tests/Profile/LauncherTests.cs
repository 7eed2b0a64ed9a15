/*
 * Drives the launcher from start to lobby in a simulated world: first run, returning user, daily
 * rewards, settings reset and stored graphics level. Whether a start counts as a first run depends
 * on the preference store, so tests of later starts pass one store to two worlds. RunFirstRunChain
 * walks the four windows by pressing their buttons and stops once the graphics level is chosen;
 * callers then run on until the Preview scene is active. RunUntil returns the number of frames it
 * took, which the timing checks rely on.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class LauncherTests
{
    private static Launcher LauncherOf(GameWorld world) => world.Object("Launcher").GetComponent<Launcher>()!;

    /// <summary>
    /// Waits for a window before pressing its button, since the windows open over several frames.
    /// The name must not be empty, or ConfirmButton is refused and the graphics window is never
    /// reached.
    /// </summary>
    private static void RunFirstRunChain(GameWorld world, string name)
    {
        world.RunUntil(() => world.IsOpen("PrivacyPolicyWindow"));
        world.Press("AcceptButton");
        world.RunUntil(() => world.IsOpen("SelectLanguageWindow") && !world.IsOpen("PrivacyPolicyWindow"));
        world.Press("EnglishButton");
        world.RunUntil(() => world.IsOpen("EnterUsernameWindow"));
        world.Object("UsernameInput").GetComponent<InputField>()!.Text = name;
        world.Press("ConfirmButton");
        world.RunUntil(() => world.IsOpen("SetGraphicWindow"));
        world.Press("MediumButton");
    }

    [Fact]
    public void A_first_run_writes_the_defaults_walks_the_four_windows_and_opens_the_lobby()
    {
        var world = GameWorld.Start("Launcher");
        var prefs = world.Engine.Prefs;
        // The defaults are in the store as soon as Start returns, before any window is answered.
        Assert.Equal(1, prefs.GetInt("Logins"));
        Assert.Equal(50000, prefs.GetInt("Gold"));
        Assert.Equal(5, prefs.GetInt("PowerPoints"));
        Assert.Equal(5, prefs.GetInt("ResidualRewardAds"));
        Assert.Equal("12/23", prefs.GetString("Date"));

        RunFirstRunChain(world, "Nadia");

        Assert.Equal("Nadia", prefs.GetString("Username"));
        Assert.Equal("English", prefs.GetString("Language"));
        Assert.Equal(1, prefs.GetInt("GraphicQuality"));
        Assert.Equal(1, world.Engine.Quality.Level);
        world.Run(1);
        // One frame after the last choice the interface is gone and the loading screen stands in
        // its place, while the lobby scene follows later.
        Assert.Null(world.Engine.Find("Interface"));
        Assert.NotNull(world.Engine.Find("LoadingScreen"));
        var frames = world.RunUntil(() => world.Engine.Scenes.ActiveScene == "Preview");
        Assert.InRange(frames, 50, 65);
    }

    [Fact]
    public void An_empty_name_is_refused_with_the_error_sound_and_a_name_of_blanks_is_taken_as_typed()
    {
        var world = GameWorld.Start("Launcher");
        world.RunUntil(() => world.IsOpen("PrivacyPolicyWindow"));
        world.Press("AcceptButton");
        world.RunUntil(() => world.IsOpen("SelectLanguageWindow"));
        world.Press("EnglishButton");
        world.RunUntil(() => world.IsOpen("EnterUsernameWindow"));

        world.Press("ConfirmButton");
        Assert.True(LauncherOf(world).ErrorSound!.IsPlaying);
        // Gives the launcher 30 frames in which it could wrongly move on before checking that it
        // stayed.
        world.Run(30);
        Assert.True(world.IsOpen("EnterUsernameWindow"));
        Assert.False(world.IsOpen("SetGraphicWindow"));

        world.Object("UsernameInput").GetComponent<InputField>()!.Text = "   ";
        world.Press("ConfirmButton");
        world.RunUntil(() => world.IsOpen("SetGraphicWindow"));
        // The name is neither trimmed nor checked for blanks: three spaces are stored as three
        // spaces.
        Assert.Equal("   ", world.Engine.Prefs.GetString("Username"));
    }

    [Fact]
    public void The_name_field_takes_the_keyboard_when_its_window_opens_and_Enter_in_it_confirms()
    {
        var world = GameWorld.Start("Launcher");
        world.RunUntil(() => world.IsOpen("PrivacyPolicyWindow"));
        world.Press("AcceptButton");
        world.RunUntil(() => world.IsOpen("SelectLanguageWindow"));
        world.Press("EnglishButton");
        world.RunUntil(() => world.IsOpen("EnterUsernameWindow"));
        var field = world.Object("UsernameInput").GetComponent<InputField>()!;
        Assert.True(field.Focused);

        // Enter on the still empty field takes the same path as ConfirmButton, so it is refused
        // with the error sound.
        world.Engine.Input.Press(Platform.Input.Key.Enter);
        world.Run(1);
        Assert.True(LauncherOf(world).ErrorSound!.IsPlaying);
        Assert.True(field.Focused, "a refused name keeps the keyboard in the field");

        world.Engine.Input.TypedText = "Nadia";
        world.Run(1);
        world.Engine.Input.Press(Platform.Input.Key.Enter);
        world.Run(1);
        world.RunUntil(() => world.IsOpen("SetGraphicWindow"));
        Assert.Equal("Nadia", world.Engine.Prefs.GetString("Username"));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    public void The_loading_bar_fills_in_its_drawn_number_of_seconds(float seconds)
    {
        var world = GameWorld.Start("Launcher");
        world.Run(1);
        var launcher = LauncherOf(world);
        Assert.InRange(launcher.Timer, 2f, 4f);
        // Timer is the length of the loading in seconds and timer the time elapsed; they differ
        // just in the case of the first letter. The random length is checked first and then
        // replaced, so the expected duration is known.
        launcher.Timer = seconds;
        launcher.timer = 0f;
        var frames = world.RunUntil(() => launcher.LoadingEnd);
        // Frames times the step gives seconds: for 2 the bar must end between 1.95 and 2.05.
        Assert.InRange(frames * GameWorld.Step, seconds - 0.05f, seconds + 0.05f);
        Assert.True(launcher.LoadingFill!.Transform.LocalScale.X >= 1f);
    }

    [Fact]
    public void A_returning_user_goes_to_the_lobby_a_second_after_the_bar_with_no_windows()
    {
        var prefs = PrefStore.InMemory();
        var first = GameWorld.Start("Launcher", prefs);
        RunFirstRunChain(first, "Omar");
        first.RunUntil(() => first.Engine.Scenes.ActiveScene == "Preview");
        // Differs from the starting 50000, so the later check shows that a second start doesn't
        // write the defaults again.
        prefs.SetInt("Gold", 1234);

        var second = GameWorld.Start("Launcher", prefs);
        var launcher = LauncherOf(second);
        // The watches go on before the frames run, so a window that opens and closes again between
        // two checks is still noticed.
        var watches = new[] { launcher.PrivacyPolicyWindow!, launcher.SelectLanguageWindow!, launcher.EnterUsernameWindow!, launcher.SetGraphicWindow! }
            .Select(window => window.AddComponent<OpenWatch>()).ToList();
        second.RunUntil(() => launcher.LoadingEnd);
        var frames = second.RunUntil(() => second.Engine.Scenes.ActiveScene == "Preview");
        Assert.All(watches, watch => Assert.False(watch.Opened, $"{watch.GameObject.Name} opened for a returning user"));

        // Counted from the end of the bar, not from the start of the world.
        Assert.InRange(frames, 55, 65);
        Assert.Equal(2, prefs.GetInt("Logins"));
        Assert.Equal(1234, prefs.GetInt("Gold"));
        Assert.Equal("Omar", prefs.GetString("Username"));
        Assert.Equal(1, second.Engine.Quality.Level);
    }

    /// <summary>
    /// A new day adds 5 power points to the 2 left, giving 7, and brings the ads back to 5. The
    /// stored date has month and day but no year, so 12/23 a year later counts as the same day and
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 23, 2, 0)]
    [InlineData(2026, 12, 24, 7, 5)]
    [InlineData(2027, 12, 23, 2, 0)]
    public void Starts_on_the_same_day_a_new_day_and_the_same_date_a_year_on(int year, int month, int day, int expectedPoints, int expectedAds)
    {
        var prefs = PrefStore.InMemory();
        // This first start stores the date and the defaults. The values set below must come after
        // it, or the defaults would overwrite them.
        GameWorld.Start("Launcher", prefs, new DateTime(2026, 12, 23));
        prefs.SetInt("PowerPoints", 2);
        prefs.SetInt("ResidualRewardAds", 0);
        prefs.SetString("PlayMode", "Team");

        GameWorld.Start("Launcher", prefs, new DateTime(year, month, day));

        Assert.Equal(expectedPoints, prefs.GetInt("PowerPoints"));
        Assert.Equal(expectedAds, prefs.GetInt("ResidualRewardAds"));
        // The play mode goes back to Solo on a start, whatever the date.
        Assert.Equal("Solo", prefs.GetString("PlayMode"));
        Assert.Equal(2, prefs.GetInt("Logins"));
    }

    [Fact]
    public void After_a_settings_reset_the_next_start_is_a_first_run()
    {
        var prefs = PrefStore.InMemory();
        var world = GameWorld.Start("Launcher", prefs);
        RunFirstRunChain(world, "Omar");
        prefs.SetInt("Gold", 5);
        // Clearing the store is enough to bring the first run back: the scene is loaded again in
        // the same world, and Logins counts from 1.
        prefs.DeleteAll();
        world.Engine.Scenes.Load("Launcher");
        world.Run(1);

        Assert.Equal(1, prefs.GetInt("Logins"));
        Assert.Equal(50000, prefs.GetInt("Gold"));
        Assert.Equal("", prefs.GetString("Username"));
        world.RunUntil(() => world.IsOpen("PrivacyPolicyWindow"));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 0)]
    public void Graphic_levels_outside_0_to_2_leave_the_platform_level(int stored, int expected)
    {
        var prefs = PrefStore.InMemory();
        // Uses up the first run, so that the next start reads the stored level as a returning
        // user's.
        GameWorld.Start("Launcher", prefs);
        prefs.SetInt("GraphicQuality", stored);
        var world = GameWorld.Start("Launcher", prefs);
        Assert.Equal(expected, world.Engine.Quality.Level);
    }

    /// <summary>Notes whether its window was ever shown, even for a moment within one frame.</summary>
    private sealed class OpenWatch : Behaviour
    {
        /// <summary>
        /// Nothing sets this back to false, so one opening is remembered for the rest of the test.
        /// </summary>
        public bool Opened;

        protected override void OnEnable() => Opened = true;
    }
}
