/*
 * Checks how BloomCtrl sets a camera's FastBloom, Bloom and Hdr from two stored settings and the
 * quality level. The Camera helper stores the settings, builds the camera with its controller and
 * places it in an EffectsWorld; the test then sets the quality and runs frames. Frames last 1/16
 * second, so the timing test can count them exactly.
 */
using CrescentArena.Game.Effects;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

public sealed class BloomCtrlTests
{
    // The camera starts with the chain on, so every row shows what the switch turned off. "HDR" "On"
    // outranks fast mode, which every profile holds.
    [Theory]
    [InlineData("true", "Off", 2, true, false)]
    [InlineData("true", "Off", 1, true, false)]
    [InlineData("true", "Off", 0, false, false)]
    [InlineData("true", "On", 0, false, false)]
    [InlineData("true", "On", 2, false, true)]
    [InlineData("false", "On", 0, false, false)]
    [InlineData("false", "Off", 0, false, false)]
    [InlineData("false", "On", 1, false, true)]
    [InlineData("false", "On", 2, false, true)]
    [InlineData("false", "Off", 2, true, false)]
    [InlineData("false", "", 1, true, false)]
    [InlineData("", "On", 1, false, true)]
    public void SwitchesTheCameraByModeQualityAndHdr(string fastMode, string hdr, int quality, bool fastBloom, bool chain)
    {
        var (world, camera) = Camera(fastMode, hdr);
        // The level is set before the first frame runs, so the controller's first decision already
        // sees it.
        world.Engine.Quality.SetLevel(quality);

        world.Run(1);

        Assert.Equal(fastBloom, camera.FastBloom);
        // One expected value serves both Bloom and Hdr, because the two must go on and off
        // together.
        Assert.Equal(chain, camera.Bloom);
        Assert.Equal(chain, camera.Hdr);
    }

    [Fact]
    public void AChangedHdrSettingTakesEffectWithinAQuarterSecond()
    {
        var (world, camera) = Camera("false", "Off");
        world.Engine.Quality.SetLevel(2);
        world.Run(1);
        Assert.False(camera.Bloom);

        world.Engine.Prefs.SetString("HDR", "On");
        // Four frames are exactly 0.25 seconds. The old choice still holds after them, and the
        // fifth frame brings the new one, so the setting is polled on a timer and not in each
        // frame.
        world.Run(4);
        Assert.False(camera.Bloom);
        world.Run(1);
        Assert.True(camera.Bloom);
        Assert.False(camera.FastBloom);
    }

    private static (EffectsWorld World, Camera Camera) Camera(string fastMode, string hdr)
    {
        var prefs = PrefStore.InMemory();
        prefs.SetString("FastMode", fastMode);
        prefs.SetString("HDR", hdr);
        var world = new EffectsWorld(prefs);
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.Bloom = true;
        camera.Hdr = true;
        // The controller joins while the object is still detached, so it enters the world with
        // camera and settings ready.
        go.AddComponent<BloomCtrl>();
        world.Place(go);
        return (world, camera);
    }
}
