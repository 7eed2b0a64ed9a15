/*
 * Polls the profile's achievement records before each frame and notes a claim when a record's
 * state turns to "Complete" between two polls.
 */
using System.Text.Json.Nodes;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Reporting;

/// <summary>
/// Keeps, per achievement claimed during the run, its record, the reward the record names, the gold
/// the claim added and the running total of claimed gold afterwards.
/// </summary>
internal sealed class AchievementRecorder : IFrameDriver
{
    private readonly RecordKey[] _records =
    [
        .. ProfileKeys.KillAchievements.Select(goal => ProfileKeys.KillAchievement(goal.Goal)),
        .. ProfileKeys.VictoryAchievements.Select(goal => ProfileKeys.VictoryAchievement(goal.Goal)),
    ];

    private readonly Dictionary<RecordKey, string> _seen = [];
    private readonly List<JsonObject> _claims = [];
    private int _gold;

    public void BeforeFrame(Engine engine)
    {
        var prefs = engine.Prefs;
        var gold = ProfileKeys.Gold.Get(prefs);
        foreach (var key in _records)
        {
            var record = key.Get(prefs);
            if (_seen.TryGetValue(key, out var was) && was == record.Text)
                continue;
            // The first sight of a record only sets its baseline, so one already complete when the
            // run starts is not a claim.
            var claimed = was is not null && RecordField.Read(was, RecordFields.State) != "Complete" && record.Field(RecordFields.State) == "Complete";
            _seen[key] = record.Text;
            if (!claimed)
                continue;
            _claims.Add(new JsonObject
            {
                ["frame"] = engine.Time.FrameCount,
                ["record"] = key.Name,
                ["reward"] = record.IntField(RecordFields.Gold),
                ["gold"] = gold - _gold,
                ["golds"] = ProfileKeys.Golds.Get(prefs),
            });
        }
        // Kept for the next poll, where a claim's gold is the change since this one: 100 then 150
        // gives 50. Two claims found in the same poll both carry the whole change. The initial 0
        // is never used for a claim, as the first poll finds none.
        _gold = gold;
    }

    public JsonArray ToJson() => new(_claims.Select(c => (JsonNode?)c.DeepClone()).ToArray());
}
