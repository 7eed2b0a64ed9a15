/*
 * Turns the profile's key/value entries into UTF-8 JSON bytes and back, for PrefFile to save and
 * load. Writing wraps each value in a small object with a type tag, and reading uses that tag to
 * rebuild the same .NET type. Damage is handled at two levels: text that is not a JSON object
 * fails the whole read, while a bad entry is only reported and skipped. No state is kept between
 * calls; results and problems go into lists the caller passes in.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CrescentArena.Platform.Prefs;

/// <summary>
/// The profile file's text: one object of key → { "t": "s" | "i" | "f", "v": value }.
/// The explicit tag keeps 3 and 3.0 apart; floats are written shortest-round-trip, and the
/// non-finite ones as the texts "NaN", "Infinity", "-Infinity", since JSON has no number for them.
/// </summary>
internal static class PrefJson
{
    /// <summary>
    /// These names and tags are the stored format, shared by WriteValue and TryReadValue. After
    /// changing one, entries in existing files no longer match and are skipped on load.
    /// </summary>
    private const string TypeField = "t";
    private const string ValueField = "v";
    private const string TextTag = "s";
    private const string IntTag = "i";
    private const string FloatTag = "f";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps Arabic names readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Comments and a trailing comma are accepted, where the default options would reject the whole
    /// file. Comments are not kept, so the next save drops them.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static byte[] Write(IEnumerable<KeyValuePair<string, object>> entries)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is copied below, or the bytes could be incomplete.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads <paramref name="bytes"/> into <paramref name="entries"/>. False when the text is not a
    /// JSON object at all; true otherwise, with one line in <paramref name="problems"/> per skipped entry.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, List<KeyValuePair<string, object>> entries, List<string> problems)
    {
        // The JSON parser rejects a leading UTF-8 byte order mark, which some text editors add, so
        // it is cut off first.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            // Every false return adds a problem first, because PrefFile logs problems[0] without
            // checking the count.
            problems.Add($"not valid JSON ({e.Message})");
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"top level is {document.RootElement.ValueKind}, not an object");
                return false;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                try
                {
                    if (TryReadValue(property.Value, out var value))
                    {
                        // A repeated key is added again here; PrefStore assigns entries in order,
                        // so the last one wins.
                        entries.Add(new(property.Name, value));
                    }
                    else
                    {
                        problems.Add($"skipped entry {Quote(property.Name)}: {Shorten(property.Value.GetRawText())}");
                    }
                }
                catch (InvalidOperationException)
                {
                    // The parser checks UTF-8 inside texts only when they are read.
                    problems.Add("skipped entry with text that is not valid UTF-8");
                }
            }
        }

        return true;
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteString(TypeField, TextTag);
                writer.WriteString(ValueField, text);
                break;
            case int number:
                writer.WriteString(TypeField, IntTag);
                writer.WriteNumber(ValueField, number);
                break;
            // WriteNumber throws for NaN and the infinities, so only finite floats may reach it;
            // the next case writes the others as text.
            case float number when float.IsFinite(number):
                writer.WriteString(TypeField, FloatTag);
                writer.WriteNumber(ValueField, number);
                break;
            case float number:
                writer.WriteString(TypeField, FloatTag);
                writer.WriteString(ValueField, number.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                throw new ArgumentException($"unsupported value type {value.GetType()}", nameof(value));
        }
    }

    private static bool TryReadValue(JsonElement entry, out object value)
    {
        value = "";
        // The kind is checked first because TryGetProperty throws on anything but an object.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeField, out var tag) || tag.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueField, out var raw))
        {
            return false;
        }

        switch (tag.GetString())
        {
            case TextTag when raw.ValueKind == JsonValueKind.String:
                value = raw.GetString()!;
                return true;
            // A fraction or a number beyond 32 bits fails: tag "i" with 3.5 or 3000000000 is
            // skipped, not rounded or wrapped. TryGetInt32 throws on a non-number, hence the kind
            // check before it.
            case IntTag when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var number):
                value = number;
                return true;
            case FloatTag when TryReadFloat(raw, out var single):
                value = single;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Parses number and string tokens alike, so 1.5, "1.5" and "NaN" all load; any other kind
    /// gives null, which TryParse turns into false.
    /// </summary>
    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        var text = raw.ValueKind switch
        {
            JsonValueKind.Number => raw.GetRawText(),
            JsonValueKind.String => raw.GetString(),
            _ => null,
        };
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Escaping keeps control characters in a key from breaking the log line. It comes before
    /// shortening, so the 80-character limit counts escaped text.
    /// </summary>
    private static string Quote(string key) => Shorten(JsonEncodedText.Encode(key).ToString());

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
