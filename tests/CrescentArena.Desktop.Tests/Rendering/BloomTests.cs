/*
 * Checks the camera's bloom and high dynamic range switches, first as plain settings, then as
 * pixels drawn in a real window. The pixel tests draw one scene of glowing boxes with the switches
 * off and on, using the same renderer, and compare the two pictures at points projected from the
 * scene. At the highest level a glow must spread in its box's colour while other places hold
 * still; at the lowest the switches must change nothing. Images are freed by hand in the finally
 * blocks, before the window closes.
 */
using System.Numerics;
using CrescentArena.Platform.Desktop.Rendering;
using CrescentArena.Platform.Rendering;
using Raylib_cs;
using Camera = CrescentArena.Platform.Rendering.Camera;

namespace CrescentArena.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class BloomTests
{
    /// <summary>
    /// Each entry only turns switches on and relies on a reset before it. Keep "hdr" last: the mace
    /// check reads the last image drawn.
    /// </summary>
    private static readonly (string Name, Action<Camera> Switch)[] Modes =
    [
        ("fast", c => c.FastBloom = true),
        ("full", c => c.Bloom = true),
        ("hdr", c => c.Bloom = c.Hdr = true),
    ];

    /// <summary>
    /// The rows give bloom, fast bloom, high dynamic range and level, then the expected chain. Full
    /// wins when both blooms are on (third row), high dynamic range stands without bloom (fifth),
    /// and level 0 overrides all three switches (last).
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 2, "None", false)]
    [InlineData(false, true, false, 2, "Fast", false)]
    [InlineData(true, true, false, 1, "Full", false)]
    [InlineData(true, false, true, 2, "Full", true)]
    [InlineData(false, false, true, 1, "None", true)]
    [InlineData(true, true, true, 0, "None", false)]
    public void The_camera_switches_pick_the_chain_and_the_lowest_level_never_post_processes(bool bloom, bool fast, bool hdr, int level, string expected, bool expectedHdr)
    {
        // Builds settings without drawing, so this test needs no display and is not skipped.
        var camera = new GlowTestScene().Main;
        camera.Bloom = bloom;
        camera.FastBloom = fast;
        camera.Hdr = hdr;
        Assert.Equal(new PostSettings(Enum.Parse<BloomMode>(expected), expectedHdr), PostSettings.For(camera, QualityProfile.For(level)));
    }

    [SkippableFact]
    public void Glows_bloom_at_the_highest_level_in_every_mode_without_washing_out_the_rest()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var window = TestWindow.Open("bloom test");
        // Filled as pictures are drawn, so those already made are freed even when an assertion
        // fails midway.
        var images = new List<Image>();
        try
        {
            using var renderer = new WorldRenderer();
            var scene = new GlowTestScene();
            scene.Engine.Quality.SetLevel(2);
            var off = RenderedFrame.Draw(scene.Engine, renderer, "/tmp/bloom-off.png");
            images.Add(off);
            // The baseline has to be drawn without post-processing, or the gains measured against
            // it would mean nothing.
            Assert.Equal(0, renderer.PostPasses);
            foreach (var (name, switchOn) in Modes)
            {
                // Without this, "full" would run with the fast switch still on from the mode
                // before.
                Reset(scene.Main);
                switchOn(scene.Main);
                var image = RenderedFrame.Draw(scene.Engine, renderer, $"/tmp/bloom-{name}.png");
                images.Add(image);
                // The count belongs to the last draw and is no running total: it must be 1 after
                // each of the three modes.
                Assert.Equal(1, renderer.PostPasses);
                AssertGlows(scene, off, image, name);
                // The tolerance is a sum over three colour channels of 0 to 255; high dynamic
                // range is allowed a larger shift of the whole picture.
                AssertNotWashedOut(scene, off, image, name, tolerance: name == "hdr" ? 60 : 12);
            }
            // This GL draws into half-float pictures, so high dynamic range keeps its range and the
            // mace's orange-red stays orange instead of burning to yellow-white.
            Assert.True(renderer.HalfFloatScene);
            var mace = RenderedFrame.Pixel(images[^1], scene.Main.WorldToScreen(GlowTestScene.GlowCenter(2) - new Vector3(0f, 0f, 0.6f)));
            // Asks for a clear step from red to green to blue: (255, 150, 60) passes, while a
            // burnt (255, 230, 180) fails because 255 is not above 290.
            Assert.True(mace.R > 200 && mace.R > mace.G + 60 && mace.G > mace.B, $"hdr: mace glow is {mace}");
        }
        finally
        {
            foreach (var image in images)
                Raylib.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void The_lowest_level_draws_straight_whatever_the_camera_asks()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var window = TestWindow.Open("bloom test");
        var images = new List<Image>();
        try
        {
            using var renderer = new WorldRenderer();
            var scene = new GlowTestScene();
            scene.Engine.Quality.SetLevel(0);
            images.Add(RenderedFrame.Draw(scene.Engine, renderer, "/tmp/bloom-q0-off.png"));
            // Scene, renderer and level stay the same between the two draws, so any difference
            // could only come from these switches.
            scene.Main.Bloom = scene.Main.Hdr = scene.Main.FastBloom = true;
            images.Add(RenderedFrame.Draw(scene.Engine, renderer, "/tmp/bloom-q0-on.png"));
            Assert.Equal(0, renderer.PostPasses);
            for (var i = 0; i < GlowTestScene.Tints.Length; i++)
            {
                var beside = HaloPoint(scene, i);
                // Exact equality, with no tolerance, at the very points where bloom would show
                // first.
                Assert.Equal(RenderedFrame.Pixel(images[0], beside), RenderedFrame.Pixel(images[1], beside));
            }
        }
        finally
        {
            foreach (var image in images)
                Raylib.UnloadImage(image);
        }
    }

    private static void Reset(Camera camera) => camera.Bloom = camera.Hdr = camera.FastBloom = false;

    // On the dark floor a little in front of a glowing box.
    private static Vector3 HaloPoint(GlowTestScene scene, int glow) =>
        scene.Main.WorldToScreen(GlowTestScene.GlowCenter(glow) + new Vector3(0f, -0.6f, -0.6f)) + new Vector3(0f, 10f, 0f);

    private static void AssertGlows(GlowTestScene scene, Image off, Image on, string mode)
    {
        for (var i = 0; i < GlowTestScene.Tints.Length; i++)
        {
            var point = HaloPoint(scene, i);
            var before = ToVector(RenderedFrame.Pixel(off, point));
            var gain = ToVector(RenderedFrame.Pixel(on, point)) - before;
            // Gain is summed over the channels: from (10, 8, 8) to (40, 20, 12) it is 30 + 12 + 4
            // = 46, enough. Passing this also rules out a zero gain, which could not be normalized
            // below.
            Assert.True(gain.X + gain.Y + gain.Z > 30f, $"{mode}: no glow beside box {i}: {before} became {before + gain}");
            // The glow takes the colour of what glows, even where the box itself clips to white.
            var likeness = Vector3.Dot(Vector3.Normalize(gain), Vector3.Normalize(GlowTestScene.Tints[i]));
            // The dot product of two unit vectors is the cosine of their angle, so 0.93 allows
            // about 21 degrees between the hues and ignores how strong the glow is.
            Assert.True(likeness > 0.93f, $"{mode}: glow beside box {i} has the wrong colour: {gain}");
        }
    }

    // Away from the glows, and next to a brightly lit but not emissive box, the picture stays as it was.
    private static void AssertNotWashedOut(GlowTestScene scene, Image off, Image on, string mode, float tolerance)
    {
        var main = scene.Main;
        // In order: a fixed spot low on the left of the picture, the face of the plain box, and a
        // point 14 pixels to the right of that box, where a halo would fall if it bloomed.
        var places = new[]
        {
            new Vector3(120f, 650f, 0f),
            main.WorldToScreen(scene.Plain - new Vector3(0f, 0f, 0.75f)),
            main.WorldToScreen(scene.Plain + new Vector3(0.75f, -0.5f, -0.75f)) + new Vector3(14f, 0f, 0f),
        };
        foreach (var place in places)
        {
            var before = ToVector(RenderedFrame.Pixel(off, place));
            var after = ToVector(RenderedFrame.Pixel(on, place));
            var change = Vector3.Abs(after - before);
            // Darkening counts as much as brightening: from (100, 100, 100) to (105, 97, 103) the
            // change is 5 + 3 + 3 = 11, just within a tolerance of 12.
            Assert.True(change.X + change.Y + change.Z < tolerance, $"{mode}: {before} at {place} became {after}");
        }
    }

    /// <summary>
    /// Drops alpha and keeps the 0 to 255 scale that the thresholds above are written in.
    /// </summary>
    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);
}
