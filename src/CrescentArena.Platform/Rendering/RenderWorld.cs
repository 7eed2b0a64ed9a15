namespace CrescentArena.Platform.Rendering;

/// <summary>Cameras and renderers of the running scene; culling decides what each camera sees.</summary>
public sealed class RenderWorld
{
    /// <summary>Culls every renderer against every active camera and sets its visibility.</summary>
    public void Cull()
    {
    }
}
