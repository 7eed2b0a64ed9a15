namespace CrescentArena.Platform.Device;

/// <summary>One screen capture asked for: done once the file is written in full, or once it failed.</summary>
public sealed class CaptureJob
{
    internal CaptureJob(string path, int sizeFactor)
    {
        Path = path;
        SizeFactor = sizeFactor;
    }

    /// <summary>Where the picture goes.</summary>
    public string Path { get; }

    /// <summary>How many times the window's size, in each direction.</summary>
    public int SizeFactor { get; }

    /// <summary>True once the capture has been written or has failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why it failed; null while running and when written.</summary>
    public string? Problem { get; private set; }

    /// <summary>True when the file at <see cref="Path"/> holds this capture.</summary>
    public bool Succeeded => IsDone && Problem is null;

    internal void Finish(string? problem)
    {
        Problem = problem;
        IsDone = true;
    }
}
