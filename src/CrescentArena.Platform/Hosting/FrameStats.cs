namespace CrescentArena.Platform.Hosting;

/// <summary>Wall-clock cost of each frame, for the run report's percentiles.</summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds = [];

    /// <summary>Frames measured.</summary>
    public int Count => _milliseconds.Count;

    /// <summary>Records one frame's cost.</summary>
    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The cost below which a share <paramref name="p"/> (0 to 1) of frames fall; 0 with no frames.</summary>
    public double Percentile(double p)
    {
        if (_milliseconds.Count == 0)
            return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
