using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>A key whose value is a record string with a fixed set of fields.</summary>
public sealed class RecordKey : ProfileKey<RecordString>
{
    /// <summary>A record key holding <paramref name="fields"/>; <paramref name="firstRun"/> null when a new profile does not write it.</summary>
    public RecordKey(string name, RecordString? firstRun, IReadOnlyList<string> fields)
        : base(name, "a record with the fields " + string.Join(" ", fields), firstRun is { } record ? _ => record : null)
    {
        Fields = fields;
    }

    /// <summary>The field names the record holds, in their stored order.</summary>
    public IReadOnlyList<string> Fields { get; }

    /// <inheritdoc />
    public override RecordString Get(PrefStore prefs) => new(prefs.GetString(Name));

    /// <inheritdoc />
    public override void Set(PrefStore prefs, RecordString value) => prefs.SetString(Name, value.Text);

    /// <inheritdoc />
    public override bool Accepts(RecordString value) => value.Holds(Fields);

    private protected override bool TryParse(string text, out RecordString value)
    {
        value = new RecordString(text);
        return true;
    }
}
