using System.Numerics;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The overlay canvas holding the scene's toast component, above everything else.</summary>
public static class NoticesLayer
{
    public const int SortOrder = 100;

    /// <summary>
    /// The layer, its toasts hanging centred from one point of the screen (their top edge there):
    /// each scene picks the point that keeps them off its own titles and windows.
    /// </summary>
    public static GameObject Build(Vector2 anchor, Vector2 position, bool destroyOld = true)
    {
        var canvas = UiBuild.Canvas("NoticesCanvas", SortOrder);
        var notices = UiBuild.Node("Notices", canvas, anchor, position, Vector2.Zero).AddComponent<Notices>();
        notices._DestroyOld = destroyOld;
        return canvas;
    }
}
