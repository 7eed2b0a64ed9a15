using System.Globalization;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>A 32-bit integer key with the range its values keep to.</summary>
public sealed class IntKey : ProfileKey<int>
{
    /// <summary>A key from <paramref name="min"/> to <paramref name="max"/>; <paramref name="firstRun"/> null when a new profile does not write it.</summary>
    public IntKey(string name, int? firstRun, int min, int max = int.MaxValue)
        : base(name, RangeText(min, max), firstRun is { } value ? _ => value : null)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The smallest value the key keeps.</summary>
    public int Min { get; }

    /// <summary>The largest value the key keeps.</summary>
    public int Max { get; }

    /// <inheritdoc />
    public override int Get(PrefStore prefs) => prefs.GetInt(Name);

    /// <inheritdoc />
    public override void Set(PrefStore prefs, int value) => prefs.SetInt(Name, value);

    /// <summary>
    /// Adds <paramref name="amount"/> to the stored value brought into the range first (a hand-edited
    /// -3 counts from the range's start); the sum stops at an end of the range instead of wrapping.
    /// </summary>
    public void Add(PrefStore prefs, int amount) => Set(prefs, (int)Math.Clamp((long)Math.Clamp(Get(prefs), Min, Max) + amount, Min, Max));

    /// <inheritdoc />
    public override bool Accepts(int value) => value >= Min && value <= Max;

    private protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string RangeText(int min, int max) => max == int.MaxValue
        ? $"a whole number of at least {min.ToString(CultureInfo.InvariantCulture)}"
        : $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
}
