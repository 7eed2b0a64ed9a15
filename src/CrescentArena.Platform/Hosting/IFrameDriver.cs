namespace CrescentArena.Platform.Hosting;

/// <summary>Something that acts before each frame, such as a built-in player injecting input.</summary>
public interface IFrameDriver
{
    /// <summary>Called before the engine runs the frame.</summary>
    void BeforeFrame(Engine engine);
}
