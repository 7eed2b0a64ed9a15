using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>The interface's pictures by asset path.</summary>
public static class HudSprite
{
    /// <summary>The sprite under a path, or null when none is drawn for it; an image without one shows its plain shape.</summary>
    public static Sprite? At(AssetCatalog assets, string path) => assets.Contains(path) ? assets.Load<Sprite>(path) : null;

    /// <summary>Puts the picture under a path on an image, untinted; without one the image shows nothing.</summary>
    public static void Show(Image? image, AssetCatalog assets, string path)
    {
        if (image is null)
            return;
        image.Sprite = At(assets, path);
        image.Color = image.Sprite is null ? Vector4.Zero : Vector4.One;
    }
}
