namespace CrescentArena.Platform.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over the whole window, scaled from the 1280 × 720 reference.</summary>
    ScreenSpace,

    /// <summary>On a plane in the 3D world, placed by the canvas object's transform.</summary>
    WorldSpace,
}
