namespace CrescentArena.Platform.UI;

/// <summary>What happens to the animated object when a clip finishes.</summary>
public enum UiClipEnd
{
    /// <summary>It stays as the clip's last frame left it.</summary>
    Stay,

    /// <summary>It is deactivated (a window closing).</summary>
    Deactivate,

    /// <summary>It is destroyed (a toast going away).</summary>
    Destroy,
}
