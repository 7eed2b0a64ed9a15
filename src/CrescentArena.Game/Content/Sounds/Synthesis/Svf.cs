using System.Runtime.CompilerServices;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>
/// A state-variable filter (trapezoidal form, stable at any cutoff): low-, band- and high-pass
/// outputs of one input, cutoff changeable every sample for sweeps.
/// </summary>
internal sealed class Svf(int sampleRate)
{
    private float _g;
    private float _k = 1.4f;
    private float _a1;
    private float _ic1;
    private float _ic2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Sets cutoff in Hz and resonance (Q; 0.7 is flat, higher rings).</summary>
    public Svf Tune(float cutoffHz, float q = 0.7f)
    {
        var cutoff = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        _g = MathF.Tan(MathF.PI * cutoff / sampleRate);
        _k = 1f / Math.Max(0.1f, q);
        _a1 = 1f / (1f + _g * (_g + _k));
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * (_ic1 + _g * v3);
        var v2 = _ic2 + _g * v1;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }
}
