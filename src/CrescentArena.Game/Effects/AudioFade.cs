using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Fades its audio source in after <see cref="FadeInTimer"/> seconds and out after
/// <see cref="FadeOutTimer"/>, one volume unit per second; only when <see cref="FadeIn"/> is set.
/// </summary>
public sealed class AudioFade : Behaviour
{
    /// <summary>Start silent and run both fades; when clear the volume is never touched.</summary>
    public bool FadeIn;

    /// <summary>Stored with the templates; the fade-out follows <see cref="FadeIn"/> and the two times.</summary>
    public bool FadeOut;

    /// <summary>Seconds until the volume starts rising.</summary>
    public float FadeInTimer;

    /// <summary>Seconds until the volume starts falling.</summary>
    public float FadeOutTimer;

    /// <summary>Seconds counted so far.</summary>
    public float timer;

    /// <summary>The audio source on the object.</summary>
    public AudioSource? audio;

    /// <inheritdoc />
    protected override void Awake()
    {
        audio = GetComponent<AudioSource>();
        if (FadeIn && audio is not null)
            audio.Volume = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        timer += dt;
        if (!FadeIn || !audio.Exists())
            return;
        if (FadeInTimer < timer && timer < FadeOutTimer)
            audio!.Volume += dt;
        if (timer > FadeInTimer && timer > FadeOutTimer)
            audio!.Volume -= dt;
    }
}
