namespace CrescentArena.Game.Content;

/// <summary>Values fixed at build time: the version shown at start and the ad network's ids and behaviour.</summary>
public static class BuildSettings
{
    /// <summary>The version shown after "v." on the start screen.</summary>
    public const string Version = "0.1.0";

    /// <summary>The ad network's application id.</summary>
    public const string AdApplicationId = "crescent-arena-offline-app";

    /// <summary>The interstitial ad unit, shown when a match is left.</summary>
    public const string InterstitialAdUnitId = "crescent-arena/interstitial/match-exit";

    /// <summary>The network's test unit for interstitials.</summary>
    public const string InterstitialTestAdUnitId = "offline-test/interstitial";

    /// <summary>The rewarded-video ad unit of the lobby.</summary>
    public const string RewardedAdUnitId = "crescent-arena/rewarded/lobby-gold";

    /// <summary>The network's test unit for rewarded videos.</summary>
    public const string RewardedTestAdUnitId = "offline-test/rewarded";

    /// <summary>The device marked as a test device in requests when ads run in test mode.</summary>
    public const string AdTestDeviceId = "offline-test-device";

    /// <summary>Whether the ad components use the test units and mark the test device.</summary>
    public const bool AdTest = false;

    /// <summary>Share of ad requests that fill, 0 to 1.</summary>
    public const float AdFillRate = 0.9f;

    /// <summary>Seconds an ad takes to load.</summary>
    public const float AdLoadSeconds = 1.5f;

    /// <summary>Set to make every request fail with "No fill", as a player without network would see.</summary>
    public const bool AdNoFill = false;

    /// <summary>Seconds an interstitial shows before it can be closed.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>Seconds a rewarded video must run to earn its reward.</summary>
    public const float RewardedSeconds = 15f;
}
