using System.Globalization;

namespace CrescentArena.Game.Profile;

/// <summary>
/// A record string such as "Name:2, Number:2, State:NotPurchased, Price:100000" or
/// "Name:Omar,Level:7": fields read with <see cref="RecordField"/>, and changed in place so that
/// every other byte — the separator style, a stray blank — stays as it was stored.
/// </summary>
public readonly record struct RecordString(string Text)
{
    /// <summary>Separator of the first-run, store and achievement records.</summary>
    public const string CommaBlank = ", ";

    /// <summary>Separator of the records the team writes.</summary>
    public const string Comma = ",";

    /// <summary>A record of these fields in this order, joined by <paramref name="separator"/>.</summary>
    public static RecordString Of(string separator, params ReadOnlySpan<(string Field, string Value)> fields)
    {
        var parts = new string[fields.Length];
        for (var i = 0; i < fields.Length; i++)
            parts[i] = fields[i].Field + CheckedValue(fields[i].Value);
        return new RecordString(string.Join(separator, parts));
    }

    /// <summary>The field's text exactly as stored (blanks kept); "" when the field is absent.</summary>
    public string Field(string field) => RecordField.Read(Text, field);

    /// <summary>The field as a whole number; 0 when it is absent or not a number.</summary>
    public int IntField(string field) => RecordField.ParseInt(Field(field));

    /// <summary>True when the record holds every one of <paramref name="fields"/>.</summary>
    public bool Holds(IEnumerable<string> fields)
    {
        foreach (var field in fields)
        {
            if (!Text.Contains(field, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The record with the value of <paramref name="field"/> replaced where <see cref="Field"/> finds it
    /// and the rest untouched; a field the record lacks is added at the end in the record's own separator style.
    /// </summary>
    public RecordString With(string field, string value)
    {
        CheckedValue(value);
        var at = Text.IndexOf(field, StringComparison.Ordinal);
        if (at < 0)
            return new RecordString(Text.Length == 0 ? field + value : Text + Separator + field + value);
        var start = at + field.Length;
        var end = Text.IndexOf(',', start);
        return new RecordString(Text[..start] + value + (end < 0 ? "" : Text[end..]));
    }

    /// <inheritdoc cref="With(string, string)"/>
    public RecordString With(string field, int value) => With(field, value.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    public override string ToString() => Text;

    private string Separator => Text.Contains(CommaBlank, StringComparison.Ordinal) ? CommaBlank : Comma;

    // A comma would end the field early and shift every later one.
    private static string CheckedValue(string value) =>
        value.Contains(',', StringComparison.Ordinal) ? throw new ArgumentException($"a record value cannot hold a comma: \"{value}\"", nameof(value)) : value;
}
