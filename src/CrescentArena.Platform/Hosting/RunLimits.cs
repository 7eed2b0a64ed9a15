namespace CrescentArena.Platform.Hosting;

/// <summary>When a run ends by itself: after a number of frames or of seconds of game time.</summary>
public sealed record RunLimits(int? Frames = null, double? GameSeconds = null)
{
    /// <summary>True once either limit is reached.</summary>
    public bool Reached(Engine engine) =>
        (Frames is { } frames && engine.Time.FrameCount >= frames) ||
        (GameSeconds is { } seconds && engine.Time.Time >= seconds - 1e-9);
}
