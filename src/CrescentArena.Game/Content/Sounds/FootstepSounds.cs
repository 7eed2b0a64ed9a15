using CrescentArena.Game.Content.Sounds.Synthesis;
using CrescentArena.Platform.Audio;

namespace CrescentArena.Game.Content.Sounds;

/// <summary>Running footsteps: short soft thuds with a scuff of grit, each one a little different.</summary>
internal static class FootstepSounds
{
    private const int Rate = 44100;

    /// <summary>Footstep <paramref name="index"/> (1 to 8); the same index always sounds the same.</summary>
    public static AudioClip Step(int index)
    {
        var noise = new Noise(200 + index);
        var decay = noise.Range(0.025f, 0.045f);
        // Long enough for the thud to die away: four of its time constants and a little.
        var samples = new float[(int)((0.03f + 4f * decay) * Rate)];
        Strike.Thud(samples, Rate, 0f, noise.Range(70f, 110f), decay, 1f);

        var grit = new Svf(Rate).Tune(noise.Range(700f, 1500f), 0.8f);
        var scuffAt = noise.Range(0f, 0.02f);
        var scuffLevel = noise.Range(0.35f, 0.7f);
        var scuffDecay = noise.Range(0.012f, 0.025f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            grit.Process(noise.Next());
            samples[i] += scuffLevel * Envelope.AttackDecay(t - scuffAt, 0.003f, scuffDecay) * grit.Low;
        }
        return ClipMaker.Mono($"Step{index}", samples, Rate, 0.5f);
    }
}
