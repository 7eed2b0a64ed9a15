namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>A seven-note mode as semitones above its tonic; degrees past the seventh climb octaves.</summary>
internal sealed class Scale(int[] steps)
{
    /// <summary>Hijaz: the augmented second between the second and third gives its colour.</summary>
    public static readonly Scale Hijaz = new([0, 1, 4, 5, 7, 8, 10]);

    /// <summary>Kurd: dark, with a half step above the tonic.</summary>
    public static readonly Scale Kurd = new([0, 1, 3, 5, 7, 8, 10]);

    /// <summary>Ajam: the bright major mode.</summary>
    public static readonly Scale Ajam = new([0, 2, 4, 5, 7, 9, 11]);

    /// <summary>Semitones above the tonic of a degree (0 is the tonic, 7 the octave, -1 the seventh below).</summary>
    public int Semitones(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return octave * 12 + steps[degree - octave * 7];
    }
}
