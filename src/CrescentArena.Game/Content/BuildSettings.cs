namespace CrescentArena.Game.Content;

/// <summary>Values fixed at build time: the version shown at start and the ad network's ids.</summary>
public static class BuildSettings
{
    /// <summary>The version shown after "v." on the start screen.</summary>
    public const string Version = "0.1.0";

    /// <summary>The ad network's application id.</summary>
    public const string AdApplicationId = "crescent-arena-offline-app";
}
