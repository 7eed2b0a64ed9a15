namespace CrescentArena.Platform.Ads;

/// <summary>Decides how and when requests are answered; answers go back through <see cref="AdNetwork.Answer"/>.</summary>
public interface IAdSource
{
    /// <summary>A request was made.</summary>
    void Requested(AdNetwork network, AdLoad load);
}
