namespace CrescentArena.Platform.Navigation;

/// <summary>The navigation data of the running scene: the walkable grid every <see cref="NavAgent"/> walks on.</summary>
public sealed class NavigationWorld
{
    /// <summary>The current arena's grid; null until one is baked or set, and agents stand still without one.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>Bakes a grid from the arena's static boxes and makes it the current one.</summary>
    public NavGrid Bake(IReadOnlyList<NavBox> floors, IReadOnlyList<NavBox> obstacles, NavBakeSettings? settings = null) =>
        Grid = NavGrid.Bake(floors, obstacles, settings);
}
