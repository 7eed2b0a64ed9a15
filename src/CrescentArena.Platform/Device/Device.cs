namespace CrescentArena.Platform.Device;

/// <summary>The device with an injectable clock, as hosts and tests use it.</summary>
public sealed class Device(string dataFolder, string version, Func<DateTime>? clock = null) : IDevice
{
    private readonly Func<DateTime> _clock = clock ?? (() => DateTime.Now);

    /// <inheritdoc />
    public DateTime LocalNow => _clock();

    /// <inheritdoc />
    public string Version { get; } = version;

    /// <inheritdoc />
    public string DataFolder { get; } = dataFolder;

    /// <inheritdoc />
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;
}
