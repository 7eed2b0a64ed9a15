using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Ads;

/// <summary>
/// The offline ad network: interstitials made per scene and the one shared rewarded video. A
/// request is answered by the <see cref="Source"/> (after a delay, at a fill rate, or as a test
/// says); every answer and every event of an ad is raised from the frame loop on the main thread.
/// A shown ad covers the whole window with an overlay that stays across scene loads until the
/// player closes it.
/// </summary>
public sealed class AdNetwork
{
    private readonly Engine _engine;
    private readonly List<(double Due, Ad Ad, string What, Action Raise)> _events = [];
    private readonly List<(double Due, Ad Ad, string What, Action Raise)> _due = [];

    internal AdNetwork(Engine engine)
    {
        _engine = engine;
        Source = new OfflineAdSource(engine.Random);
        RewardedVideo = new RewardedVideoAd(this);
    }

    /// <summary>The application id it was started with, or null before start.</summary>
    public string? ApplicationId { get; private set; }

    /// <summary>True once started.</summary>
    public bool IsInitialized => ApplicationId is not null;

    /// <summary>Fill rate, delays and countdowns.</summary>
    public AdNetworkSettings Settings { get; } = new();

    /// <summary>Who answers requests: the offline filler, or a <see cref="ScriptedAdSource"/> in tests.</summary>
    public IAdSource Source { get; set; }

    /// <summary>What a shown ad shows; the game fills it (house ads for its store). Null shows a plain card.</summary>
    public Func<AdCreative>? Creatives { get; set; }

    /// <summary>The application's one rewarded video.</summary>
    public RewardedVideoAd RewardedVideo { get; }

    /// <summary>The ad on screen, or null.</summary>
    public Ad? Showing { get; private set; }

    /// <summary>The overlay of the ad on screen, or null.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>Starts the network; later calls keep the first id.</summary>
    public void Initialize(string applicationId) => ApplicationId ??= applicationId;

    /// <summary>A new interstitial for an ad unit.</summary>
    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    /// <summary>
    /// Answers a request: loaded when <paramref name="failure"/> is null, otherwise failed with it as
    /// the message, raised in the first frame at least <paramref name="afterSeconds"/> of real time on.
    /// A request is answered once; later answers are ignored. Safe to call from any thread.
    /// </summary>
    public void Answer(AdLoad load, string? failure, float afterSeconds)
    {
        lock (load)
        {
            if (load.IsAnswered)
                return;
            load.IsAnswered = true;
        }
        Post(load.Ad, failure is null ? "loaded" : "failed to load", () => load.Ad.Answered(failure), afterSeconds);
    }

    internal void Request(Ad ad, AdRequest request, string adUnitId) =>
        Source.Requested(this, new AdLoad(ad, request, adUnitId, _engine.Time.UnscaledTime));

    internal void Open(Ad ad)
    {
        Showing = ad;
        Overlay = AdOverlay.Show(_engine, this, ad, Creatives?.Invoke());
        Post(ad, "opening", ad.RaiseOpening);
        if (ad is RewardedVideoAd video)
            Post(ad, "started", video.RaiseStarted);
    }

    internal void CountdownEnded(Ad ad) => Post(ad, "countdown end", ad.CountdownEnded);

    internal void LeftApplication(Ad ad) => Post(ad, "leaving application", ad.RaiseLeavingApplication);

    internal void Close(Ad ad)
    {
        if (Showing != ad)
            return;
        Showing = null;
        Overlay = null;
        Post(ad, "closed", ad.RaiseClosed);
    }

    /// <summary>Raises the events that are due, in the order they were posted; called once a frame by the engine.</summary>
    internal void Tick()
    {
        var now = _engine.Time.UnscaledTime;
        _due.Clear();
        lock (_events)
        {
            if (_events.Count == 0)
                return;
            for (var i = 0; i < _events.Count; i++)
                if (_events[i].Due <= now)
                    _due.Add(_events[i]);
            _events.RemoveAll(e => e.Due <= now);
        }
        foreach (var (_, ad, what, raise) in _due)
        {
            // A withdrawn ad raises nothing more, except the close of the one on screen.
            if (ad.IsDestroyed && what != "closed")
                continue;
            try
            {
                raise();
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"A handler of the ad event \"{what}\" failed: {ex}");
            }
        }
    }

    // Due in the next frame at the earliest, so an event never fires inside the call that caused it; a
    // source answering from another thread only adds to the queue, which the frame loop empties.
    private void Post(Ad ad, string what, Action raise, float afterSeconds = 0f)
    {
        lock (_events)
            _events.Add((_engine.Time.UnscaledTime + Math.Max(afterSeconds, 1e-6), ad, what, raise));
    }
}
