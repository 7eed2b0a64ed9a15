namespace CrescentArena.Platform.Ads;

/// <summary>A request the network has not answered yet: which ad asked, with what, and when.</summary>
public sealed class AdLoad
{
    internal AdLoad(Ad ad, AdRequest request, string adUnitId, double requestedAt)
    {
        Ad = ad;
        Request = request;
        AdUnitId = adUnitId;
        RequestedAt = requestedAt;
    }

    public Ad Ad { get; }

    public AdRequest Request { get; }

    public string AdUnitId { get; }

    /// <summary>Real seconds since the start of the run when the request was made.</summary>
    public double RequestedAt { get; }

    /// <summary>True once answered (or dropped with its ad).</summary>
    public bool IsAnswered { get; internal set; }
}
