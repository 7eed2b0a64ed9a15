using System.Runtime.CompilerServices;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>
/// <see cref="Envelope.AttackDecay"/> one sample at a time: a linear rise, then an exponential fall
/// kept as a running product instead of an exponential per sample.
/// </summary>
internal struct Fade(int sampleRate, float attackSeconds, float decaySeconds)
{
    private readonly int _attackFrames = (int)(attackSeconds * sampleRate);
    private readonly float _fall = MathF.Exp(-1f / (decaySeconds * sampleRate));
    private int _frame;
    private float _level = 1f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var frame = _frame++;
        if (frame < _attackFrames)
            return (float)frame / _attackFrames;
        var level = _level;
        _level *= _fall;
        return level;
    }
}
