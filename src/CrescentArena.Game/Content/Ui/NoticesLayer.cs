using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Ui;

/// <summary>The overlay canvas holding the scene's toast component, above everything else.</summary>
public static class NoticesLayer
{
    public const int SortOrder = 100;

    public static GameObject Build(bool destroyOld = true)
    {
        var canvas = UiBuild.Canvas("NoticesCanvas", SortOrder);
        var notices = UiBuild.Fill("Notices", canvas).AddComponent<Notices>();
        notices._DestroyOld = destroyOld;
        return canvas;
    }
}
