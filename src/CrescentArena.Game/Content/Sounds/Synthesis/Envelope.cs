using System.Runtime.CompilerServices;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>Amplitude shapes over time in seconds.</summary>
internal static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/> then an exponential fall with time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float AttackDecay(float t, float attack, float decay)
    {
        if (t < 0f)
            return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A linear rise, a hold at full and a linear fall, over a note of <paramref name="length"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Swell(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length)
            return 0f;
        var rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        var fall = release > 0f ? Math.Min(1f, (length - t) / release) : 1f;
        return Math.Min(rise, fall);
    }

    /// <summary>A smooth rise and fall (a raised cosine) between two times.</summary>
    public static float Hump(float t, float from, float to)
    {
        if (t <= from || t >= to)
            return 0f;
        var x = (t - from) / (to - from);
        return 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * x);
    }
}
