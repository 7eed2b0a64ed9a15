using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.UI;

/// <summary>A component that decides where its object's children go (a row, a column, a scroll view), in place of their anchors.</summary>
internal interface IChildPlacer
{
    /// <summary>
    /// The rect a child fills, given this object's laid-out rect and scale, before the child's own
    /// scale and animation apply; false leaves the child to its anchors.
    /// </summary>
    bool TryPlace(GameObject child, UiRect rect, float scale, out UiRect slot);
}
