/*
 * Checks where a toast lands in the preview and launcher scenes at several screen sizes and in two
 * languages. The test starts the scene with a prepared profile, sets the screen size, raises a
 * notice and lets it settle. It then compares the toast's rectangle with the screen and with the
 * windows or titles around it.
 */
using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Game.Tests.Lobby;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Tests.Ui;

public sealed class ToastPlacementTests
{
    // The store's title sits near its window's top edge, so a toast over the windows would cover it;
    // the launcher's title and tagline fill its top.
    [Theory]
    [InlineData("Preview", "English", 1280, 720)]
    [InlineData("Preview", "Arabic", 1280, 720)]
    [InlineData("Preview", "English", 1024, 600)]
    [InlineData("Preview", "Arabic", 1024, 768)]
    [InlineData("Launcher", "Arabic", 1280, 720)]
    [InlineData("Launcher", "English", 1024, 768)]
    public void A_toast_keeps_clear_of_the_scene_s_windows_and_titles(string scene, string language, int width, int height)
    {
        // The launcher on a first run, so it stays on its windows.
        var prefs = scene == "Preview" ? LobbyProfile.New() : PrefStore.InMemory();
        // The language must be in the profile before the scene starts from it.
        ProfileKeys.Language.Set(prefs, language);
        var world = GameWorld.Start(scene, prefs);
        world.Engine.Ui.ScreenSize = new Vector2(width, height);
        // A frame has to pass with the new screen size before the notice is raised.
        world.Run(1);
        var notices = world.Lobby<Notices>();
        // The same Arabic message is used in the English cases too, so there language changes only
        // the scene around the toast.
        notices.msg = "لا يوجد ذهب كافٍ";
        notices.Notice();
        world.RunSeconds(0.5f);

        Assert.Equal(scene, world.Engine.Scenes.ActiveScene);
        var toast = notices.Transform.Children.Single().GameObject.GetComponent<RectTransform>()!.Rect;
        // Rectangles are compared in the interface's own units, not in the pixels set as
        // ScreenSize.
        var screen = world.Engine.Ui.ReferenceSize;
        Assert.True(toast.X >= 0 && toast.Y >= 0 && toast.Max.X <= screen.X && toast.Max.Y <= screen.Y, $"toast {toast} off a {screen} screen");
        var others = scene == "Preview"
            ? world.Controller().windows!.windows
            : world.Object("Interface").Transform.Children.Select(c => c.GameObject).Where(g => g.Name != "Backdrop");
        foreach (var other in others)
        {
            var rect = other.GetComponent<RectTransform>()!.Rect;
            // Any one of the four conditions is enough. Above or below, a gap of 8 units is
            // required: a toast ending at 100 clears a window starting at 108 but not one at 107.
            // Side by side, touching edges are allowed.
            Assert.True(toast.Max.Y + 8f <= rect.Y || rect.Max.Y + 8f <= toast.Y || toast.Max.X <= rect.X || rect.Max.X <= toast.X,
                $"toast {toast} touches {other.Name} {rect}");
        }
    }
}
