namespace CrescentArena.Platform.Audio;

/// <summary>The sound output: the master volume and the sources that play.</summary>
public sealed class AudioMixer
{
    /// <summary>Volume of everything, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;
}
