using CrescentArena.Game.Content.Sounds.Synthesis;
using CrescentArena.Platform.Audio;

namespace CrescentArena.Game.Content.Sounds;

/// <summary>The interface's short sounds: click, page turn, error buzz, coin chime, and the match's win and loss calls.</summary>
internal static class UiSounds
{
    private const int Rate = 44100;

    /// <summary>A short bright tick: a falling blip with a breath of noise on its edge.</summary>
    public static AudioClip Click()
    {
        var samples = new float[(int)(0.045f * Rate)];
        var noise = new Noise(101);
        var air = new Svf(Rate).Tune(4000f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (1500f + 700f * MathF.Exp(-t / 0.006f)) / Rate;
            air.Process(noise.Next());
            samples[i] = Envelope.AttackDecay(t, 0.001f, 0.009f) * Osc.Sine(phase)
                + 0.35f * Envelope.AttackDecay(t, 0.0005f, 0.003f) * air.High;
        }
        return ClipMaker.Mono("Click", samples, Rate, 0.6f);
    }

    /// <summary>A soft paper swish: the page lifting, then landing, as swept filtered noise.</summary>
    public static AudioClip PageTurn()
    {
        var samples = new float[(int)(0.42f * Rate)];
        var noise = new Noise(102);
        var lift = new Svf(Rate);
        var land = new Svf(Rate);
        var soften = new Svf(Rate).Tune(5000f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            lift.Tune(900f + 2200f * t / 0.42f, 0.9f).Process(n);
            land.Tune(2600f - 1400f * t / 0.42f, 1.1f).Process(n);
            var liftLevel = 0.5f * Envelope.Hump(t, 0f, 0.26f);
            var landLevel = Envelope.Hump(t, 0.14f, 0.42f);
            soften.Process(liftLevel * lift.Band + landLevel * land.Band);
            samples[i] = soften.Low;
        }
        return ClipMaker.Mono("PageTurn", samples, Rate, 0.5f);
    }

    /// <summary>Two soft falling tones that say "no" without a harsh buzzer.</summary>
    public static AudioClip Error()
    {
        var samples = new float[(int)(0.37f * Rate)];
        var tone = new Svf(Rate).Tune(1800f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var second = t >= 0.17f;
            phase += (second ? 233f : 311f) / Rate;
            var level = second ? Envelope.Swell(t - 0.17f, 0.17f, 0.006f, 0.06f) : Envelope.Swell(t, 0.15f, 0.006f, 0.04f);
            tone.Process(Osc.Triangle(phase) + 0.3f * Osc.Sine(2f * phase));
            samples[i] = level * tone.Low;
        }
        return ClipMaker.Mono("Error", samples, Rate, 0.55f);
    }

    /// <summary>A bright two-note coin chime with bell-like overtones.</summary>
    public static AudioClip Coins()
    {
        var samples = new float[(int)(1.05f * Rate)];
        Strike.Bell(samples, Rate, 0f, 1318.5f, 0.8f, 0.22f);
        Strike.Bell(samples, Rate, 0.075f, 1975.5f, 1f, 0.24f);
        return ClipMaker.Mono("Coins", samples, Rate, 0.6f);
    }

    /// <summary>A bright rising major arpeggio of bells ending on a held octave.</summary>
    public static AudioClip Win()
    {
        var samples = new float[(int)(1.6f * Rate)];
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var i = 0; i < notes.Length; i++)
            Strike.Bell(samples, Rate, i * 0.11f, notes[i], i == notes.Length - 1 ? 1f : 0.75f, i == notes.Length - 1 ? 0.6f : 0.25f);
        return ClipMaker.Mono("Win", samples, Rate, 0.6f);
    }

    /// <summary>Three slow falling minor tones, soft at the edges.</summary>
    public static AudioClip Lose()
    {
        var samples = new float[(int)(1.4f * Rate)];
        float[] notes = [392f, 311.13f, 261.63f];
        var tone = new Svf(Rate).Tune(1400f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var step = Math.Min(notes.Length - 1, (int)(t / 0.34f));
            var start = step * 0.34f;
            var length = step == notes.Length - 1 ? 1.3f - start : 0.32f;
            phase += notes[step] / Rate;
            tone.Process(Osc.Triangle(phase) + 0.25f * Osc.Sine(2f * phase));
            samples[i] = Envelope.Swell(t - start, length, 0.01f, 0.12f) * tone.Low;
        }
        return ClipMaker.Mono("Lose", samples, Rate, 0.55f);
    }
}
