namespace CrescentArena.Platform.Audio;

/// <summary>
/// The sound device as the mixer drives it. Volumes already include the master volume (0 to 1);
/// pan runs from -1 (left) through 0 (centre) to 1 (right). The mixer keeps time itself, so a
/// backend only plays what it is told.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Uploads a clip; called once for each clip before its first voice.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice of a loaded clip from its beginning and returns its handle (0 or more).</summary>
    int Play(AudioClip clip, bool loop, float volume, float pan);

    /// <summary>Changes the volume and pan of a playing voice.</summary>
    void SetVolumeAndPan(int voice, float volume, float pan);

    /// <summary>Stops a voice and frees it; the handle is not used again.</summary>
    void Stop(int voice);

    /// <summary>Called once a frame, after the mixer has advanced its voices (streams refill here).</summary>
    void Update();
}
