namespace CrescentArena.Platform.Audio;

/// <summary>One playing instance of a clip and how far it has played, in real seconds.</summary>
internal sealed class AudioVoice(AudioClip clip, bool loop, float gain)
{
    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    /// <summary>The voice's own share of its source's volume (a one-shot's scale; 1 for the main clip).</summary>
    public float Gain { get; } = gain;

    public float PositionSeconds { get; private set; }

    /// <summary>The backend's handle, or -1 when nothing is sounding (headless).</summary>
    public int Handle { get; set; } = -1;

    /// <summary>Moves the play position on; false once a non-looping voice has reached its end.</summary>
    public bool Advance(float seconds)
    {
        var length = Clip.LengthSeconds;
        var position = PositionSeconds + seconds;
        if (position < length)
        {
            PositionSeconds = position;
            return true;
        }
        if (!Loop)
        {
            PositionSeconds = length;
            return false;
        }
        PositionSeconds = position % length;
        return true;
    }
}
