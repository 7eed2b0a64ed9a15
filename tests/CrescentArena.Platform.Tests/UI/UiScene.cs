/*
 * Test helper that owns one engine and steps it by hand. Tests spawn a canvas, hang elements under
 * it through the static builders, then call the pointer methods, which write the input state first
 * and run one fixed-step frame after, so results can be checked on return.
 */
using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Platform.Tests.UI;

/// <summary>Builds small canvases in a test engine and drives the pointer through its input.</summary>
internal sealed class UiScene
{
    public UiScene(Vector2? screen = null)
    {
        Engine = TestEngines.Create();
        Engine.Input.ScreenSize = screen ?? new Vector2(1280, 720);
        // Copied from the input so that pointer positions and layout share one screen size.
        Engine.Ui.ScreenSize = Engine.Input.ScreenSize;
    }

    public Engine Engine { get; }

    public GameObject Canvas(int sortOrder = 0)
    {
        var go = new GameObject("canvas");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return Engine.Spawn(go);
    }

    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().SetAnchor(anchor, position, size);
        // Parented without keeping the world pose, so the placement set above counts relative to
        // the parent.
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }

    /// <summary>A 200 × 100 button with an image, centred at a reference point of a full-size canvas.</summary>
    public static Button Button(GameObject parent, string name, Vector2 center)
    {
        var go = Element(parent, name, UiAnchor.TopLeft, center, new Vector2(200, 100));
        // With the pivot centred, a center of (300, 200) covers x 200 to 400 and y 150 to 250.
        go.GetComponent<RectTransform>()!.Pivot = UiAnchor.Center;
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public void PointerDown(Vector2 reference)
    {
        Engine.Input.PointerPosition = Engine.Ui.ReferenceToScreen(reference);
        Engine.Input.PointerHeld = true;
        Engine.RunFrame(TestEngines.Step);
    }

    public void PointerUp(Vector2 reference)
    {
        Engine.Input.PointerPosition = Engine.Ui.ReferenceToScreen(reference);
        Engine.Input.PointerHeld = false;
        Engine.RunFrame(TestEngines.Step);
    }

    /// <summary>
    /// Takes two frames, so the press and the release are each seen by a separate update.
    /// </summary>
    public void Tap(Vector2 reference)
    {
        PointerDown(reference);
        PointerUp(reference);
    }

    public void Frame(Action<Platform.Input.InputState> input)
    {
        input(Engine.Input);
        Engine.RunFrame(TestEngines.Step);
    }
}
