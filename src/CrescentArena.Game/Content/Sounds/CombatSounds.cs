/*
 * Synthesises the fight sounds in code, with no recorded audio. Each public method allocates a
 * buffer of its own length, fills it from noise, filters, oscillators and the Strike helpers, and
 * hands it to ClipMaker.Mono to become a clip. Time t is in seconds and oscillator phase in
 * cycles. Where a Strike sound is laid down first, the loop after it must add to the samples,
 * since plain assignment would wipe it out.
 */
using CrescentArena.Game.Content.Sounds.Synthesis;
using CrescentArena.Platform.Audio;

namespace CrescentArena.Game.Content.Sounds;

/// <summary>Fight sounds: weapon swings, hits and shots, magic, potions, pickups and the transformation.</summary>
internal static class CombatSounds
{
    /// <summary>
    /// Samples per second for buffers, filters, phase steps and finished clips alike; they must
    /// agree or pitch and length would shift.
    /// </summary>
    private const int Rate = 44100;

    /// <summary>A blade through the air: band-passed noise sweeping up and back down.</summary>
    public static AudioClip Swing()
    {
        var samples = new float[(int)(0.3f * Rate)];
        var noise = new Noise(301);
        var band = new Svf(Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // One curve drives both pitch and loudness, so the swing is loudest where it is
            // highest; squaring it below makes the ends die away faster.
            var sweep = Envelope.Hump(t, 0f, 0.3f);
            band.Tune(500f + 2200f * sweep, 1.3f).Process(noise.Next());
            samples[i] = sweep * sweep * band.Band;
        }
        return ClipMaker.Mono("Swing", samples, Rate, 0.6f);
    }

    /// <summary>A blow landing: a body thump with a short crack on top.</summary>
    public static AudioClip Hit()
    {
        var samples = new float[(int)(0.25f * Rate)];
        Strike.Thud(samples, Rate, 0f, 65f, 0.06f, 1f);
        var noise = new Noise(302);
        var crack = new Svf(Rate).Tune(2500f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            crack.Process(noise.Next());
            // Added on top of the thump already in the buffer.
            samples[i] += 0.7f * Envelope.AttackDecay(t, 0.001f, 0.018f) * crack.Low;
        }
        return ClipMaker.Mono("Hit", samples, Rate, 0.8f);
    }

