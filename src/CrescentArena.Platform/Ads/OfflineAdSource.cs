using CrescentArena.Platform.Time;

namespace CrescentArena.Platform.Ads;

/// <summary>The network without a network: after the set delay a request fills at the set rate, drawn from the game's seeded source.</summary>
public sealed class OfflineAdSource(GameRandom random) : IAdSource
{
    public const string NoFillMessage = "No fill";

    public void Requested(AdNetwork network, AdLoad load)
    {
        var settings = network.Settings;
        var filled = !settings.NoFill && random.Value < settings.FillRate;
        network.Answer(load, filled ? null : NoFillMessage, settings.LoadDelaySeconds);
    }
}
