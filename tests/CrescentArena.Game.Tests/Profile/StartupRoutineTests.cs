/*
 * Launches complete worlds from run options and checks what the profile and the first scene hold
 * afterwards. Start-up has to fill the profile, lay the given options over it and count the start,
 * whichever scene comes first.
 */
using CrescentArena.Game.Content.Ui;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class StartupRoutineTests
{
    /// <summary>
    /// A new profile has music On and quality 2, so quality 0 and 1 both show that the given value
    /// replaced the default.
    /// </summary>
    [Theory]
    [InlineData("On", 0, true)]
    [InlineData("Off", 1, false)]
    public void Values_given_for_a_start_scene_run_take_effect_before_its_first_frame(string music, int quality, bool playing)
    {
        var world = GameWorld.Launch(new RunOptions { Prefs = [("BackgroundMusic", music), ("GraphicQuality", quality.ToString(System.Globalization.CultureInfo.InvariantCulture))] });
        // One frame only, so a value applied later than start-up would be missed here.
        world.Run(1);

        var launcher = world.Object("Launcher").GetComponent<Launcher>()!;
        Assert.Equal(playing, launcher.BackGroundSound!.IsPlaying);
        Assert.Equal(quality, world.Engine.Quality.Level);
        Assert.Equal(1, world.Engine.Prefs.GetInt("Logins"));
    }

    [Theory]
    [InlineData("Launcher", "")]
    [InlineData("Preview", "ليلى")]
    [InlineData("Dungeon", "ليلى")]
    public void The_language_given_applies_whichever_scene_comes_first_and_an_autoplay_run_has_a_name(string scene, string name)
    {
        var world = GameWorld.Launch(new RunOptions { Scene = scene, Language = "Arabic", Autoplay = true });

        Assert.Equal("Arabic", world.Engine.Prefs.GetString("Language"));
        // Autoplay fills in a name when the run opens a later scene; starting at the Launcher
        // leaves it empty.
        Assert.Equal(name, world.Engine.Prefs.GetString("Username"));
        Assert.Equal(1, world.Engine.Prefs.GetInt("Logins"));
        if (scene == "Launcher")
            Assert.Equal(LauncherTexts.TitleArabic, world.Object("GameTitle").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_name_already_stored_is_kept_and_a_later_pref_wins_over_the_language_option()
    {
        var prefs = Platform.Prefs.PrefStore.InMemory();
        // Fills the empty store and counts start 1, so the second launch meets a returning
        // profile.
        GameWorld.Launch(new RunOptions { Scene = "Preview" }, prefs);
        prefs.SetString("Username", "Omar");

        GameWorld.Launch(new RunOptions { Scene = "Preview", Autoplay = true, Language = "Arabic", Prefs = [("Language", "English")] }, prefs);

        // Autoplay supplies a name only where none is stored. The Prefs pairs are applied after
        // the Language option, so English replaces Arabic.
        Assert.Equal("Omar", prefs.GetString("Username"));
        Assert.Equal("English", prefs.GetString("Language"));
        Assert.Equal(2, prefs.GetInt("Logins"));
    }
}
