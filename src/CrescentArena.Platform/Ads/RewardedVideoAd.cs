namespace CrescentArena.Platform.Ads;

/// <summary>
/// The one rewarded video of the application, shared by every scene that uses it: watched to the
/// end of its countdown it raises <see cref="Rewarded"/>; closed earlier it pays nothing. It outlives
/// scenes, so a scene that listens takes its handlers off again when it ends.
/// </summary>
public sealed class RewardedVideoAd : Ad
{
    internal RewardedVideoAd(AdNetwork network) : base(network, "")
    {
    }

    public event Action? Started;

    /// <summary>The reward earned: its type and amount.</summary>
    public event Action<string, double>? Rewarded;

    internal override float CountdownSeconds => Network.Settings.RewardedSeconds;

    internal override bool ClosableEarly => true;

    /// <summary>Asks for an ad from an ad unit; the answer arrives later as the loaded or failed-to-load event.</summary>
    public void Load(AdRequest request, string adUnitId)
    {
        AdUnitId = adUnitId;
        Load(request);
    }

    internal void RaiseStarted() => Started?.Invoke();

    internal override void CountdownEnded() => Rewarded?.Invoke(Network.Settings.RewardType, Network.Settings.RewardAmount);
}
