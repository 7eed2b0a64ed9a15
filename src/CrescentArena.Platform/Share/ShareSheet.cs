using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Share;

/// <summary>
/// The share chooser of the system. Every request is recorded; with <see cref="Actions"/> set (the
/// desktop) it opens the in-game chooser, one at a time, until the player closes it. Headless there
/// is nothing to choose with, and a request is only recorded.
/// </summary>
public sealed class ShareSheet
{
    private readonly Engine _engine;
    private readonly List<ShareRequest> _requests = [];

    internal ShareSheet(Engine engine) => _engine = engine;

    /// <summary>What the chooser can do with a file; null when headless.</summary>
    public IShareActions? Actions { get; set; }

    /// <summary>The chooser's texts; the game sets them in the player's language.</summary>
    public ShareLabels Labels { get; set; } = ShareLabels.English;

    /// <summary>Every request made so far, oldest first.</summary>
    public IReadOnlyList<ShareRequest> Requests => _requests;

    /// <summary>The chooser on screen, or null.</summary>
    public ShareChooser? Chooser { get; private set; }

    /// <summary>True while the chooser is on screen.</summary>
    public bool IsOpen => Chooser is not null;

    /// <summary>Records the request and opens the chooser for it; false, and nothing done, while a chooser is open.</summary>
    public bool Share(ShareRequest request)
    {
        if (IsOpen)
            return false;
        _requests.Add(request);
        _engine.Log.Info($"share: {request.Action} {request.StreamUri} as {request.Type}");
        if (Actions is { } actions && request.LocalPath is { } path)
            Chooser = ShareChooser.Show(_engine, this, actions, path, request.ChooserTitle);
        return true;
    }

    internal void Closed(ShareChooser chooser)
    {
        if (Chooser == chooser)
            Chooser = null;
    }
}
