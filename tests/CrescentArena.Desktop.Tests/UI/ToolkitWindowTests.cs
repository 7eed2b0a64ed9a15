/*
 * Draws a small interface and a 3D preview into a real window, then judges the result by reading
 * pixels back. Build assembles the engine and its objects, key presses scroll the list, and the
 * world renderer fills the camera's texture before the interface renderer shows it. Layout
 * rectangles supply the points to sample, so the checks follow the layout in both reading
 * directions. Gold, Pixel and Near turn those samples into answers that tolerate small differences
 * in colour.
 */
using System.Numerics;
using CrescentArena.Desktop.Tests.Rendering;
using CrescentArena.Platform.Desktop.Rendering;
using CrescentArena.Platform.Desktop.Text;
using CrescentArena.Platform.Desktop.UI;
using CrescentArena.Platform.Device;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Input;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;
using Raylib_cs;
using Camera = CrescentArena.Platform.Rendering.Camera;
using Image = CrescentArena.Platform.UI.Image;
using UiText = CrescentArena.Platform.UI.Text;

namespace CrescentArena.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class ToolkitWindowTests
{
    private static readonly Vector4 ItemColor = new(0.2f, 0.7f, 0.35f, 1f);
    private static readonly Vector4 PanelColor = new(0.08f, 0.09f, 0.13f, 1f);
    private static readonly Vector4 PreviewBack = new(0.1f, 0.25f, 0.3f, 1f);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_clipped_by_its_scroll_view_sits_beside_a_camera_picture_from_the_reading_start(bool rightToLeft)
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        using var window = TestWindow.Open("toolkit test");
        var fonts = FontSet.LoadDefault();
        var rasterizer = new TextRasterizer(fonts);
        var world = new WorldRenderer();
        // The interface shows camera pictures out of the world renderer's targets, which ties the
        // two together: the world has to be drawn first in each frame.
        var ui = new UiRenderer(rasterizer) { CameraPictures = world.Targets };
        // An empty image to start with, so the finally block has something to unload even when a
        // step before the capture throws.
        var picture = new Raylib_cs.Image();
        try
        {
            var engine = Build(rightToLeft, out var list, out var preview);
            // Select the fifth item by keys: the list scrolls it into view.
            for (var i = 0; i < 5; i++)
            {
                // Each press gets a frame of its own, so the five presses count as five separate
                // moves.
                engine.Input.Press(Key.Down);
                engine.RunFrame(1f / 60f);
            }
            engine.RunFrame(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            world.Draw(engine, 1280, 720);
            ui.DrawWorldLabels(engine, 1280, 720);
            ui.Draw(engine, 1280, 720);
            // Raylib collects draw calls in a batch; without this flush the last ones could be
            // missing from the pixels read next.
            Rlgl.DrawRenderBatchActive();
            // Read before EndDrawing, which swaps the buffers and leaves the finished frame no
            // longer dependable to read.
            picture = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            Raylib.ExportImage(picture, $"/tmp/uikit-toolkit-{(rightToLeft ? "Arabic" : "English")}.png");

            var view = list.GetComponent<RectTransform>()!.Rect;
            var frame = preview.GetComponent<RectTransform>()!.Rect;
            // The row holds 400 + 40 + 360 = 800 units centred in a body of 900, so the first
            // child starts at X 240. Left to right that is the list, with the preview at 680;
            // right to left it is the preview, with the list at 640.
            Assert.True(rightToLeft ? view.X > frame.X : view.X < frame.X, "the list comes first in reading order");
            Assert.True(list.GetComponent<ScrollView>()!.Position.Y > 0f, "the selected item scrolled into view");
            // Items run on below the viewport, but nothing of them shows there.
            var below = Pixel(picture, new Vector2(view.Center.X, view.Y + view.Height + 12));
            // The sample lies 12 pixels under the viewport, more than the 10 between items. With
            // the fifth item resting on the lower edge, an unclipped list would show the sixth
            // item here and not the panel.
            Assert.True(Near(below, PanelColor), $"below the list: {below}");
            var inside = Pixel(picture, new Vector2(view.X + 30, view.Y + 30));
            Assert.True(Near(inside, ItemColor, 60), $"inside the list: {inside}");
            // The camera's picture shows the red box in the middle and its clear colour at the corner.
            var model = Pixel(picture, frame.Center);
            // Lighting changes the shade of the box, so the check asks for red to dominate and not
            // for an exact colour.
            Assert.True(model.R > 120 && model.R > model.G * 2 && model.R > model.B * 2, $"preview centre: {model}");
            Assert.True(Near(Pixel(picture, frame.Min + new Vector2(6, 6)), PreviewBack), "preview corner");
            // The tag lands in the picture above the model, and nothing of it on the window's top-left where the picture's pixels would map.
            Assert.True(Gold(picture, new UiRect(frame.X, frame.Y, frame.Width, frame.Height / 3f)), "no name tag above the model");
            Assert.False(Gold(picture, new UiRect(0, 0, 360, 140)), "a name tag drawn on the window at picture coordinates");
        }
        finally
        {
            // Released in reverse order of dependence: the interface renderer uses the rasterizer,
            // which uses the fonts. The window was declared before the try, so it closes after
            // this block, while GPU resources still had their context.
            Raylib.UnloadImage(picture);
            ui.Dispose();
            world.Dispose();
            rasterizer.Dispose();
            fonts.Dispose();
        }
    }

