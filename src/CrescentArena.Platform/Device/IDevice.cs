namespace CrescentArena.Platform.Device;

/// <summary>The machine the game runs on: date, version, data folder, quitting.</summary>
public interface IDevice
{
    /// <summary>Today's local date.</summary>
    DateTime LocalNow { get; }

    /// <summary>The application's version text.</summary>
    string Version { get; }

    /// <summary>The folder holding the profile and screenshots.</summary>
    string DataFolder { get; }

    /// <summary>True once something asked the game to quit.</summary>
    bool QuitRequested { get; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    void Quit();
}
