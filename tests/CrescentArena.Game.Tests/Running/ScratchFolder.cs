namespace CrescentArena.Game.Tests.Running;

/// <summary>A fresh folder per test, removed afterwards with anything mounted on it.</summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly List<string> _mounts = [];

    public ScratchFolder()
    {
        Path = Directory.CreateTempSubdirectory("profile-run-").FullName;
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Mounts a small memory file system at <paramref name="name"/>; false where this machine does not allow it.</summary>
    public bool TryMountTmpfs(string name, int kilobytes)
    {
        Directory.CreateDirectory(this[name]);
        if (!Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", this[name]))
            return false;
        _mounts.Add(this[name]);
        return true;
    }

    /// <summary>Makes a mounted file system read-only.</summary>
    public void RemountReadOnly(string name) => Assert.True(Command("mount", "-o", "remount,ro", this[name]));

    public void Dispose()
    {
        foreach (var mount in _mounts)
            Command("umount", mount);
        Directory.Delete(Path, recursive: true);
    }

    public static bool Command(string program, params string[] args)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
