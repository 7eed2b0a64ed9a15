/*
 * Checks how a change of the stored language reaches running labels and objects. The tests write
 * the Language preference while the world runs, step frames, and read the texts and active flags
 * back.
 */
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Profile;

public sealed class LanguageTests
{
    [Fact]
    public void A_language_switch_reaches_labels_within_half_a_second_and_objects_in_the_next_frame()
    {
        var prefs = Platform.Prefs.PrefStore.InMemory();
        prefs.SetString("Language", "English");
        var world = GameWorld.Start("Preview", prefs);
        world.Run(2);
        var title = world.Object("LevelCaption").GetComponent<Text>()!;
        Assert.Equal("Lv.", title.Value);

        var once = new GameObject("Once");
        once.AddComponent<Text>();
        var oneTimer = once.AddComponent<LanguageChanger>();
        oneTimer.English = "Once";
        oneTimer.Arabic = "مرة";
        oneTimer.OneTimer = true;
        var english = new GameObject("EnglishOnly");
        var arabic = new GameObject("ArabicOnly");
        // The switcher sits on a third object, so hiding either of its targets leaves the
        // component itself active.
        var switcher = new GameObject("Switcher").AddComponent<LanguageChangerObj>();
        switcher.English = english;
        switcher.Arabic = arabic;
        world.Engine.Spawn(once);
        world.Engine.Spawn(english);
        world.Engine.Spawn(arabic);
        world.Engine.Spawn(switcher.GameObject);
        world.Run(2);
        // A one-time changer sets its label and then removes itself, while the label's object
        // stays. That is why the text is still "Once" after the switch.
        Assert.False(oneTimer.Exists());
        Assert.False(arabic.ActiveSelf);

        world.Engine.Prefs.SetString("Language", "Arabic");
        world.Run(1);
        Assert.True(arabic.ActiveSelf);
        Assert.False(english.ActiveSelf);
        Assert.Equal("Arabic", switcher.language);
        world.RunSeconds(0.5f);
        Assert.Equal("مستوى", title.Value);
        Assert.Equal("Once", once.GetComponent<Text>()!.Value);
        Assert.True(world.Engine.Ui.RightToLeft);
    }

    /// <summary>
    /// An unsupported value is ignored instead of falling back to a default, and TryPick reports it
    /// by returning false.
    /// </summary>
    [Fact]
    public void Another_language_value_leaves_labels_and_objects_as_they_were()
    {
        var world = GameWorld.Start("Preview");
        world.Run(2);
        var title = world.Object("LevelCaption").GetComponent<Text>()!;
        world.Engine.Prefs.SetString("Language", "French");
        world.RunSeconds(1f);
        Assert.Equal("Lv.", title.Value);
        Assert.True(Language.TryPick(world.Engine.Prefs, "a", "b", out _) is false);
    }
}
