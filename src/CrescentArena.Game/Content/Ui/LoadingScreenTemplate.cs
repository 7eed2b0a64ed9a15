/*
 * Assembles the loading canvas from a backdrop, a 45 percent black shade and a gold bilingual
 * label. Its sort order of 50 lies between the default canvas order of 0 and the 100 of
 * NoticesLayer, which keeps toasts above it. The result is a finished root for the caller to own.
 */
using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The loading screen shown while the next scene is built: the night sky and a pulsing label.</summary>
public static class LoadingScreenTemplate
{
    public const string Path = "System/UI/LoadingScreen";

    public static GameObject Build(AssetCatalog assets)
    {
        var root = UiBuild.Canvas("LoadingScreen", 50);
        Backdrop.Build(root, assets);
        var shade = UiBuild.Fill("Shade", root);
        shade.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0.45f);
        var label = UiBuild.Label(root, "Label", LauncherTexts.LoadingEnglish + "…", LauncherTexts.LoadingArabic + "…",
            UiAnchor.Center, Vector2.Zero, new Vector2(600, 70), TextScale.Title, bold: true);
        label.Color = Palette.Gold;
        // The animator goes on the label's own object, so the sky and shade stay still.
        var pulse = label.GameObject.AddComponent<UiAnimator>();
        pulse.AddState("Pulse", UiClip.Pop);
        pulse.ShowOnEnable = true;
        return root;
    }
}
