using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Audio;

/// <summary>
/// Plays a clip on its object: volume, pan, looping, and extra one-shot sounds over it. It
/// plays only while active and enabled; disabling or destroying it stops every sound it makes.
/// A clip asked for before the source was first enabled (by another component's Awake while the
/// scene is still being created) starts when the source is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _oneShots = [];
    private AudioClip? _clip;
    private AudioVoice? _voice;
    private AudioMixer? _mixer;
    private float _volume = 1f;
    private float _pan;
    private bool _everEnabled;
    private bool _playWhenEnabled;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            StopVoice();
            _clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1, before the master volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioMixer.Clamp01(value);
            RefreshVoices();
        }
    }

    /// <summary>Stereo position from -1 (left) through 0 (centre) to 1 (right).</summary>
    public float Pan
    {
        get => _pan;
        set
        {
            _pan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
            RefreshVoices();
        }
    }

    /// <summary>Whether the clip starts over at its end; read by the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip plays each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip or any one-shot is sounding.</summary>
    public bool IsPlaying => _voice is not null || _oneShots.Count > 0;

    /// <summary>Seconds the clip has played (real time, within the loop when looping); 0 when stopped.</summary>
    public float Time => _voice?.PositionSeconds ?? 0f;

    /// <summary>
    /// Plays the clip from its beginning, restarting it if it was playing. Before the source was ever
    /// enabled the clip waits for that; later, while disabled, it does nothing.
    /// </summary>
    public void Play()
    {
        StopVoice();
        _playWhenEnabled = !_everEnabled;
        if (_mixer is null || _clip is not { FrameCount: > 0 })
            return;
        _voice = new AudioVoice(_clip, Loop, 1f);
        _mixer.Start(_voice, _volume, _pan);
    }

    /// <summary>Plays a clip once over whatever is playing, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (_mixer is null || clip is not { FrameCount: > 0 })
            return;
        var voice = new AudioVoice(clip, loop: false, AudioMixer.Clamp01(volumeScale));
        _oneShots.Add(voice);
        _mixer.Start(voice, _volume, _pan);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _playWhenEnabled = false;
        StopVoice();
        foreach (var voice in _oneShots)
            _mixer?.Stop(voice);
        _oneShots.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _mixer = Engine.Audio;
        _mixer.Register(this);
        _everEnabled = true;
        if (PlayOnAwake || _playWhenEnabled)
            Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop();
        _mixer?.Unregister(this);
        _mixer = null;
    }

    internal void Advance(float seconds)
    {
        if (_voice is not null && !_voice.Advance(seconds))
            StopVoice();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Advance(seconds))
                continue;
            _mixer?.Stop(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
    }

    internal void RefreshVoices()
    {
        if (_mixer is null)
            return;
        if (_voice is not null)
            _mixer.Refresh(_voice, _volume, _pan);
        foreach (var voice in _oneShots)
            _mixer.Refresh(voice, _volume, _pan);
    }

    private void StopVoice()
    {
        if (_voice is not null)
            _mixer?.Stop(_voice);
        _voice = null;
    }
}
