using System.Runtime.CompilerServices;
using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>
/// White noise from the game's seeded random source, so every render is the same. The samples are
/// drawn once into a table (about 1.5 s at 44.1 kHz) and read round it, far cheaper per sample
/// than a fresh draw and too long a cycle to be heard in a filtered burst.
/// </summary>
internal sealed class Noise
{
    private const int TableSize = 1 << 16;
    private readonly GameRandom _random;
    private readonly float[] _table = new float[TableSize];
    private int _position;

    public Noise(int seed)
    {
        _random = new GameRandom(seed);
        for (var i = 0; i < TableSize; i++)
            _table[i] = _random.Range(-1f, 1f);
    }

    /// <summary>The next sample, -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        _position = (_position + 1) & (TableSize - 1);
        return _table[_position];
    }

    /// <summary>A float in a range, for varying a sound (pitch, length) from the same seed.</summary>
    public float Range(float min, float max) => _random.Range(min, max);
}
