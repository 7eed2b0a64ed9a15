namespace CrescentArena.Platform.Audio;

/// <summary>
/// The sound output: the master volume, the sources that are active and enabled, and the
/// backend that makes them heard. Headless it has no backend and keeps only the state, so
/// <see cref="AudioSource.IsPlaying"/> reads the same with or without a sound device.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> _sources = [];
    private readonly HashSet<AudioClip> _loaded = [];
    private IAudioBackend? _backend;
    private float _masterVolume = 1f;

    /// <summary>Volume of everything, 0 to 1; a change reaches the voices already playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Clamp01(value);
            foreach (var source in _sources)
                source.RefreshVoices();
        }
    }

    /// <summary>The sound device, or null when silent. The host sets it once, before anything plays.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            _backend = value;
            _loaded.Clear();
        }
    }

    /// <summary>The sources that are active and enabled, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// Advances every voice by real (unscaled) time, so sounds keep playing while the game is
    /// paused and non-looping voices end with their clips. Called once a frame.
    /// </summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        var seconds = float.IsFinite(unscaledDeltaSeconds) ? Math.Max(0f, unscaledDeltaSeconds) : 0f;
        foreach (var source in _sources)
            source.Advance(seconds);
        _backend?.Update();
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Start(AudioVoice voice, float volume, float pan)
    {
        if (_backend is null)
            return;
        if (_loaded.Add(voice.Clip))
            _backend.Load(voice.Clip);
        voice.Handle = _backend.Play(voice.Clip, voice.Loop, Mix(volume * voice.Gain), pan);
    }

    internal void Refresh(AudioVoice voice, float volume, float pan)
    {
        if (voice.Handle >= 0)
            _backend?.SetVolumeAndPan(voice.Handle, Mix(volume * voice.Gain), pan);
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.Handle >= 0)
            _backend?.Stop(voice.Handle);
        voice.Handle = -1;
    }

    internal static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private float Mix(float volume) => Clamp01(volume * _masterVolume);
}
