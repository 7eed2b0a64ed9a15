using System.Text.Json.Nodes;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Reporting;

/// <summary>
/// Keeps, per rewarded video shown, the day's views left before and once it showed, whether it paid,
/// and the gold it added between opening and closing.
/// </summary>
internal sealed class RewardedAdRecorder : IFrameDriver
{
    private readonly List<JsonObject> _views = [];
    private readonly Engine _engine;
    private JsonObject? _open;
    private int _goldAtOpen;
    private int? _residual;
    private int? _residualBeforeShow;

    public RewardedAdRecorder(Engine engine)
    {
        _engine = engine;
        var ad = engine.Ads.RewardedVideo;
        ad.Opening += Opened;
        ad.Rewarded += (_, _) => _open?["rewarded"] = true;
        ad.Closed += Closed;
    }

    // The view is spent in the frame of the press and the ad opens a frame later: the count from
    // before the drop is kept for the opening.
    public void BeforeFrame(Engine engine)
    {
        var residual = ProfileKeys.ResidualRewardAds.Get(engine.Prefs);
        if (residual < _residual)
            _residualBeforeShow = _residual;
        _residual = residual;
    }

    public JsonArray ToJson() => new(_views.Select(v => (JsonNode?)v.DeepClone()).ToArray());

    private void Opened()
    {
        _goldAtOpen = ProfileKeys.Gold.Get(_engine.Prefs);
        _open = new JsonObject
        {
            ["frame"] = _engine.Time.FrameCount,
            ["residualBefore"] = _residualBeforeShow,
            ["residualRewardAds"] = ProfileKeys.ResidualRewardAds.Get(_engine.Prefs),
            ["rewarded"] = false,
        };
        _views.Add(_open);
        _residualBeforeShow = null;
    }

    private void Closed()
    {
        if (_open is null)
            return;
        _open["gold"] = ProfileKeys.Gold.Get(_engine.Prefs) - _goldAtOpen;
        _open = null;
    }
}