    /// <summary>
    /// Builds the whole scene and returns the engine with the two nodes the test measures.
    /// In-memory preferences, a fixed date and a fixed seed keep the outcome independent of the
    /// machine and the day.
    /// </summary>
    private static Engine Build(bool rightToLeft, out GameObject list, out GameObject preview)
    {
        var engine = new Engine(PrefStore.InMemory(), new Device(Path.GetTempPath(), "test", () => new DateTime(2026, 12, 23)), new SceneCatalog(), 1);
        engine.Ui.RightToLeft = rightToLeft;
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = RotationMath.LookRotation(new Vector3(-0.3f, -0.6f, 1f), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.9f;
        engine.Spawn(sun);
        var box = new GameObject("Model");
        // The preview camera keeps its default transform, so a box straight ahead on Z lands in
        // the middle of its picture.
        box.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        box.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(20f, 35f, 0f));
        box.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(1.6f, 1.6f, 1.6f), new Vector4(0.9f, 0.15f, 0.1f, 1f));
        engine.Spawn(box);
        // A name tag over the model: a preview camera's labels belong in its picture, not on the window.
        var tag = new GameObject("NameTag") { Layer = RenderLayers.WorldUi };
        tag.Transform.LocalPosition = new Vector3(0f, 1.4f, 4f);
        tag.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        tag.AddComponent<RectTransform>().SizeDelta = new Vector2(240, 44);
        var name = new GameObject("Name") { Layer = RenderLayers.WorldUi };
        name.Transform.SetParent(tag.Transform, keepWorld: false);
        name.AddComponent<RectTransform>().Stretch();
        var nameText = name.AddComponent<UiText>();
        nameText.Value = rightToLeft ? "عمر" : "Omar";
        nameText.Alignment = TextAlign.Center;
        nameText.Color = new Vector4(1f, 0.85f, 0.3f, 1f);
        engine.Spawn(tag);
        // The same size as the Preview node, so the picture is shown without scaling. This one
        // texture is both the camera's target and the node's image, which is what links them.
        var texture = new RenderTexture(360, 360);
        var eye = new GameObject("PreviewCamera");
        var camera = eye.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.ClearColor = PreviewBack;
        engine.Spawn(eye);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var backdrop = Node(canvas, "Backdrop", new Vector2(1280, 720));
        backdrop.AddComponent<Image>().Color = PanelColor;
        var title = Node(canvas, "Title", new Vector2(900, 60));
        title.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Top, new Vector2(0, 60), new Vector2(900, 60));
        var caption = title.AddComponent<UiText>();
        caption.Value = rightToLeft ? "المتجر" : "Store";
        caption.FontSize = 40f;

        var body = Node(canvas, "Body", new Vector2(900, 400));
        var row = body.AddComponent<Row>();
        row.Spacing = 40;
        row.Justify = LayoutJustify.Center;
        list = Node(body, "List", new Vector2(400, 360));
        list.AddComponent<ScrollView>();
        var column = Node(list, "Items", new Vector2(400, 0)).AddComponent<Column>();
        // The column starts with height 0 and grows to its content: 8 items of 80 and 7 gaps of 10
        // make 710, nearly twice the 360 of the viewport, so there is something to scroll and to
        // clip.
        column.FitContent = true;
        column.Spacing = 10;
        // Items are created with width 0 and rely on this stretch to fill the column.
        column.Align = LayoutAlign.Stretch;
        for (var i = 1; i <= 8; i++)
        {
            var item = Node(column.GameObject, $"Item{i}", new Vector2(0, 80));
            item.AddComponent<Image>().Color = ItemColor;
            item.AddComponent<Button>();
            var label = Node(item, "Label", new Vector2(360, 80)).AddComponent<UiText>();
            label.Value = rightToLeft ? $"العنصر {i}" : $"Item {i}";
        }
        preview = Node(body, "Preview", new Vector2(360, 360));
        preview.AddComponent<Image>().Texture = texture;
        engine.Spawn(canvas);
        return engine;
    }

    /// <summary>
    /// Creates a child centred on its parent with the given size. Inside a Row or Column the layout
    /// then decides the position, so the centring matters only for nodes placed directly.
    /// </summary>
    private static GameObject Node(GameObject parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        go.AddComponent<RectTransform>().SetAnchor(UiAnchor.Center, Vector2.Zero, size);
        return go;
    }

    /// <summary>
    /// Looks for any pixel in the name tag's text colour, about (255, 217, 77), and stops at the
    /// first hit. Testing every second pixel in both directions is enough to find lettering and
    /// saves work.
    /// </summary>
    private static bool Gold(Raylib_cs.Image image, UiRect area)
    {
        for (var y = (int)area.Y; y < area.Y + area.Height; y += 2)
            for (var x = (int)area.X; x < area.X + area.Width; x += 2)
                if (Pixel(image, new Vector2(x, y)) is { R: > 200, G: > 160, B: < 120 })
                    return true;
        return false;
    }

    /// <summary>
    /// Clamps the point into the image, so a position outside it reads the nearest edge pixel.
    /// </summary>
    private static Color Pixel(Raylib_cs.Image image, Vector2 at) =>
        Raylib.GetImageColor(image, Math.Clamp((int)at.X, 0, image.Width - 1), Math.Clamp((int)at.Y, 0, image.Height - 1));

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. An expected 0.35 becomes 89.25,
    /// so the default tolerance of 12 accepts 78 to 101.
    /// </summary>
    private static bool Near(Color c, Vector4 expected, int tolerance = 12) =>
        Math.Abs(c.R - (expected.X * 255f)) <= tolerance && Math.Abs(c.G - (expected.Y * 255f)) <= tolerance && Math.Abs(c.B - (expected.Z * 255f)) <= tolerance;
}
