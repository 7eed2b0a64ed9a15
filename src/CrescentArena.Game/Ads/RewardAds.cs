using System.Collections;
using System.Globalization;
using CrescentArena.Game.Lobby;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Ads;

/// <summary>
/// The lobby's button for watching a rewarded video: 10000 gold a view, at most the day's
/// "ResidualRewardAds" views. One ad is kept loading; a press without one asks again and shows the
/// ad as soon as it arrives, three times, then answers "Try later". A view counts when it shows.
/// </summary>
public sealed class RewardAds : Behaviour
{
    /// <summary>Gold paid for one watched video, whatever amount the network reports.</summary>
    public const int Reward = 10000;

    /// <summary>Presses without a loaded ad that are answered with a new request.</summary>
    public const int MaxAttempts = 3;

    public string AppID = "";
    public string AdID = "";
    public string TestAdID = "";
    public RewardedVideoAd? Ad;

    /// <summary>The last network event, for the debug log.</summary>
    public string _event = "";

    /// <summary>The last show decision, for the debug log.</summary>
    public string _state = "";

    /// <summary>The day's views left, under the button.</summary>
    public Text? ResidualAdsText;

    public int ResidualAds;
    public int Attempts;

    /// <summary>An ad was asked for by a press while none was loaded: show it when it arrives.</summary>
    public bool ReRequestAd;

    public bool Test;
    public OutGameController? GC;

    /// <summary>The lobby's match search; a late ad waits while it runs.</summary>
    public Fight? fight;

    // This lobby put the ad on screen and it has not closed yet: its reward is ours to pay.
    private bool _watching;
    private bool _rewarded;
    // A press asked for an ad; its failure is answered with one toast.
    private bool _pressWaiting;

    /// <summary>Bound to the watch button; also shows a re-requested ad when it arrives.</summary>
    public void ShowAd()
    {
        GC?.ClickSound?.Play();
        StartSequence(ShowStep(), nameof(ShowStep));
    }

    /// <summary>Asks the network for the next ad.</summary>
    public void RequestAd()
    {
        Ad = Engine.Ads.RewardedVideo;
        var request = new AdRequest.Builder();
        if (Test)
            request.AddTestDevice(Content.BuildSettings.AdTestDeviceId);
        Ad.Load(request.Build(), AdID);
    }

    public void HandleAdLoaded()
    {
        Event("HandleAdLoaded event received");
        // An ad is there for the press that asked: a later failure is no answer to it.
        _pressWaiting = false;
    }

    public void HandleAdFailedToLoad(string message)
    {
        Event("HandleAdFailedToLoad event received with message: " + message);
        if (!_pressWaiting)
            return;
        _pressWaiting = false;
        Toast("Try later , An error occurred , Oops", "عفوا , حدث خطأ , حاول لاحقا");
    }

    public void HandleAdOpened() => Event("HandleAdOpened event received");

    public void HandleAdStarted() => Event("HandleAdStarted event received");

    public void HandleAdClosed()
    {
        Event("HandleAdClosed event received");
        if (!_watching)
            return;
        _watching = false;
        // Closed early: the view is spent and the next ad is wanted all the same.
        if (!_rewarded)
            RequestAd();
    }

    public void HandleAdRewarded(string type, double amount)
    {
        if (!_watching || _rewarded)
            return;
        _rewarded = true;
        ProfileKeys.Gold.Add(Engine.Prefs, Reward);
        GC?.CoinsSound?.Play();
        Event("HandleAdRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        GC?.Interface?.Set();
        RequestAd();
    }

    public void HandleAdLeftApplication() => Event("HandleAdLeftApplication event received");

    /// <inheritdoc />
    protected override void Start()
    {
        GC ??= Engine.Find("GameController")?.GetComponent<OutGameController>();
        if (Test)
            AdID = TestAdID;
        Ad = Engine.Ads.RewardedVideo;
        Ad.Loaded += HandleAdLoaded;
        Ad.FailedToLoad += HandleAdFailedToLoad;
        Ad.Opening += HandleAdOpened;
        Ad.Started += HandleAdStarted;
        Ad.Rewarded += HandleAdRewarded;
        Ad.Closed += HandleAdClosed;
        Ad.LeavingApplication += HandleAdLeftApplication;
        RequestAd();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        ResidualAds = ProfileKeys.ResidualRewardAds.Get(Engine.Prefs);
        var count = ResidualAds.ToString(CultureInfo.InvariantCulture);
        if (ResidualAdsText is not null && Language.TryPick(Engine.Prefs, count + " : Residual Ads", "الإعلانات المتبقية : " + count, out var text))
            ResidualAdsText.Value = text;
        if (ReRequestAd && Ad is { IsLoaded: true } && LateAdMayShow())
        {
            ReRequestAd = false;
            Attempts = 0;
            ShowAd();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        var ad = Engine.Ads.RewardedVideo;
        ad.Loaded -= HandleAdLoaded;
        ad.FailedToLoad -= HandleAdFailedToLoad;
        ad.Opening -= HandleAdOpened;
        ad.Started -= HandleAdStarted;
        ad.Rewarded -= HandleAdRewarded;
        ad.Closed -= HandleAdClosed;
        ad.LeavingApplication -= HandleAdLeftApplication;
        // The player is still watching what this lobby showed: the reward is theirs.
        if (_watching && !_rewarded)
            LateReward.PayOnce(Engine, ad, Reward);
    }

    // A late ad never pops up over a match search, nor as the lobby is left for the match (the ad
    // would stay over it), nor over another ad; it waits for the way to be clear.
    private bool LateAdMayShow() =>
        fight is not { Searching: true } && !Engine.Scenes.IsLoading && Engine.Ads.Showing is null;

    private IEnumerator ShowStep()
    {
        // A press that lands with an ad already up (a click and its key in one frame) asked for that
        // ad: it neither counts as a try nor queues another ad to pop up after it.
        if (Engine.Ads.Showing is not null)
            yield break;
        if (ResidualAds <= 0)
            Toast("Carried out your attempts Try tomorrow", "نفذت محاولاتك لليوم حاول غدا");
        else if (Attempts < MaxAttempts)
        {
            if (Ad is not null && Ad.Show())
            {
                ReRequestAd = false;
                Attempts = 0;
                _pressWaiting = false;
                _watching = true;
                _rewarded = false;
                _state = "Show ..";
                ProfileKeys.ResidualRewardAds.Set(Engine.Prefs, ResidualAds - 1);
            }
            else
            {
                ReRequestAd = true;
                Attempts++;
                _state = "ReRequestAd";
                _pressWaiting = true;
                RequestAd();
                Toast("the ad has not been loaded yet , Sorry", "عفوا , لم يتم تحميل الإعلان بعد , إنتظر قليلا");
            }
        }
        else
            Toast("Try later", "حاولا لاحقا");
        Engine.Log.Info("RewardAds: " + _state);
        yield return null;
    }

    private void Event(string what)
    {
        _event = what;
        Engine.Log.Info(what);
    }

    private void Toast(string english, string arabic) => GC?.Notice(english, arabic);
}
