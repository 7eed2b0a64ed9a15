/*
 * Checks how labels on world-space canvases are placed on a 1280 by 720 screen: stacked apart,
 * kept out of reserved bands, and dropped when covered. Each test spawns a tilted camera and some
 * plates, runs one frame, then calls Place with the camera, the canvases and a measuring function,
 * and inspects the resulting Labels. Several tests first make an unrestricted layout and derive
 * their limits from its boxes, so the limits follow the projection instead of being fixed numbers.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

public sealed class WorldLabelLayoutTests
{
    // Letters half as wide as the font is tall, one line.
    private static readonly Func<Text, Vector2> Measure = text => new Vector2(text.Value.Length * text.FontSize * 0.5f, text.FontSize);

    [Fact]
    public void Plates_and_numbers_landing_together_are_stacked_apart_with_the_lowest_name_left_in_place()
    {
        var engine = TestEngines.Create();
        var camera = Camera(engine);
        // This plate is nearest to the camera, which looks down from above, so it projects lowest
        // on the screen and its name is the one expected to stay put.
        var near = Plate(engine, new Vector3(0f, 2f, -1f), "Olivia", "-3187", "-7568");
        Plate(engine, new Vector3(0.3f, 2f, 0f), "Charlie", "-1200");
        // The camera stands at z -7.5 and looks towards positive z, so a plate at z -40 is behind
        // it and must give no label.
        Plate(engine, new Vector3(0f, 2f, -40f), "Behind");
        engine.Run(1);

        var layout = new WorldLabelLayout { PixelsPerUnit = 0.8f };
        layout.Place(camera, engine.Ui.Canvases, Measure);

        // Three texts from the first plate and two from the second.
        Assert.Equal(5, layout.Labels.Count);
        var boxes = layout.Labels.Select(l => l.Box).ToList();
        // Compares each pair once. Boxes that share screen rows need at least 10 pixels between
        // them sideways, while stacked boxes may meet edge to edge.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"labels {i} and {j} overlap");
        var spot = camera.WorldToScreen(near.Transform.Position);
        // Rank 0 is a plate's name. The other visible plate stands at x 0.3, so its projected x
        // differs and Single finds exactly one match.
        var name = layout.Labels.Single(l => l.Rank == 0 && l.Origin.X == spot.X);
        Assert.Equal(new Vector2(spot.X, spot.Y), name.Origin);
        // Every other label was only lifted, never pushed sideways.
        Assert.All(layout.Labels, l => Assert.True(l.Origin.Y <= camera.WorldToScreen(engine.Ui.Canvases[l.CanvasIndex].Transform.Position).Y));

        // A fresh instance given the same input must yield equal labels in the same order, so
        // placement may not depend on earlier state.
        var again = new WorldLabelLayout { PixelsPerUnit = 0.8f };
        again.Place(camera, engine.Ui.Canvases, Measure);
        Assert.Equal(layout.Labels, again.Labels);
    }

    [Fact]
    public void A_stack_that_would_climb_into_the_top_band_continues_in_a_column_beside_it()
    {
        var engine = TestEngines.Create();
        var camera = Camera(engine);
        Plate(engine, new Vector3(3f, 2f, 0f), "Olivia", "-1", "-2", "-3", "-4", "-5");
        engine.Run(1);
        var free = new WorldLabelLayout { PixelsPerUnit = 0.8f };
        free.Place(camera, engine.Ui.Canvases, Measure);
        // The band ends just above the second number as it would stack freely.
        var top = free.Labels.Where(l => l.Rank == 2).Single().Box.Y - 1f;

        // KeepOutTop is a fraction of the screen height, hence the division by 720. Numbers that
        // stacked above this limit in the free layout now have to go elsewhere.
        var layout = new WorldLabelLayout { PixelsPerUnit = 0.8f, KeepOutTop = top / 720f };
        layout.Place(camera, engine.Ui.Canvases, Measure);

        Assert.All(layout.Labels, l => Assert.True(l.Box.Y >= top, $"label {l.Rank} at {l.Box.Y} climbed above {top}"));
        // The extra pixel keeps rounding from passing as a move to another column.
        Assert.Contains(layout.Labels, l => l.Box.X > free.Labels[0].Box.X + 1f);
        var boxes = layout.Labels.Select(l => l.Box).ToList();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"labels {i} and {j} overlap");

        // With the right-hand side kept clear, the column goes to the left.
        var right = free.Labels[0].Box.X + free.Labels[0].Box.Width + 10f;
        // KeepOutSides is a fraction of the screen width: a right limit of 960 would give 1 - 960
        // / 1280 = 0.25. The limit leaves 10 pixels beside the free box, too little for a second
        // column there.
        var keptRight = new WorldLabelLayout { PixelsPerUnit = 0.8f, KeepOutTop = top / 720f, KeepOutSides = 1f - (right / 1280f) };
        keptRight.Place(camera, engine.Ui.Canvases, Measure);
        // Boxes differ in width with their text, so each label is compared with the free box of
        // the same rank.
        Assert.Contains(keptRight.Labels, l => l.Box.X < free.Labels.Single(f => f.Rank == l.Rank).Box.X - 1f);
        Assert.All(keptRight.Labels, l => Assert.True(l.Box.X + l.Box.Width <= right));
    }

    [Fact]
    public void A_label_gives_its_elements_in_screen_pixels_from_the_projected_origin()
    {
        var engine = TestEngines.Create();
        var camera = Camera(engine);
        Plate(engine, new Vector3(0f, 2f, 0f), "Olivia");
        engine.Run(1);

        var layout = new WorldLabelLayout { PixelsPerUnit = 2f };
        layout.Place(camera, engine.Ui.Canvases, Measure);

        var label = Assert.Single(layout.Labels);
        var (go, rect, _, alpha) = Assert.Single(layout.Elements(label));
        Assert.Equal("Name0", go.Name);
        // The rect is the full 260 by 48 element at 2 pixels a unit, centred on the origin, so it
        // starts half of 520 and half of 96 before it. The label's box is narrower because it
        // follows the measured text.
        Assert.Equal(new UiRect(label.Origin.X - 260f, label.Origin.Y - 48f, 520f, 96f), rect);
        Assert.Equal(1f, alpha);
        // The box hugs the letters: 6 letters of 30 units, half as wide as tall, at 2 pixels a unit.
        Assert.Equal(180f, label.Box.Width, 3);
    }

    [Fact]
    public void A_label_that_would_touch_a_view_drawn_over_the_camera_is_left_out()
    {
        var engine = TestEngines.Create();
        var camera = Camera(engine);
        Plate(engine, new Vector3(0f, 2f, 0f), "Olivia");
        Plate(engine, new Vector3(4f, 2f, 0f), "Moaz");
        engine.Run(1);
        var free = new WorldLabelLayout { PixelsPerUnit = 0.8f };
        free.Place(camera, engine.Ui.Canvases, Measure);
        var moaz = free.Labels.Single(l => l.CanvasIndex == 1).Box;

        var layout = new WorldLabelLayout { PixelsPerUnit = 0.8f };
        // Overlaps the second plate's box by a strip 1 pixel wide at its right edge, and extends
        // 50 pixels above and below the box's top. Even this slight contact must remove the label.
        layout.Covered.Add(new UiRect(moaz.X + moaz.Width - 1f, moaz.Y - 50f, 200f, 100f));
        layout.Place(camera, engine.Ui.Canvases, Measure);

        var left = Assert.Single(layout.Labels);
        // The index refers to the canvas list passed to Place, so it identifies the first plate as
        // the survivor.
        Assert.Equal(0, left.CanvasIndex);
    }

    private static Camera Camera(Engine engine)
    {
        var go = new GameObject("PlayerCamera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 9.5f, -7.5f);
        // The target is 7.5 below and 7.5 in front of the camera, so the view tilts down by 45
        // degrees and points with a smaller z appear lower on the screen.
        go.Transform.Rotation = RotationMath.LookRotation(new Vector3(0f, 2f, 0f) - go.Transform.Position, Vector3.UnitY);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        engine.Spawn(go);
        return camera;
    }

    // A fighter's plate: a 260 × 48 panel with a name, and numbers above it.
    private static GameObject Plate(Engine engine, Vector3 position, params string[] texts)
    {
        var plate = new GameObject("PlayerCanvas") { Layer = RenderLayers.WorldUi };
        plate.Transform.Position = position;
        var canvas = plate.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.Billboard = true;
        plate.AddComponent<RectTransform>().SizeDelta = new Vector2(260, 48);
        for (var i = 0; i < texts.Length; i++)
        {
            // Text 0 is the name at the plate's centre. All later texts share the same offset of
            // -110, which is upwards, so they coincide until the layout stacks them.
            var element = UiScene.Element(plate, "Name" + i, UiAnchor.Center, new Vector2(0f, i == 0 ? 0f : -110f), i == 0 ? new Vector2(260, 48) : new Vector2(360, 80));
            var text = element.AddComponent<Text>();
            text.Value = texts[i];
            text.FontSize = i == 0 ? 30f : 40f;
            text.Alignment = TextAlign.Center;
        }
        return engine.Spawn(plate);
    }

    // Touching counts: side by side, labels need a clear space between them to read apart.
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width + 10f && b.X < a.X + a.Width + 10f && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
