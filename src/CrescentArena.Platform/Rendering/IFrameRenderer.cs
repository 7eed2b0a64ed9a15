using CrescentArena.Platform.Hosting;

namespace CrescentArena.Platform.Rendering;

/// <summary>A backend that draws the frame after culling: the window's renderer; headless runs have none.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws every camera's view and then the UI.</summary>
    void Render(Engine engine);
}
