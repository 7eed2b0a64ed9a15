using System.Numerics;
using System.Runtime.CompilerServices;
using CrescentArena.Game.Content.Sounds.Synthesis;

namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>
/// The band: each voice renders one note into a loop buffer from a start frame. These loops run
/// for every sample of a whole song, so exponential fades are per-sample multiplications and each
/// loop is compiled fully optimised from its first call.
/// </summary>
internal static class Instruments
{
    private const float PadAttack = 0.4f;
    private const float PadRelease = 0.9f;
    // A string's circulating burst is quiet next to an oscillator; this brings it level with the pads.
    private const float PluckGain = 5f;
    private const float PluckAttack = 0.002f;
    private const float PluckTail = 0.25f;
    private const float FluteAttack = 0.07f;
    private const float FluteRelease = 0.14f;
    private const float BassRelease = 0.03f;

    /// <summary>
    /// A warm held chord: each tone two slightly detuned triangles, all through one low-pass,
    /// slow in and out, each tone at its own place across the stereo field.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(LoopBuffer buffer, int start, float seconds, ReadOnlySpan<float> hz, ReadOnlySpan<PanGains> pans, float cutoffHz, float level)
    {
        var rate = buffer.SampleRate;
        var total = seconds + PadRelease;
        var frames = (int)(total * rate);
        var smooth = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);
        Span<float> steps = stackalloc float[hz.Length * 2];
        Span<float> phases = stackalloc float[hz.Length * 2];
        Span<float> lows = stackalloc float[hz.Length];
        for (var v = 0; v < hz.Length; v++)
        {
            steps[2 * v] = hz[v] * 1.0015f / rate;
            steps[2 * v + 1] = hz[v] * 0.9985f / rate;
            phases[2 * v + 1] = 0.37f;
        }
        for (var n = 0; n < frames; n++)
        {
            float left = 0f, right = 0f;
            for (var v = 0; v < lows.Length; v++)
            {
                var a = phases[2 * v] + steps[2 * v];
                var b = phases[2 * v + 1] + steps[2 * v + 1];
                a = a >= 1f ? a - 1f : a;
                b = b >= 1f ? b - 1f : b;
                phases[2 * v] = a;
                phases[2 * v + 1] = b;
                lows[v] += smooth * (2f - 4f * (MathF.Abs(a - 0.5f) + MathF.Abs(b - 0.5f)) - lows[v]);
                left += lows[v] * pans[v].Left;
                right += lows[v] * pans[v].Right;
            }
            var gain = level * Envelope.Swell((float)n / rate, total, PadAttack, PadRelease);
            buffer.Add(start + n, gain * left, gain * right);
        }
    }

    /// <summary>A round bass note: a sine with a little second harmonic, struck then fading.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(LoopBuffer buffer, int start, float seconds, float hz, float level)
    {
        var rate = buffer.SampleRate;
        var total = seconds + BassRelease;
        var frames = (int)(total * rate);
        var step = hz / rate;
        var phase = 0f;
        var fade = new Fade(rate, 0.006f, 0.35f);
        var centre = PanGains.For(0f);
        for (var n = 0; n < frames; n++)
        {
            phase += step;
            if (phase >= 1f)
                phase -= 1f;
            var envelope = fade.Next() * Envelope.Swell((float)n / rate, total, 0f, BassRelease);
            buffer.Add(start + n, level * envelope * (Osc.Sine(phase) + 0.25f * Osc.Sine(2f * phase)), centre);
        }
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned delay line that
    /// loses its highs each pass. Brightness shapes the burst and how long the string rings.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(LoopBuffer buffer, int start, float seconds, float hz, float brightness, float level, PanGains pan, Noise noise)
    {
        var rate = buffer.SampleRate;
        var period = rate / hz;
        // The two-point average in the loop delays half a sample, so the line is half a sample short.
        var delay = period - 0.5f;
        var whole = (int)delay;
        var frac = delay - whole;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)(whole + 4));
        var mask = size - 1;
        var line = new float[size];
        var total = seconds + PluckTail;
        var frames = (int)(total * rate);
        var loss = 0.5f * MathF.Exp(-1f / (hz * (0.6f + 0.8f * brightness)));
        var burstSmooth = 0.25f + 0.7f * brightness;
        var burst = 0f;
        for (var n = 0; n < frames; n++)
        {
            var excite = 0f;
            if (n < period)
            {
                burst += burstSmooth * (noise.Next() - burst);
                excite = burst;
            }
            // The line read between whole and whole + 1 samples back, and one sample further.
            var near = line[(n - whole) & mask];
            var far = line[(n - whole - 1) & mask];
            var farther = line[(n - whole - 2) & mask];
            var y = excite + loss * (near + (far - near) * frac + far + (farther - far) * frac);
            line[n & mask] = y;
            buffer.Add(start + n, PluckGain * level * Envelope.Swell((float)n / rate, total, PluckAttack, PluckTail) * y, pan);
        }
    }

    /// <summary>A reed flute: a sine with soft overtones, a vibrato that grows in, and a breath of noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Flute(LoopBuffer buffer, int start, float seconds, float hz, float level, PanGains pan, Noise noise)
    {
        var rate = buffer.SampleRate;
        var total = seconds + FluteRelease;
        var frames = (int)(total * rate);
        var phase = 0f;
        var breath = 0f;
        for (var n = 0; n < frames; n++)
        {
            var t = (float)n / rate;
            var vibrato = 1f + 0.005f * Math.Min(1f, t / 0.4f) * Osc.Sine(5f * t);
            phase += hz * vibrato / rate;
            if (phase >= 1f)
                phase -= 1f;
            breath += 0.2f * (noise.Next() - breath);
            var tone = Osc.Sine(phase) + 0.22f * Osc.Sine(2f * phase) + 0.07f * Osc.Sine(3f * phase) + 0.25f * breath;
            buffer.Add(start + n, level * Envelope.Swell(t, total, FluteAttack, FluteRelease) * tone, pan);
        }
    }

    /// <summary>The low drum: a deep sine that falls a little in pitch as it dies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Doum(LoopBuffer buffer, int start, float level)
    {
        var rate = buffer.SampleRate;
        var frames = (int)(0.4f * rate);
        var phase = 0f;
        var fade = new Fade(rate, 0.003f, 0.14f);
        var bend = new Fade(rate, 0f, 0.03f);
        var centre = PanGains.For(0f);
        for (var n = 0; n < frames; n++)
        {
            phase += 78f * (1f + 0.6f * bend.Next()) / rate;
            buffer.Add(start + n, level * fade.Next() * Osc.Sine(phase), centre);
        }
    }

    /// <summary>The rim stroke: a short ping with a band of noise around it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tek(LoopBuffer buffer, int start, float level, PanGains pan, Noise noise)
    {
        var rate = buffer.SampleRate;
        var frames = (int)(0.12f * rate);
        var band = new Svf(rate).Tune(2800f, 1.5f);
        var ping = new Fade(rate, 0.001f, 0.025f);
        var rattle = new Fade(rate, 0.001f, 0.02f);
        for (var n = 0; n < frames; n++)
        {
            band.Process(noise.Next());
            var tone = 0.6f * ping.Next() * Osc.Sine(820f * n / rate) + rattle.Next() * band.Band;
            buffer.Add(start + n, level * tone, pan);
        }
    }

    /// <summary>A shaker: a brief hiss with the lows taken out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shaker(LoopBuffer buffer, int start, float level, PanGains pan, Noise noise)
    {
        var rate = buffer.SampleRate;
        var frames = (int)(0.09f * rate);
        var high = new Svf(rate).Tune(5000f);
        var fade = new Fade(rate, 0.006f, 0.025f);
        for (var n = 0; n < frames; n++)
        {
            high.Process(noise.Next());
            buffer.Add(start + n, level * fade.Next() * high.High, pan);
        }
    }
}
