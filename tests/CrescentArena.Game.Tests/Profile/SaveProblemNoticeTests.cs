/*
 * Runs a world whose preference file cannot be written and checks that the player is told so in
 * the stored language, and not told again after a scene change and a further change to save.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("save-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_failing_save_is_shown_once_across_scenes_in_the_players_language()
    {
        // The profile's folder is a plain file: every save fails. Its errors go to a log of their own.
        var blocker = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocker, "");
        var prefs = PrefStore.OpenFile(Path.Combine(blocker, "profile.json"), new DebugLog());
        prefs.SetString("Language", "Arabic");
        var world = GameWorld.Start("Preview", prefs);
        SaveProblemNotice.Install(world.Engine);

        world.RunUntil(() => Shown(world) == 1);
        world.Engine.Scenes.Load("Preview");
        // Gives the store something new to save after the scene load; the two seconds leave time
        // for a repeated notice to appear.
        prefs.SetInt("Gold", 1);
        world.RunSeconds(2);

        // The text is gone, yet the single notice object is still there with Shown set, and
        // IsDirty shows the change is still unsaved.
        Assert.Equal(0, Shown(world));
        Assert.True(world.Engine.FindAll<SaveProblemNotice>().Single().Shown);
        Assert.True(prefs.IsDirty);
    }

    private static int Shown(GameWorld world) =>
        world.Engine.FindAll<Text>().Count(text => text.Value == SaveProblemNotice.CannotSaveArabic);
}
