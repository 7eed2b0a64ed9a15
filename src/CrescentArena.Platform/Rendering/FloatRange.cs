using CrescentArena.Platform.Time;

namespace CrescentArena.Platform.Rendering;

/// <summary>A value drawn between two ends, both included; equal ends give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value from the range.</summary>
    public float Sample(GameRandom random) => Max > Min ? random.Range(Min, Max) : Min;
}
