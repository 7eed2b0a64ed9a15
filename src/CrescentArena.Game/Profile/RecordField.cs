using System.Globalization;

namespace CrescentArena.Game.Profile;

/// <summary>Reads one field out of a record string such as "Name:Omar,Level:7" or "State:Available, Gold:2500".</summary>
public static class RecordField
{
    /// <summary>
    /// The text after the first occurrence of <paramref name="field"/> (with its colon) up to the next comma,
    /// exactly as stored (blanks kept); "" when the field is not in the record.
    /// </summary>
    public static string Read(string record, string field)
    {
        var at = record.IndexOf(field, StringComparison.Ordinal);
        if (at < 0)
            return "";
        var rest = record[(at + field.Length)..];
        var comma = rest.IndexOf(',');
        return comma < 0 ? rest : rest[..comma];
    }

    /// <summary>A whole number read from a field's text, blanks around it allowed; 0 when it is not a number.</summary>
    public static int ParseInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
