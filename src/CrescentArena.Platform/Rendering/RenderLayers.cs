namespace CrescentArena.Platform.Rendering;

/// <summary>The render layers the game uses (<see cref="Scenes.GameObject.Layer"/>) and masks of them.</summary>
public static class RenderLayers
{
    /// <summary>Everything in the world.</summary>
    public const int Default = 0;

    /// <summary>World-space canvases: name plates, damage numbers.</summary>
    public const int WorldUi = 5;

    /// <summary>Icons that only the map camera shows.</summary>
    public const int MapIcon = 8;

    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>What a new camera sees: every layer but the map icons.</summary>
    public const int DefaultMask = ~(1 << MapIcon);

    /// <summary>The mask bit of a layer (0 to 31).</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>True when a mask holds a layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}
