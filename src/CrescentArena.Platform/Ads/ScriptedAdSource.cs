namespace CrescentArena.Platform.Ads;

/// <summary>A network for tests: requests wait until the test fills or fails them, or for ever.</summary>
public sealed class ScriptedAdSource : IAdSource
{
    private readonly List<AdLoad> _pending = [];
    private AdNetwork? _network;

    /// <summary>Requests not answered yet, oldest first.</summary>
    public IReadOnlyList<AdLoad> Pending
    {
        get
        {
            _pending.RemoveAll(load => load.IsAnswered);
            return _pending;
        }
    }

    /// <summary>Requests made so far.</summary>
    public int RequestCount { get; private set; }

    public void Requested(AdNetwork network, AdLoad load)
    {
        _network = network;
        _pending.Add(load);
        RequestCount++;
    }

    /// <summary>Fills the oldest open request; its loaded event comes in the next frame. False when none is open.</summary>
    public bool Fill() => Answer(null);

    /// <summary>Fails the oldest open request with a message; the event comes in the next frame.</summary>
    public bool Fail(string message = OfflineAdSource.NoFillMessage) => Answer(message);

    private bool Answer(string? failure)
    {
        var load = Pending.Count > 0 ? _pending[0] : null;
        if (load is null || _network is null)
            return false;
        _network.Answer(load, failure, 0f);
        return true;
    }
}
