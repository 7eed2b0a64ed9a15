using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>A bar's fill object: the image on it shows the fraction.</summary>
public static class HudBar
{
    public static void Set(GameObject? fill, float fraction)
    {
        if (fill?.GetComponent<Image>() is { } image)
            image.FillAmount = fraction;
    }

    /// <summary>The fraction a bar shows; 0 for a missing bar.</summary>
    public static float Of(GameObject? fill) => fill?.GetComponent<Image>()?.FillAmount ?? 0f;
}
