namespace CrescentArena.Platform.Navigation;

/// <summary>The navigation data of the running scene.</summary>
public sealed class NavigationWorld
{
}
