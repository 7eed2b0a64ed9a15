namespace CrescentArena.Platform.Hosting;

/// <summary>Several frame drivers acting in order before each frame.</summary>
public sealed class FrameDrivers(params IFrameDriver[] drivers) : IFrameDriver
{
    /// <inheritdoc />
    public void BeforeFrame(Engine engine)
    {
        foreach (var driver in drivers)
            driver.BeforeFrame(engine);
    }
}
