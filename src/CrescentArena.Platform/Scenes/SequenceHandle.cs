namespace CrescentArena.Platform.Scenes;

/// <summary>A running timed sequence; stop it through its handle or its owner.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Behaviour owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    /// <summary>The behaviour that runs the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>The name it was started under, if any.</summary>
    public string? Name { get; }

    /// <summary>True until the sequence finishes or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop() => IsRunning = false;
}
