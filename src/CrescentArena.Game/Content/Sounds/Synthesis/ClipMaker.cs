using CrescentArena.Platform.Audio;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>Turns rendered samples into clips, scaled so the loudest sample sits at a chosen peak.</summary>
internal static class ClipMaker
{
    // A few milliseconds of fade at the end of a one-shot so a cut-off tail never clicks.
    private const float TailFadeSeconds = 0.004f;

    public static AudioClip Mono(string name, float[] samples, int sampleRate, float peak)
    {
        var fade = Math.Min(samples.Length, (int)(TailFadeSeconds * sampleRate));
        for (var i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (float)i / fade;
        Scale(samples, peak / Peak(samples));
        return new AudioClip(name, samples, 1, sampleRate);
    }

    public static AudioClip Stereo(string name, float[] left, float[] right, int sampleRate, float peak)
    {
        var gain = peak / Math.Max(Peak(left), Peak(right));
        var samples = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left[i] * gain;
            samples[2 * i + 1] = right[i] * gain;
        }
        return new AudioClip(name, samples, 2, sampleRate);
    }

    private static float Peak(float[] samples)
    {
        var peak = 1e-9f;
        foreach (var s in samples)
            peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    private static void Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
