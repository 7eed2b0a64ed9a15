namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>
/// Everything the step sequencer needs to render one music loop. Patterns are sixteen steps to a
/// bar: in drum patterns 'x' is a full hit, 'o' a soft one; in the bass line 'R' plays the chord's
/// root, 'F' its fifth, 'O' the root an octave up, and '.' holds or rests.
/// </summary>
internal sealed record Song
{
    public required string Name { get; init; }

    public required float Bpm { get; init; }

    /// <summary>MIDI note of the tonic in the tune's octave (pads sit around it, the bass two octaves down).</summary>
    public required int Tonic { get; init; }

    public required Scale Scale { get; init; }

    /// <summary>The scale degree of each bar's chord (a triad stacked in the scale); its length is the loop's bars.</summary>
    public required int[] Chords { get; init; }

    /// <summary>One letter per two bars: the same letter replays the same phrase, bent to the chords under it.</summary>
    public required string Form { get; init; }

    /// <summary>The degrees the tune may use, within one octave (the tune spans two).</summary>
    public required int[] TuneDegrees { get; init; }

    public required LeadVoice Lead { get; init; }

    /// <summary>0 (sparse, long notes) to 1 (busy).</summary>
    public required float Density { get; init; }

    public required string Bass { get; init; }

    /// <summary>The low drum (doum).</summary>
    public required string Doum { get; init; }

    /// <summary>The sharp rim stroke (tek).</summary>
    public required string Tek { get; init; }

    /// <summary>The tek pattern of every fourth bar, a small fill; null keeps the usual one.</summary>
    public string? TekFill { get; init; }

    public required string Shaker { get; init; }

    /// <summary>Cutoff of the pads' low-pass in Hz: lower is warmer and calmer.</summary>
    public float PadCutoffHz { get; init; } = 1200f;

    /// <summary>How bright the plucked lead is, 0 to 1.</summary>
    public float Brightness { get; init; } = 0.5f;

    public float PadLevel { get; init; } = 0.09f;

    public float BassLevel { get; init; } = 0.32f;

    public float DrumLevel { get; init; } = 0.45f;

    public float LeadLevel { get; init; } = 0.3f;

    /// <summary>Seeds the tune and the small variations of the drums.</summary>
    public required int Seed { get; init; }
}
