using System.Globalization;
using CrescentArena.Platform.Prefs;

namespace CrescentArena.Game.Profile;

/// <summary>A 32-bit float key with the finite range its values keep to.</summary>
public sealed class FloatKey : ProfileKey<float>
{
    /// <summary>A key from <paramref name="min"/> to <paramref name="max"/>, written as <paramref name="firstRun"/> by a new profile.</summary>
    public FloatKey(string name, float firstRun, float min, float max)
        : base(name, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", _ => firstRun)
    {
        Min = min;
        Max = max;
    }

    /// <summary>The smallest value the key keeps.</summary>
    public float Min { get; }

    /// <summary>The largest value the key keeps.</summary>
    public float Max { get; }

    /// <inheritdoc />
    public override float Get(PrefStore prefs) => prefs.GetFloat(Name);

    /// <inheritdoc />
    public override void Set(PrefStore prefs, float value) => prefs.SetFloat(Name, value);

    /// <inheritdoc />
    public override bool Accepts(float value) => value >= Min && value <= Max;

    private protected override bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
