using CrescentArena.Game.Profile;
using CrescentArena.Platform.Ads;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Game.Ads;

/// <summary>
/// Pays a rewarded video that was still on screen when its lobby was left: the player watched it.
/// It pays at most once and lets go of the ad when it closes.
/// </summary>
public sealed class LateReward
{
    private readonly Engine _engine;
    private readonly RewardedVideoAd _ad;
    private readonly int _gold;

    private LateReward(Engine engine, RewardedVideoAd ad, int gold)
    {
        _engine = engine;
        _ad = ad;
        _gold = gold;
    }

    /// <summary>Listens for the reward of the ad on screen until it closes.</summary>
    public static void PayOnce(Engine engine, RewardedVideoAd ad, int gold)
    {
        var late = new LateReward(engine, ad, gold);
        ad.Rewarded += late.Rewarded;
        ad.Closed += late.Closed;
    }

    private void Rewarded(string type, double amount)
    {
        ProfileKeys.Gold.Add(_engine.Prefs, _gold);
        _engine.Log.Info($"A rewarded video watched after its lobby was left paid {_gold} gold.");
        Closed();
    }

    private void Closed()
    {
        _ad.Rewarded -= Rewarded;
        _ad.Closed -= Closed;
    }
}
