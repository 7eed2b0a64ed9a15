using System.Text.Json.Nodes;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Reporting;

/// <summary>
/// Keeps, per rewarded video shown, the day's views left once it showed, whether it paid, and the
/// gold it added between opening and closing.
/// </summary>
internal sealed class RewardedAdRecorder
{
    private readonly List<JsonObject> _views = [];
    private readonly Engine _engine;
    private JsonObject? _open;
    private int _goldAtOpen;

    public RewardedAdRecorder(Engine engine)
    {
        _engine = engine;
        var ad = engine.Ads.RewardedVideo;
        ad.Opening += Opened;
        ad.Rewarded += (_, _) => _open?["rewarded"] = true;
        ad.Closed += Closed;
    }

    public JsonArray ToJson() => new(_views.Select(v => (JsonNode?)v.DeepClone()).ToArray());

    private void Opened()
    {
        _goldAtOpen = ProfileKeys.Gold.Get(_engine.Prefs);
        _open = new JsonObject
        {
            ["frame"] = _engine.Time.FrameCount,
            ["residualRewardAds"] = ProfileKeys.ResidualRewardAds.Get(_engine.Prefs),
            ["rewarded"] = false,
        };
        _views.Add(_open);
    }

    private void Closed()
    {
        if (_open is null)
            return;
        _open["gold"] = ProfileKeys.Gold.Get(_engine.Prefs) - _goldAtOpen;
        _open = null;
    }
}
