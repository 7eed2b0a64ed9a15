/*
 * Checks how AudioFade moves a source's volume over time, in frames of 1/16 s. Both tests share
 * one set-up with fade-out on, rising from 0.5 s and falling from 1.5 s, and differ only in the
 * fade-in switch.
 */
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Audio;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class AudioFadeTests
{
    [Fact]
    public void WithFadeInClearTheVolumeNeverChanges()
    {
        var (world, source, _) = Faded(fadeIn: false);

        world.Run(48);

        // The 48 frames last 3 s, well past both times, so with fade-in clear the fade-out does
        // nothing either.
        Assert.Equal(0.7f, source.Volume);
    }

    [Fact]
    public void WithFadeInTheVolumeStartsSilentRisesBetweenTheTimesAndFallsAfter()
    {
        var (world, source, _) = Faded(fadeIn: true);
        Assert.Equal(0f, source.Volume);

        // Rising while 0.5 < t < 1.5: the frames ending at 9/16 to 23/16 s, fifteen in all.
        world.Run(24);
        // The volume moves by the frame time, 1/16 each frame, and climbs past the 0.7 it was set
        // to.
        Assert.Equal(15f / 16f, source.Volume, 5);

        world.Run(4);
        Assert.Equal(11f / 16f, source.Volume, 5);
        world.Run(20);
        // Eleven frames would be enough to reach zero; the other nine show that it stops there.
        Assert.Equal(0f, source.Volume);
    }

    private static (EffectsWorld World, AudioSource Source, AudioFade Fade) Faded(bool fadeIn)
    {
        var world = new EffectsWorld();
        var go = new GameObject("Sound");
        var source = go.AddComponent<AudioSource>();
        source.Volume = 0.7f;
        var fade = go.AddComponent<AudioFade>();
        fade.FadeIn = fadeIn;
        fade.FadeOut = true;
        fade.FadeInTimer = 0.5f;
        fade.FadeOutTimer = 1.5f;
        world.Place(go);
        return (world, source, fade);
    }
}
