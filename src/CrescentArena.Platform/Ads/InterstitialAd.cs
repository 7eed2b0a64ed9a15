namespace CrescentArena.Platform.Ads;

/// <summary>An interstitial: shown between two screens, closable once its countdown has run.</summary>
public sealed class InterstitialAd : Ad
{
    internal InterstitialAd(AdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    internal override float CountdownSeconds => Network.Settings.InterstitialSeconds;

    internal override bool ClosableEarly => false;

    /// <summary>Withdraws the ad when its scene ends: open requests are dropped and no more events come; one on screen stays until closed.</summary>
    public void Destroy() => Withdraw();
}
