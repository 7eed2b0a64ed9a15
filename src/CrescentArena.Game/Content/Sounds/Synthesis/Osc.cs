using System.Runtime.CompilerServices;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>Waveforms by phase in cycles (0 to 1), from a table so music renders fast.</summary>
internal static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    /// <summary>Sine of a phase in cycles; any phase, wrapped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        var position = (phase - MathF.Floor(phase)) * TableSize;
        var index = (int)position;
        var frac = position - index;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * frac;
    }

    /// <summary>Triangle of a phase in cycles, -1 to 1: soft, few overtones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase) => 4f * MathF.Abs(phase - MathF.Floor(phase + 0.5f)) - 1f;

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float[] MakeSineTable()
    {
        // One guard entry past the end so interpolation never wraps.
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}
