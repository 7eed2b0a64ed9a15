/*
 * Builds the run's summary as a JSON tree and writes it to disk. Build reads the engine as it
 * stands, so it belongs after the last frame and the final profile flush; GameRunner then adds the
 * ad and achievement entries to the returned object before TryWrite saves it.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Reporting;

/// <summary>The JSON summary of a run that scripts read: frames, scenes, profile, frame times, errors, matches.</summary>
internal static class RunReport
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The matches array becomes part of the returned tree, so it must not already have a parent.
    /// </summary>
    public static JsonObject Build(Engine engine, FrameStats stats, JsonArray matches)
    {
        var profile = new JsonObject();
        foreach (var (key, value) in engine.Prefs.Snapshot())
        {
            // JSON has no number for NaN or infinity and the serializer throws on them, so such
            // floats go in as text.
            profile[key] = value switch
            {
                int i => JsonValue.Create(i),
                float f => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                _ => JsonValue.Create(value.ToString()),
            };
        }
        return new JsonObject
        {
            ["frames"] = engine.Time.FrameCount,
            ["gameSeconds"] = Math.Round(engine.Time.Time, 3),
            ["scenes"] = new JsonArray(engine.Scenes.Visited.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray()),
            ["profile"] = profile,
            ["frameMs"] = new JsonObject
            {
                ["p50"] = Math.Round(stats.Percentile(0.50), 3),
                ["p95"] = Math.Round(stats.Percentile(0.95), 3),
                ["p99"] = Math.Round(stats.Percentile(0.99), 3),
                ["max"] = Math.Round(stats.Max, 3),
            },
            ["errors"] = new JsonObject
            {
                ["count"] = engine.Log.ErrorCount,
                ["first"] = new JsonArray(engine.Log.FirstErrors.Select(e => (JsonNode?)JsonValue.Create(e)).ToArray()),
            },
            ["stateHash"] = StateHash.Of(engine),
            ["matches"] = matches,
        };
    }

    /// <summary>Writes the report; false, with the reason, when the file cannot be written.</summary>
    public static bool TryWrite(string path, JsonObject report, out string problem)
    {
        // A disk or permission failure comes back as a reason, letting the caller report it and
        // still flush its log; other exceptions pass through.
        try
        {
            // Null only when the path is a root, which has no parent folder to create.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            // Replaces an existing report.
            File.WriteAllText(path, report.ToJsonString(Options));
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
