namespace CrescentArena.Platform.Ads;

/// <summary>
/// A full-screen ad of the network. Every request gets exactly one answer, the loaded or the
/// failed-to-load event; a failure never drops an ad already loaded. Events come from the frame loop
/// on the main thread, never from inside the call that caused them. Loading the next ad while one is
/// on screen leaves the one on screen alone.
/// </summary>
public abstract class Ad
{
    private int _ready;

    private protected Ad(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    /// <summary>The ad unit it loads from.</summary>
    public string AdUnitId { get; private protected set; }

    /// <summary>True while an ad is loaded and waiting to be shown.</summary>
    public bool IsLoaded => _ready > 0 && !IsDestroyed;

    /// <summary>True from <see cref="Show"/> until the player closes it.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>True once withdrawn: it answers and raises nothing more.</summary>
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action? LeavingApplication;

    /// <summary>Seconds of real time the ad counts down on screen.</summary>
    internal abstract float CountdownSeconds { get; }

    /// <summary>Whether the ad can be closed before its countdown ends.</summary>
    internal abstract bool ClosableEarly { get; }

    private protected AdNetwork Network { get; }

    /// <summary>Asks for an ad; the answer arrives later as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void Load(AdRequest request)
    {
        if (!IsDestroyed)
            Network.Request(this, request, AdUnitId);
    }

    /// <summary>Shows the loaded ad over everything; false (and nothing shown) when none is loaded or another ad is on screen.</summary>
    public bool Show()
    {
        if (!IsLoaded || Network.Showing is not null)
            return false;
        _ready--;
        IsShowing = true;
        Network.Open(this);
        return true;
    }

    /// <summary>Withdraws the ad: open requests are dropped and no more events come. An ad on screen stays until closed.</summary>
    private protected void Withdraw()
    {
        IsDestroyed = true;
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        Closed = null;
        LeavingApplication = null;
    }

    internal void Answered(string? failure)
    {
        if (failure is null)
        {
            _ready = 1;
            Loaded?.Invoke();
        }
        else
            FailedToLoad?.Invoke(failure);
    }

    internal void RaiseOpening() => Opening?.Invoke();

    internal void RaiseLeavingApplication() => LeavingApplication?.Invoke();

    internal virtual void CountdownEnded()
    {
    }

    internal void RaiseClosed()
    {
        IsShowing = false;
        Closed?.Invoke();
    }
}
