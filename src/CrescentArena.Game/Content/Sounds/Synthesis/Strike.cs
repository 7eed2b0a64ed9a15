namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>Struck sounds added into a mono buffer from a start time: bells and thuds.</summary>
internal static class Strike
{
    /// <summary>
    /// A small struck bar: three inharmonic partials, the higher ones dying first. The lowest
    /// fades with time constant <paramref name="ringSeconds"/>; give the clip about four of them.
    /// </summary>
    public static void Bell(float[] samples, int rate, float start, float hz, float level, float ringSeconds)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f];
        ReadOnlySpan<float> gains = [1f, 0.45f, 0.2f];
        ReadOnlySpan<float> decays = [ringSeconds, 0.4f * ringSeconds, 0.15f * ringSeconds];
        var first = (int)(start * rate);
        for (var i = Math.Max(0, first); i < samples.Length; i++)
        {
            var t = (float)(i - first) / rate;
            var sum = 0f;
            for (var p = 0; p < ratios.Length; p++)
                sum += gains[p] * Envelope.AttackDecay(t, 0.002f, decays[p]) * Osc.Sine(hz * ratios[p] * t);
            samples[i] += level * sum;
        }
    }

    /// <summary>A body blow: a sine that drops from a higher pitch to <paramref name="hz"/> as it dies.</summary>
    public static void Thud(float[] samples, int rate, float start, float hz, float decay, float level)
    {
        var first = (int)(start * rate);
        var phase = 0f;
        for (var i = Math.Max(0, first); i < samples.Length; i++)
        {
            var t = (float)(i - first) / rate;
            phase += hz * (1f + 0.9f * MathF.Exp(-t / 0.025f)) / rate;
            samples[i] += level * Envelope.AttackDecay(t, 0.002f, decay) * Osc.Sine(phase);
        }
    }
}
