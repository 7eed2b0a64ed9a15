namespace CrescentArena.Platform.Ads;

/// <summary>How the offline network answers and shows: the game sets these from its build settings.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of requests that get an ad, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds (real time) between a request and its answer.</summary>
    public float LoadDelaySeconds { get; set; } = 1.5f;

    /// <summary>Every request fails with "No fill": the path a player without network takes.</summary>
    public bool NoFill { get; set; }

    /// <summary>Seconds an interstitial shows before it can be closed.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>Seconds a rewarded video must be watched to earn its reward; it can be closed earlier for nothing.</summary>
    public float RewardedSeconds { get; set; } = 15f;

    /// <summary>The reward the rewarded video reports.</summary>
    public string RewardType { get; set; } = "Gold";

    /// <summary>The amount the rewarded video reports.</summary>
    public double RewardAmount { get; set; } = 10000;
}
