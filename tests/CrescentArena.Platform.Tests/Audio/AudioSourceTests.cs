/*
 * Runs audio sources in a real engine whose sound output is replaced by an in-memory recorder. A
 * test spawns a source, starts sounds on it, moves playback on with Tick and then compares the
 * source's own state with the voices the recorder still holds. The constructor installs the
 * recorder before any source is spawned, and xUnit builds a new instance for each test case, so
 * voice numbers and loaded clips start afresh. The recorder checks as well as records: stopping a
 * voice it doesn't hold fails the test.
 */
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly Engine _engine = new(PrefStore.InMemory(), new Device.Device("/tmp", "test"), new SceneCatalog(), seed: 1);
    private readonly RecordingBackend _backend = new();

    public AudioSourceTests() => _engine.Audio.Backend = _backend;

    [Fact]
    public void ANonLoopingClipStopsByItselfWhenItEnds()
    {
        var source = Spawn(Clip(seconds: 1f));
        source.Play();
        Tick(0.6f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.6f, source.Time, 3);

        // Brings the total to 1.1 s, past the end of the 1 s clip, so the source has to stop its
        // own voice and rewind to 0.
        Tick(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(_backend.Voices);
    }

    [Fact]
    public void ALoopingClipWrapsAndPlaysUntilStopped()
    {
        var source = Spawn(Clip(seconds: 1f));
        source.Loop = true;
        source.Play();
        // 2.25 s over a 1 s clip is two full wraps with 0.25 s left over.
        Tick(2.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.True(_backend.Voices.Single().Value.Loop);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Voices);
    }

    [Fact]
    public void PlayRestartsAndEachClipIsUploadedOnce()
    {
        var clip = Clip(seconds: 1f);
        var source = Spawn(clip);
        source.Play();
        Tick(0.7f);
        // The second Play replaces the first voice and the one-shot adds its own, hence two voices
        // and not three. Time reads exactly 0 because nothing ticks after the restart.
        source.Play();
        source.PlayOneShot(clip);
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, _backend.Voices.Count);
        Assert.Equal([clip], _backend.Loaded);
    }

    [Fact]
    public void OneShotsKeepTheSourcePlayingUntilTheLastEnds()
    {
        // This clip is never played: only the one-shots hold IsPlaying true here. After 0.3 s the
        // 0.2 s sound is gone, and after 0.6 s so is the 0.5 s one.
        var source = Spawn(Clip(seconds: 1f));
        source.PlayOneShot(Clip(seconds: 0.5f));
        source.PlayOneShot(Clip(seconds: 0.2f));
        Tick(0.3f);
        Assert.True(source.IsPlaying);
        Assert.Single(_backend.Voices);
        Tick(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void LeavingTheSceneStopsEverySound(string how)
    {
        var source = Spawn(Clip(seconds: 5f));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip(seconds: 1f));

        if (how == "disable")
            source.Enabled = false;
        else if (how == "deactivate")
            source.GameObject.SetActive(false);
        else
            _engine.Destroy(source.GameObject);
        // A frame of zero length lets the engine process the change without moving any sound on,
        // so neither the loop nor the one-second one-shot could have ended by itself.
        _engine.RunFrame(0f);

        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Voices);
        Assert.DoesNotContain(source, _engine.Audio.Sources);
        // A source that has left the scene must ignore Play.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsEachTimeTheSourceIsEnabled()
    {
        var source = Spawn(Clip(seconds: 1f), playOnAwake: true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.False(Spawn(Clip(seconds: 1f)).IsPlaying);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClipAskedForBeforeTheSourceIsFirstEnabledStartsWhenItIs(bool stoppedMeanwhile, bool expected)
    {
        // The starter sits on the parent, so its Awake asks for the clip while the child's source
        // is not yet enabled. The request has to be remembered until then, and a Stop in between
        // has to cancel it.
        var root = new GameObject("Scene");
        var speaker = new GameObject("Music");
        speaker.Transform.SetParent(root.Transform, keepWorld: false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = Clip(seconds: 1f);
        var starter = root.AddComponent<PlayOnCreate>();
        starter.Source = source;
        starter.ThenStop = stoppedMeanwhile;

        _engine.Spawn(root);

        Assert.Equal(expected, source.IsPlaying);
        Assert.Equal(expected ? 1 : 0, _backend.Voices.Count);
    }

    [Fact]
    public void VolumeIsSourceTimesMasterAndReachesPlayingVoices()
    {
        var source = Spawn(Clip(seconds: 1f));
        source.Volume = 0.5f;
        // Out of range on purpose: the voices must receive -1.
        source.Pan = -3f;
        _engine.Audio.MasterVolume = 0.5f;
        source.Play();
        source.PlayOneShot(Clip(seconds: 1f), volumeScale: 0.5f);
        // Source 0.5 × master 0.5 gives 0.25, and the one-shot's scale of 0.5 halves that to
        // 0.125.
        Assert.Equal([0.25f, 0.125f], _backend.Voices.Values.Select(v => v.Volume));
        Assert.All(_backend.Voices.Values, v => Assert.Equal(-1f, v.Pan));

        // Held to 1, so the voices already playing rise to 0.5 and 0.25 without being restarted.
        _engine.Audio.MasterVolume = 2f;
        source.Pan = 0.25f;
        Assert.Equal(1f, _engine.Audio.MasterVolume);
        Assert.Equal([0.5f, 0.25f], _backend.Voices.Values.Select(v => v.Volume));
        Assert.All(_backend.Voices.Values, v => Assert.Equal(0.25f, v.Pan));
    }

    [Fact]
    public void HeadlessSourcesKeepTheirState()
    {
        // With no backend there is no voice to ask, so the source must find the clip's end from
        // the ticks alone: still playing at 0.5 s, over at 1.1 s.
        _engine.Audio.Backend = null;
        var source = Spawn(Clip(seconds: 1f));
        source.Play();
        Tick(0.5f);
        Assert.True(source.IsPlaying);
        Tick(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NothingPlaysWithoutAClipOrWithAnEmptyOne()
    {
        var source = Spawn(null);
        source.Play();
        source.PlayOneShot(new AudioClip("empty", [], 1, 22050));
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Loaded);
    }

    /// <summary>
    /// Sets the clip and PlayOnAwake before the engine spawns the object, because enabling it is
    /// what reads them.
    /// </summary>
    private AudioSource Spawn(AudioClip? clip, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = playOnAwake;
        _engine.Spawn(go);
        return source;
    }

    /// <summary>
    /// Advances only the audio system, without running an engine frame. The last step is cut to
    /// what is left, and the 1e-6 limit keeps tiny rounding leftovers from adding another step.
    /// </summary>
    private void Tick(float seconds)
    {
        // Small steps, as frames would come.
        for (var left = seconds; left > 1e-6f; left -= 0.05f)
            _engine.Audio.Tick(Math.Min(0.05f, left));
    }

    /// <summary>
    /// One channel at 1000 samples a second, so 0.5 s becomes 500 silent samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("test", new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>Plays a source of a later object while the tree is created, before that object is enabled.</summary>
    private sealed class PlayOnCreate : Behaviour
    {
        public AudioSource? Source;
        public bool ThenStop;

        protected internal override void Awake()
        {
            Source!.Play();
            if (ThenStop)
                Source.Stop();
        }
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;

        public List<AudioClip> Loaded { get; } = [];

        /// <summary>
        /// Sorted by voice number, so Values come in the order the sounds were started; the volume
        /// test relies on that.
        /// </summary>
        public SortedDictionary<int, (AudioClip Clip, bool Loop, float Volume, float Pan)> Voices { get; } = [];

        public void Load(AudioClip clip) => Loaded.Add(clip);

        /// <summary>
        /// Numbers rise from 0 and are not reused, so a stopped voice can't be mistaken for a later
        /// one.
        /// </summary>
        public int Play(AudioClip clip, bool loop, float volume, float pan)
        {
            Voices[_next] = (clip, loop, volume, pan);
            return _next++;
        }

        /// <summary>
        /// Reads the entry before writing it, so an update to a voice already stopped throws
        /// instead of bringing it back.
        /// </summary>
        public void SetVolumeAndPan(int voice, float volume, float pan) => Voices[voice] = Voices[voice] with { Volume = volume, Pan = pan };

        public void Stop(int voice) => Assert.True(Voices.Remove(voice), "stopped a voice twice or one never played");

        public void Update() { }
    }
}
