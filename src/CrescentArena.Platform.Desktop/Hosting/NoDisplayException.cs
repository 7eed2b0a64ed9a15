namespace CrescentArena.Platform.Desktop.Hosting;

/// <summary>There is no display to open the window on; the message says how to run the game anyway.</summary>
public sealed class NoDisplayException()
    : Exception("No display found: run the game under a display, for example `xvfb-run -a dotnet run --project src/CrescentArena`, or without a window with --headless.")
{
}
