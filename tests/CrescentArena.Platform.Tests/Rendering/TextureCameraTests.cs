/*
 * Checks a camera that draws into a RenderTexture instead of the window. Its aspect, culling and
 * screen positions must follow the picture's size, and pointer rays must pass through the UI image
 * that shows the picture. Such a camera works only while some active, enabled image shows its
 * texture, so the tests wire image and camera together through that shared texture and run a frame
 * after each change.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Tests.UI;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.Rendering;

public sealed class TextureCameraTests
{
    [Fact]
    public void A_camera_drawing_into_a_square_picture_culls_places_and_casts_rays_by_that_picture_through_the_image_showing_it()
    {
        var (scene, camera) = PreviewCamera();
        var engine = scene.Engine;
        var preview = camera.TargetTexture!;
        // At the box's far face, z = 5.5, half a square view is about 3.18 wide and half a 16:9
        // view about 5.64. The second box begins at x = 3.5, so only the picture's own aspect
        // hides it.
        var model = Box(scene, new Vector3(0f, 0f, 5f));
        // Inside a 60° view at the window's 16:9, outside it at the picture's 1:1.
        var aside = Box(scene, new Vector3(4f, 0f, 5f));

        var canvas = scene.Canvas();
        var frame = UiScene.Element(canvas, "Preview", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(400, 400));
        // With the pivot in the top left corner, the image covers 100 to 500 on both axes; the
        // pointer positions below count on that.
        frame.GetComponent<RectTransform>()!.Pivot = UiAnchor.TopLeft;
        frame.AddComponent<Image>().Texture = preview;
        engine.RunFrame(TestEngines.Step);

        Assert.True(model.IsVisible);
        Assert.False(aside.IsVisible);
        Assert.Equal(1f, camera.Aspect);
        var placed = camera.WorldToScreen(model.Transform.Position);
        // The result is in the picture's pixels: the middle of 200 × 200, not of the window or of
        // the image.
        Assert.Equal(new Vector2(100f, 100f), new Vector2(placed.X, placed.Y));

        var image = frame.GetComponent<Image>()!;
        Assert.True(camera.TryImagePointToRay(image, new Vector2(300, 300), out var straight));
        Assert.Equal(Vector3.UnitZ, straight.Direction, new Vector3Comparer(1e-4f));

        // Three quarters across the image is half way from the centre to the picture's right edge.
        Assert.True(camera.TryImagePointToRay(image, new Vector2(400, 300), out var right));
        Assert.Equal(0.5f * MathF.Tan(MathF.PI / 6f), right.Direction.X / right.Direction.Z, 4);

        // The point lies 10 to the left of the image's edge, so there is no ray.
        Assert.False(camera.TryImagePointToRay(image, new Vector2(90, 300), out _));
        // The point is inside the image again, but the image now shows another picture, so it says
        // nothing about this camera.
        image.Texture = new RenderTexture(200, 200);
        Assert.False(camera.TryImagePointToRay(image, new Vector2(300, 300), out _));
    }

    [Fact]
    public void A_camera_whose_picture_no_active_image_shows_culls_nothing()
    {
        var (scene, camera) = PreviewCamera();
        var engine = scene.Engine;
        var preview = camera.TargetTexture!;
        var model = Box(scene, new Vector3(0f, 0f, 5f));
        var frame = UiScene.Element(scene.Canvas(), "Preview", UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var image = frame.AddComponent<Image>();

        // The image is active but has no texture yet, so nothing shows the picture and the camera
        // skips its work.
        engine.RunFrame(TestEngines.Step);
        Assert.False(camera.Draws);
        Assert.False(model.IsVisible);

        image.Texture = preview;
        engine.RunFrame(TestEngines.Step);
        Assert.True(camera.Draws && model.IsVisible);

        // Hidden with its window, swapped for another picture, shown again: counted once each way.
        frame.SetActive(false);
        engine.RunFrame(TestEngines.Step);
        Assert.False(model.IsVisible);
        image.Texture = new RenderTexture(10, 10);
        image.Texture = preview;
        frame.SetActive(true);
        engine.RunFrame(TestEngines.Step);
        Assert.True(model.IsVisible);
        image.Enabled = false;
        engine.RunFrame(TestEngines.Step);
        // Also catches a count that drifted during the swaps made while hidden: one showing too
        // many would keep IsShown true after the only image is disabled.
        Assert.False(preview.IsShown || model.IsVisible);
    }

    // A camera at the origin looking along +Z into a 200 × 200 picture.
    private static (UiScene Scene, Camera Camera) PreviewCamera()
    {
        var scene = new UiScene();
        var cameraObject = new GameObject("PreviewCamera");
        var camera = cameraObject.AddComponent<Camera>();
        // Set before the camera is spawned, so it never runs a frame as a window camera.
        camera.TargetTexture = new RenderTexture(200, 200);
        scene.Engine.Spawn(cameraObject);
        return (scene, camera);
    }

    private static MeshRenderer Box(UiScene scene, Vector3 position)
    {
        var go = new GameObject("Box");
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Vector4.One);
        scene.Engine.Spawn(go);
        return renderer;
    }
}