    /// <summary>A bow released: a wobbling string twang and the arrow's hiss.</summary>
    public static AudioClip BowShot()
    {
        var samples = new float[(int)(0.35f * Rate)];
        var noise = new Noise(303);
        var hiss = new Svf(Rate);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // Phase is summed step by step because the pitch varies; multiplying a changing
            // frequency by t would make it jump. The string strays at most 4% from 196 Hz, and
            // after 0.05 seconds only about 1.5%.
            phase += 196f * (1f + 0.04f * MathF.Exp(-t / 0.05f) * Osc.Sine(28f * t)) / Rate;
            var twang = Envelope.AttackDecay(t, 0.002f, 0.08f) * (Osc.Sine(phase) + 0.4f * Osc.Sine(2f * phase));
            // The hiss climbs from 2000 to 4800 over the clip's 0.35 seconds.
            hiss.Tune(2000f + 8000f * t, 1f).Process(noise.Next());
            samples[i] = twang + 0.35f * Envelope.Hump(t, 0.01f, 0.3f) * hiss.Band;
        }
        return ClipMaker.Mono("BowShot", samples, Rate, 0.6f);
    }

    /// <summary>A gun shot kept round, not harsh: a darkening burst, a low boom and a short room tail.</summary>
    public static AudioClip GunShot()
    {
        var samples = new float[(int)(0.45f * Rate)];
        Strike.Thud(samples, Rate, 0f, 50f, 0.12f, 0.9f);
        var noise = new Noise(304);
        var burst = new Svf(Rate);
        var room = new Svf(Rate).Tune(900f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // One noise value feeds both filters, so the tail sounds like the same shot and not a
            // second one.
            var n = noise.Next();
            // The cutoff drops from 8000 towards 1000 and is near 3600 after 0.03 seconds, which
            // takes the harshness off quickly.
            burst.Tune(1000f + 7000f * MathF.Exp(-t / 0.03f)).Process(n);
            room.Process(n);
            samples[i] += Envelope.AttackDecay(t, 0.0008f, 0.03f) * burst.Low
                + 0.3f * Envelope.AttackDecay(t, 0.01f, 0.15f) * room.Low;
        }
        return ClipMaker.Mono("GunShot", samples, Rate, 0.8f);
    }

    /// <summary>A spell: a rising shimmer of bell notes over airy noise.</summary>
    public static AudioClip Magic()
    {
        var samples = new float[(int)(1.1f * Rate)];
        ReadOnlySpan<float> notes = [880f, 1108.7f, 1318.5f, 1760f];
        // The notes enter 0.08 seconds apart, the last at 0.24, and ring over one another.
        for (var n = 0; n < notes.Length; n++)
            Strike.Bell(samples, Rate, 0.08f * n, notes[n], 0.6f, 0.2f);
        var noise = new Noise(305);
        var air = new Svf(Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // The 1.1 here and in the hump below is the clip's length; change all three together,
            // or the air no longer rises and fades with the clip.
            air.Tune(1000f + 5000f * t / 1.1f, 2f).Process(noise.Next());
            samples[i] += 0.25f * Envelope.Hump(t, 0f, 1.1f) * air.Band;
        }
        return ClipMaker.Mono("Magic", samples, Rate, 0.6f);
    }

    /// <summary>Drinking a potion: rising bubbles, then a soft gulp.</summary>
    public static AudioClip Potion()
    {
        var samples = new float[(int)(0.6f * Rate)];
        var noise = new Noise(306);
        // The random shift stays below the 0.05 spacing, so the bubbles keep their order, and the
        // last starts by 0.28, well before the gulp at 0.42. The start is drawn before the pitch;
        // swapping the draws would change the sound.
        for (var b = 0; b < 6; b++)
            Bubble(samples, 0.05f * b + noise.Range(0f, 0.03f), noise.Range(300f, 650f));
        Strike.Thud(samples, Rate, 0.42f, 120f, 0.05f, 0.5f);
        return ClipMaker.Mono("Potion", samples, Rate, 0.6f);
    }

    /// <summary>Picking something up: a quick rising pair of notes.</summary>
    public static AudioClip Pickup()
    {
        var samples = new float[(int)(0.45f * Rate)];
        Strike.Bell(samples, Rate, 0f, 784f, 0.7f, 0.08f);
        // About one and a half times the first note's frequency, a fifth above it.
        Strike.Bell(samples, Rate, 0.07f, 1174.7f, 1f, 0.09f);
        return ClipMaker.Mono("Pickup", samples, Rate, 0.6f);
    }

    /// <summary>The monster transformation: a deep growling sweep rising under swelling noise.</summary>
    public static AudioClip Transform()
    {
        const float length = 1.3f;
        var samples = new float[(int)(length * Rate)];
        var noise = new Noise(307);
        var tone = new Svf(Rate);
        var rush = new Svf(Rate);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var rise = t / length;
            // Raising 4 to the rise gives an even climb of two octaves: 55 Hz at the start, 110
            // halfway, 220 at the end.
            phase += 55f * MathF.Pow(4f, rise) / Rate;
            // A 30 Hz flutter between half and full level makes the growl.
            var growl = 0.75f + 0.25f * Osc.Sine(30f * t);
            // Squaring the rise keeps the tone dark for longer: the cutoff is only 975 halfway, on
            // its way from 300 to 3000.
            tone.Tune(300f + 2700f * rise * rise, 1.2f).Process(Osc.Triangle(phase) + 0.5f * Osc.Sine(2f * phase));
            rush.Tune(400f + 3000f * rise, 0.8f).Process(noise.Next());
            var level = Envelope.Swell(t, length, 0.25f, 0.35f);
            // The noise is also scaled by the rise, so it starts from nothing and swells in
            // beneath the tone.
            samples[i] = level * (growl * tone.Low + 0.3f * rise * rush.Band);
        }
        return ClipMaker.Mono("Transform", samples, Rate, 0.7f);
    }

    /// <summary>
    /// Mixes one chirp into the buffer from start, in seconds, to the buffer's end. It adds, so
    /// bubbles may overlap; a start past the end does nothing, and a negative one would index
    /// outside the array.
    /// </summary>
    private static void Bubble(float[] samples, float start, float hz)
    {
        var first = (int)(start * Rate);
        var phase = 0f;
        for (var i = first; i < samples.Length; i++)
        {
            var t = (float)(i - first) / Rate;
            // The pitch rises as the bubble fades: a 300 Hz bubble has reached 384 Hz after 0.035
            // seconds.
            phase += hz * (1f + 8f * t) / Rate;
            samples[i] += Envelope.AttackDecay(t, 0.003f, 0.035f) * Osc.Sine(phase);
        }
    }
}
