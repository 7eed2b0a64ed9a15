using System.Globalization;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Game.Profile;

/// <summary>
/// The one routine that puts the profile's settings into effect: every scene applies them as it
/// starts, and the settings window applies each change at once through the same steps.
/// </summary>
public static class StoredSettings
{
    /// <summary>Volume, music on <paramref name="music"/>, graphics level, full screen, frame pacing and the controls.</summary>
    public static void Apply(Engine engine, AudioSource? music)
    {
        ApplyVolume(engine);
        ApplyMusic(engine, music);
        ApplyQuality(engine);
        ApplyDisplay(engine);
        ApplyControls(engine);
    }

    /// <summary>The master volume.</summary>
    public static void ApplyVolume(Engine engine) => engine.Audio.MasterVolume = ProfileKeys.Volume.Get(engine.Prefs);

    /// <summary>Plays the scene's music when "BackgroundMusic" is "On" (without restarting it), stops it otherwise.</summary>
    public static void ApplyMusic(Engine engine, AudioSource? music)
    {
        if (music is null)
            return;
        if (ProfileKeys.BackgroundMusic.Get(engine.Prefs) != "On")
            music.Stop();
        else if (!music.IsPlaying)
            music.Play();
    }

    /// <summary>The graphics level; a stored value outside 0 to 2 leaves the level as it is.</summary>
    public static void ApplyQuality(Engine engine) => engine.Quality.SetLevel(ProfileKeys.GraphicQuality.Get(engine.Prefs));

    /// <summary>
    /// The shortcut table from the stored controls. Damaged bindings give way to the defaults, which
    /// are stored in their place, so the log says so once.
    /// </summary>
    public static void ApplyControls(Engine engine)
    {
        var bindings = ProfileKeys.Controls.Read(engine.Prefs, out var problem);
        if (problem.Length > 0)
        {
            engine.Log.Warn($"the stored controls are damaged ({problem}); the default keys apply");
            ProfileKeys.Controls.Set(engine.Prefs, bindings);
        }
        Controls.Apply(engine, bindings);
    }

    /// <summary>Full screen and frame pacing; an unknown pacing value keeps vertical sync.</summary>
    public static void ApplyDisplay(Engine engine)
    {
        var display = engine.Display;
        display.FullScreen = ProfileKeys.FullScreen.Get(engine.Prefs) == "On";
        var pacing = ProfileKeys.FramePacing.Get(engine.Prefs);
        display.VerticalSync = pacing is not ("30" or "60" or "144" or "None");
        display.FrameCap = int.TryParse(pacing, NumberStyles.None, CultureInfo.InvariantCulture, out var cap) ? cap : 0;
    }
}
