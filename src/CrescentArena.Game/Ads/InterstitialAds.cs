using System.Collections;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Ads;

/// <summary>
/// The ad shown when the player leaves a match: asked for when the match starts, shown on the way
/// out, and the lobby loads when it closes, or at once when none has loaded. The way out is taken
/// once: a load failure that arrives after it, or an event after the match is gone, does nothing.
/// </summary>
public sealed class InterstitialAds : Behaviour
{
    public string AppID = "";
    public string AdID = "";
    public string TestAdID = "";
    public InterstitialAd? Ad;
    public bool Test;
    public bool Work;
    public bool IsDone;
    public GameController? GC;

    private bool _continued;

    /// <summary>Leaves the match: shows the loaded ad, or goes to the lobby when there is none or one was shown already.</summary>
    public void ShowAd()
    {
        // The ad on screen ends the match itself when it closes.
        if (Ad is { IsShowing: true })
            return;
        if (IsDone)
        {
            Continue();
            return;
        }
        GC?.ClickSound?.Play();
        StartSequence(ShowStep(), nameof(ShowStep));
    }

    /// <summary>Loading screen, then the lobby; once per match, at normal game speed.</summary>
    public void Continue()
    {
        if (_continued)
            return;
        _continued = true;
        LeaveMatch.ToLobby(this);
    }

    /// <summary>Makes the ad for this match and asks for it.</summary>
    public void RequestAd()
    {
        Ad = Engine.Ads.CreateInterstitial(AdID);
        Ad.Loaded += HandleOnAdLoaded;
        Ad.FailedToLoad += HandleOnAdFailedToLoad;
        Ad.Opening += HandleOnAdOpened;
        Ad.Closed += HandleOnAdClosed;
        Ad.LeavingApplication += HandleOnAdLeavingApplication;
        var request = new AdRequest.Builder();
        if (Test)
            request.AddTestDevice(Content.BuildSettings.AdTestDeviceId);
        Ad.Load(request.Build());
    }

    public void HandleOnAdLoaded() => Engine.Log.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(string message)
    {
        Engine.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        if (Work)
            Continue();
    }

    public void HandleOnAdOpened() => Engine.Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        Engine.Log.Info("HandleAdClosed event received");
        if (Work)
            Continue();
    }

    public void HandleOnAdLeavingApplication() => Engine.Log.Info("HandleAdLeavingApplication event received");

    /// <inheritdoc />
    protected override void Start()
    {
        GC = Engine.Find("GameController")?.GetComponent<GameController>();
        if (Test)
            AdID = TestAdID;
        RequestAd();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Ad?.Destroy();

    private IEnumerator ShowStep()
    {
        if (Ad is not null && Ad.Show())
            IsDone = true;
        else
            Continue();
        yield return null;
    }
}
