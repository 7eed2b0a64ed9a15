/*
 * Checks the game's registered sound clips as raw sample data, without playing them. Two path
 * lists, one for effects and one for music, feed the theories and together must equal the
 * registered catalog. The tests share one Catalog fixture that loads a clip on first use and keeps
 * it; only the repeatability test builds a second one. Effects are checked for length and fading,
 * music for a smooth loop, and both for level.
 */
using CrescentArena.Game.Content.Sounds;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Device;

namespace CrescentArena.Game.Tests.Sounds;

public sealed class SoundsTests(SoundsTests.Catalog catalog) : IClassFixture<SoundsTests.Catalog>
{
    /// <summary>
    /// A newly registered sound has to be added here or to MusicPaths, or the registration test
    /// fails. Being listed also puts it through the matching theories.
    /// </summary>
    private static readonly string[] EffectPaths =
    [
        "Sounds/UI/Click", "Sounds/UI/PageTurn", "Sounds/UI/Error", "Sounds/UI/Coins", "Sounds/UI/Win", "Sounds/UI/Lose",
        "Sounds/Combat/Swing", "Sounds/Combat/Hit", "Sounds/Combat/BowShot", "Sounds/Combat/GunShot",
        "Sounds/Combat/Magic", "Sounds/Combat/Potion", "Sounds/Combat/Pickup", "Sounds/Combat/Transform",
        "Game/Player/Sounds/Human/Move/Run/1", "Game/Player/Sounds/Human/Move/Run/2",
        "Game/Player/Sounds/Human/Move/Run/3", "Game/Player/Sounds/Human/Move/Run/4",
        "Game/Player/Sounds/Human/Move/Run/5", "Game/Player/Sounds/Human/Move/Run/6",
        "Game/Player/Sounds/Human/Move/Run/7", "Game/Player/Sounds/Human/Move/Run/8",
    ];

    private static readonly string[] MusicPaths =
    [
        "Sounds/Music/Launcher", "Sounds/Music/Lobby", "Sounds/Music/Dungeon", "Sounds/Music/Arena",
    ];

    public static TheoryData<string> Effects => new(EffectPaths);

    public static TheoryData<string> Music => new(MusicPaths);

    [Fact]
    public void EveryPathIsRegisteredAndNothingElse()
    {
        // Both sides are sorted, so registration order is irrelevant, but a missing, extra or
        // repeated path still fails.
        Assert.Equal(EffectPaths.Concat(MusicPaths).Order(), catalog.Assets.Paths.Order());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    [MemberData(nameof(Music))]
    public void EveryClipIsAudibleFiniteAndBelowClipping(string path)
    {
        var clip = catalog.Load(path);
        Assert.True(clip.FrameCount > 0);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            Assert.True(float.IsFinite(sample), $"{path} has a sample that is not a number");
            peak = Math.Max(peak, MathF.Abs(sample));
        }
        // The upper bound keeps headroom below full scale at 1, and the lower one catches a clip
        // that is silent or nearly so.
        Assert.InRange(peak, 0.2f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsAreShortAndDieAwayBeforeTheyEnd(string path)
    {
        var clip = catalog.Load(path);
        Assert.InRange(clip.LengthSeconds, 0.02f, 2f);
        // The sound itself must have faded before the clip's closing few milliseconds do.
        var samples = clip.Samples;
        // Looks from 15 to 5 ms before the end, leaving out the last 5 ms, where a short closing
        // fade would hide a sound that was cut off. At 44100 Hz in one channel that is 661 to 220
        // samples from the end, so 441 samples.
        var tail = samples[^(int)(0.015f * clip.SampleRate)..^(int)(0.005f * clip.SampleRate)];
        var tailPeak = 0f;
        foreach (var sample in tail)
            tailPeak = Math.Max(tailPeak, MathF.Abs(sample));
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        // The limit is relative to the clip's own peak: one that peaks at 0.5 may reach 0.03 in
        // the tail.
        Assert.True(tailPeak <= 0.06f * peak, $"{path} is still at {tailPeak / peak:P0} of its peak when it is cut off");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsJoinWithoutAClick(string path)
    {
        var clip = catalog.Load(path);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.LengthSeconds, 20f, 40f);
        // Channels are checked apart because their samples are interleaved; neighbours in the raw
        // data belong to different sides.
        for (var channel = 0; channel < 2; channel++)
        {
            var samples = Channel(clip, channel);
            var steps = 0.0;
            for (var i = 1; i < samples.Length; i++)
                steps += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
            // The root mean square of the steps between neighbouring samples, so the allowed jump
            // scales with how lively the music is. With a typical step of 0.01, the loop point may
            // jump by 0.04.
            var typicalStep = Math.Sqrt(steps / (samples.Length - 1));
            var seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= 4 * typicalStep, $"{path}: the loop point jumps {seam:F4}, a typical step is {typicalStep:F4}");
        }
    }

    [Fact]
    public void ClipsAreTheSameEveryTimeTheyAreBuilt()
    {
        // A fresh catalog is needed, since the shared one would hand back its stored clip and
        // compare it with itself.
        var again = new Catalog();
        foreach (var path in new[] { "Sounds/Music/Dungeon", "Sounds/UI/PageTurn", "Game/Player/Sounds/Human/Move/Run/3" })
            Assert.True(catalog.Load(path).Samples.SequenceEqual(again.Load(path).Samples), path);
    }

    [Fact]
    public void FootstepsAreAllDifferent()
    {
        var steps = Enumerable.Range(1, 8).Select(n => catalog.Load($"Game/Player/Sounds/Human/Move/Run/{n}")).ToList();
        // Starting b after a compares each pair once, 28 pairs for 8 steps, and never a clip with
        // itself.
        for (var a = 0; a < steps.Count; a++)
            for (var b = a + 1; b < steps.Count; b++)
                Assert.False(steps[a].Samples.SequenceEqual(steps[b].Samples), $"steps {a + 1} and {b + 1} are the same");
    }

    private static float[] Channel(AudioClip clip, int channel)
    {
        var samples = new float[clip.FrameCount];
        // Samples are stored frame by frame: in stereo, frame 3 of channel 1 is at 3 * 2 + 1 = 7.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = clip.Samples[i * clip.Channels + channel];
        return samples;
    }

    /// <summary>
    /// As the class fixture it is created once and shared by the test cases, so a clip is loaded
    /// only once however many theories read it.
    /// </summary>
    public sealed class Catalog
    {
        private readonly Dictionary<string, AudioClip> _loaded = [];

        /// <summary>
        /// Assets is already set here, because property initializers run before the constructor's
        /// body.
        /// </summary>
        public Catalog() => Content.Sounds.Sounds.Register(Assets);

        public AssetCatalog Assets { get; } = new(new DebugLog());

        public AudioClip Load(string path)
        {
            // The lock covers both the lookup and the load, so two callers cannot load the same
            // path at once or change the dictionary together.
            lock (_loaded)
            {
                // A path that gives no AudioClip throws before anything is stored, so a failure is
                // never kept as a null entry.
                if (!_loaded.TryGetValue(path, out var clip))
                    _loaded[path] = clip = Assets.Load<AudioClip>(path) ?? throw new InvalidOperationException($"{path} is not a clip");
                return clip;
            }
        }
    }
}
