/*
 * Stretches the night-sky picture over a parent node and turns off its raycast target, so the
 * picture itself never takes the pointer from the controls sharing that canvas.
 */
using CrescentArena.Game.Content.Sprites;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The full-screen night-sky picture behind the start and loading screens.</summary>
public static class Backdrop
{
    public static GameObject Build(GameObject parent, AssetCatalog assets)
    {
        var go = UiBuild.Fill("Backdrop", parent);
        var image = go.AddComponent<Image>();
        image.Sprite = assets.Load<Sprite>(BackdropSprites.NightSky);
        image.RaycastTarget = false;
        return go;
    }
}
