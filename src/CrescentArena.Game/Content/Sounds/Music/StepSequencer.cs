/*
 * Turns a song's chords, patterns and seed into one stereo clip. Render fixes the loop's length,
 * then the Lay methods walk bars and steps, turn scale degrees into frequencies and have
 * Instruments add each note to a shared buffer. The tune goes to a buffer of its own, which is
 * mixed in three times to make the echo. One random source and one noise source run through the
 * drums and then the tune, so the order of those calls is part of how a song sounds.
 */
using CrescentArena.Game.Content.Sounds.Synthesis;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>
/// Renders a song into a seamless stereo loop: pads for the chords, a bass line, hand drums and
/// the tune with a ping-pong echo. Every note is written into a buffer whose end wraps to its
/// start, so tails ringing over the loop point are heard at its beginning.
/// </summary>
internal static class StepSequencer
{
    public const int SampleRate = 22050;
    private const int StepsPerBar = 16;
    /// <summary>
    /// ClipMaker scales the louder channel to this, so a song's level settings decide the balance
    /// between voices, not the final loudness.
    /// </summary>
    private const float Peak = 0.7f;

    /// <summary>
    /// Each pattern needs at least sixteen characters, as the Lay methods index it by step.
    /// MelodyWriter throws if the form does not have one letter per two bars.
    /// </summary>
    public static AudioClip Render(Song song)
    {
        var steps = song.Chords.Length * StepsPerBar;
        var stepSeconds = 60f / song.Bpm / 4f;
        // Launcher has 12 bars, so 192 steps of about 0.163 s, which round to 690261 frames.
        var frames = (int)MathF.Round(steps * stepSeconds * SampleRate);
        var timing = new StepClock(steps, frames, stepSeconds);
        var random = new GameRandom(song.Seed);
        var noise = new Noise(song.Seed);
        var mix = new LoopBuffer(frames, SampleRate);

        LayPads(song, timing, mix);
        LayBass(song, timing, mix);
        LayDrums(song, timing, mix, random, noise);

        var lead = new LoopBuffer(frames, SampleRate);
        LayTune(song, MelodyWriter.Write(song, random), timing, lead, noise);
        // The dry tune, then echoes three and six steps later, the first with its sides swapped.
        lead.AddInto(mix, 0, 1f, swapSides: false);
        lead.AddInto(mix, timing.FrameOf(3), 0.3f, swapSides: true);
        lead.AddInto(mix, timing.FrameOf(6), 0.12f, swapSides: false);

        return ClipMaker.Stereo(song.Name, mix.Left, mix.Right, SampleRate, Peak);
    }

    private static void LayPads(Song song, StepClock timing, LoopBuffer mix)
    {
        var bars = song.Chords.Length;
        ReadOnlySpan<PanGains> pans = [PanGains.For(-0.45f), PanGains.For(0.1f), PanGains.For(0.5f)];
        Span<float> hz = stackalloc float[3];
        for (var bar = 0; bar < bars;)
        {
            // Bars on the same chord are one long pad, not re-struck.
            var chord = song.Chords[bar];
            // A run stops at the last bar, so a loop that ends and begins on the same chord still
            // strikes a new pad at its start.
            var run = 1;
            while (bar + run < bars && song.Chords[bar + run] == chord)
                run++;
            // Folding keeps the triad between 7 semitones below the tonic and 4 above. With tonic
            // 62, Launcher's chord 6 gives 72, 75 and 79, which become 60, 63 and 55.
            for (var tone = 0; tone < 3; tone++)
                hz[tone] = Osc.MidiToHz(Fold(song.Tonic + song.Scale.Semitones(chord + 2 * tone), song.Tonic - 7));
            Instruments.Pad(mix, timing.FrameOf(bar * StepsPerBar), timing.SecondsOf(run * StepsPerBar), hz, pans, song.PadCutoffHz, song.PadLevel);
            bar += run;
        }
    }

    private static void LayBass(Song song, StepClock timing, LoopBuffer mix)
    {
        for (var bar = 0; bar < song.Chords.Length; bar++)
        {
            var root = Fold(song.Tonic - 24 + song.Scale.Semitones(song.Chords[bar]), song.Tonic - 29);
            for (var step = 0; step < StepsPerBar; step++)
            {
                var kind = song.Bass[step];
                if (kind == '.')
                    continue;
                // A note holds through the dots after it but never past its bar: the first R of
                // "R.....F." lasts six steps.
                var length = 1;
                while (step + length < StepsPerBar && song.Bass[step + length] == '.')
                    length++;
                // Added after the fold, so the fifth and octave always lie above the root.
                var note = kind switch
                {
                    'F' => root + 7,
                    'O' => root + 12,
                    _ => root,
                };
                var start = timing.FrameOf(bar * StepsPerBar + step);
                Instruments.Bass(mix, start, timing.SecondsOf(length), Osc.MidiToHz(note), song.BassLevel);
            }
        }
    }

    /// <summary>
    /// Force is drawn on every step, even a silent one, so editing a drum pattern leaves the tune's
    /// notes unchanged.
    /// </summary>
    private static void LayDrums(Song song, StepClock timing, LoopBuffer mix, GameRandom random, Noise noise)
    {
        var tekPan = PanGains.For(0.3f);
        var shakerPan = PanGains.For(-0.35f);
        for (var bar = 0; bar < song.Chords.Length; bar++)
        {
            var tek = bar % 4 == 3 && song.TekFill is not null ? song.TekFill : song.Tek;
            for (var step = 0; step < StepsPerBar; step++)
            {
                var start = timing.FrameOf(bar * StepsPerBar + step);
                // Small differences in force keep the same hit from sounding like a machine.
                var feel = random.Range(0.85f, 1f) * song.DrumLevel;
                if (Hit(song.Doum[step]) is > 0f and var doum)
                    Instruments.Doum(mix, start, doum * feel);
                if (Hit(tek[step]) is > 0f and var rim)
                    Instruments.Tek(mix, start, 0.45f * rim * feel, tekPan, noise);
                if (Hit(song.Shaker[step]) is > 0f and var shake)
                    Instruments.Shaker(mix, start, 0.3f * shake * feel, shakerPan, noise);
            }
        }
    }

    private static void LayTune(Song song, List<Note> tune, StepClock timing, LoopBuffer lead, Noise noise)
    {
        var pan = PanGains.For(0.1f);
        foreach (var note in tune)
        {
            var hz = Osc.MidiToHz(song.Tonic + song.Scale.Semitones(note.Degree));
            var start = timing.FrameOf(note.Step);
            var seconds = timing.SecondsOf(note.Steps);
            var level = song.LeadLevel * note.Velocity;
            if (song.Lead == LeadVoice.Flute)
                Instruments.Flute(lead, start, seconds, hz, level, pan, noise);
            else
                Instruments.Pluck(lead, start, seconds, hz, song.Brightness, level, pan, noise);
        }
    }

    /// <summary>
    /// Any other mark, a capital X included, is silent.
    /// </summary>
    private static float Hit(char mark) => mark switch
    {
        'x' => 1f,
        'o' => 0.5f,
        _ => 0f,
    };

    // Moves a note by octaves into the twelve semitones from the floor up.
    private static int Fold(int note, int floor)
    {
        while (note < floor)
            note += 12;
        while (note >= floor + 12)
            note -= 12;
        return note;
    }
}
