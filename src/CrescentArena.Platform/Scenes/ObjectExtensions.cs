namespace CrescentArena.Platform.Scenes;

/// <summary>Presence tests that treat destroyed objects as absent.</summary>
public static class ObjectExtensions
{
    /// <summary>False for null or a destroyed object.</summary>
    public static bool Exists(this GameObject? gameObject) => gameObject is { IsDestroyed: false };

    /// <summary>False for null, a destroyed component or a component on a destroyed object.</summary>
    public static bool Exists(this Component? component) => component is { IsDestroyed: false };
}
