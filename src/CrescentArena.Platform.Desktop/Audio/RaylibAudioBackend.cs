using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Device;
using Rl = Raylib_cs.Raylib;
using RlMusic = Raylib_cs.Music;
using RlSound = Raylib_cs.Sound;

namespace CrescentArena.Platform.Desktop.Audio;

/// <summary>
/// The mixer's voices through Raylib's audio device: one-shot voices as aliases of one uploaded
/// sound per clip, looping voices as music streams that loop without a gap. Without an audio
/// device it runs silent and says so once, in the debug log and on the terminal.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Sub-buffer size of each stream, in frames: large enough that a long frame (a scene load)
    // does not starve the music, which is refilled from the game loop.
    private const int StreamBufferFrames = 8192;
    private static bool _deviceFailed;
    private readonly Dictionary<AudioClip, UploadedClip> _clips = [];
    private readonly Dictionary<int, RlSound> _sounds = [];
    private readonly Dictionary<int, RlMusic> _streams = [];
    private readonly bool _ownsDevice;
    private int _nextVoice;
    private bool _disposed;

    /// <summary>Opens the audio device unless it is open already or failed to open before.</summary>
    public RaylibAudioBackend(DebugLog log)
    {
        if (!Rl.IsAudioDeviceReady() && !_deviceFailed)
        {
            SoundLibraryNoise.Muffle(Rl.InitAudioDevice);
            _ownsDevice = Rl.IsAudioDeviceReady();
            _deviceFailed = !_ownsDevice;
            if (_deviceFailed)
                Console.Error.WriteLine(SilentNotice);
        }
        IsSilent = !Rl.IsAudioDeviceReady();
        if (IsSilent)
            log.Info(SilentNotice);
        else
            Rl.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    /// <summary>The one line said when there is no sound device.</summary>
    public const string SilentNotice = "No sound device found: the game runs silent.";

    /// <summary>True when there is no audio device and every call does nothing.</summary>
    public bool IsSilent { get; }

    /// <inheritdoc />
    public void Load(AudioClip clip)
    {
        if (!IsSilent && !_disposed && !_clips.ContainsKey(clip))
            _clips[clip] = new UploadedClip(clip);
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, bool loop, float volume, float pan)
    {
        var voice = _nextVoice++;
        if (IsSilent || _disposed)
            return voice;
        Load(clip);
        if (loop)
        {
            var stream = _clips[clip].OpenStream();
            stream.Looping = true;
            Rl.SetMusicVolume(stream, volume);
            Rl.SetMusicPan(stream, RaylibPan(pan));
            Rl.PlayMusicStream(stream);
            Rl.UpdateMusicStream(stream);
            _streams[voice] = stream;
        }
        else
        {
            var sound = Rl.LoadSoundAlias(_clips[clip].Sound);
            Rl.SetSoundVolume(sound, volume);
            Rl.SetSoundPan(sound, RaylibPan(pan));
            Rl.PlaySound(sound);
            _sounds[voice] = sound;
        }
        return voice;
    }

    /// <inheritdoc />
    public void SetVolumeAndPan(int voice, float volume, float pan)
    {
        if (_sounds.TryGetValue(voice, out var sound))
        {
            Rl.SetSoundVolume(sound, volume);
            Rl.SetSoundPan(sound, RaylibPan(pan));
        }
        else if (_streams.TryGetValue(voice, out var stream))
        {
            Rl.SetMusicVolume(stream, volume);
            Rl.SetMusicPan(stream, RaylibPan(pan));
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (_sounds.Remove(voice, out var sound))
        {
            Rl.StopSound(sound);
            Rl.UnloadSoundAlias(sound);
        }
        else if (_streams.Remove(voice, out var stream))
        {
            Rl.StopMusicStream(stream);
            Rl.UnloadMusicStream(stream);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var stream in _streams.Values)
            Rl.UpdateMusicStream(stream);
    }

    /// <summary>Stops every voice, frees every clip and closes the device if this backend opened it.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var voice in _sounds.Keys.Concat(_streams.Keys).ToList())
            Stop(voice);
        foreach (var clip in _clips.Values)
            clip.Dispose();
        _clips.Clear();
        if (_ownsDevice)
            Rl.CloseAudioDevice();
    }

    // Raylib 5.5 takes 0..1 with 0.5 at the centre and 1 fully left.
    private static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);
}
