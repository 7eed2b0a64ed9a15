namespace CrescentArena.Platform.Ads;

/// <summary>The offline ad network: started once with the application id from the build settings.</summary>
public sealed class AdNetwork
{
    /// <summary>The application id it was started with, or null before start.</summary>
    public string? ApplicationId { get; private set; }

    /// <summary>True once started.</summary>
    public bool IsInitialized => ApplicationId is not null;

    /// <summary>Starts the network; later calls keep the first id.</summary>
    public void Initialize(string applicationId) => ApplicationId ??= applicationId;
}
