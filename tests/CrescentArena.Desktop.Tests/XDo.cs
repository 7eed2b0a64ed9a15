using System.Diagnostics;
using System.Globalization;

namespace CrescentArena.Desktop.Tests;

/// <summary>Real key and mouse events for the test's own window, through xdotool on the X server.</summary>
internal static class XDo
{
    /// <summary>True when xdotool can run here.</summary>
    public static bool Installed => Run("version") is not null;

    /// <summary>Skips a test that sends real input unless there is a display and xdotool to drive it.</summary>
    public static void SkipUnlessUsable()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display (CI runs this under xvfb-run)");
        Skip.IfNot(Installed, "xdotool is not installed");
    }

    /// <summary>The window this test process opened, once it is mapped.</summary>
    public static string? OwnWindow() =>
        Run("search", "--sync", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture))?.Split('\n')[0];

    /// <summary>Runs xdotool with its arguments; its output, or null when it could not run.</summary>
    public static string? Run(params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
