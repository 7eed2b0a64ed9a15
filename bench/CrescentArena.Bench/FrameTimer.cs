using System.Diagnostics;
using CrescentArena.Platform.Hosting;

namespace CrescentArena.Bench;

/// <summary>
/// Times whole window frames (input, game, drawing, buffer swap) from one frame's start to the
/// next, after a warm-up; asks for one screenshot once it has its samples.
/// </summary>
internal sealed class FrameTimer(int warmUpFrames, int measuredFrames, Action? onDone = null) : IFrameDriver
{
    private readonly List<double> _milliseconds = new(measuredFrames);
    private readonly Stopwatch _clock = new();
    private int _frames;

    /// <summary>Frames to run in all: the warm-up, the measured ones and one to close the last interval.</summary>
    public int TotalFrames => warmUpFrames + measuredFrames + 2;

    public void BeforeFrame(Engine engine)
    {
        _frames++;
        if (_frames > warmUpFrames + 1 && _milliseconds.Count < measuredFrames)
        {
            _milliseconds.Add(_clock.Elapsed.TotalMilliseconds);
            if (_milliseconds.Count == measuredFrames)
                onDone?.Invoke();
        }
        _clock.Restart();
    }

    public (double Median, double P99) Figure()
    {
        var sorted = _milliseconds.Order().ToArray();
        return sorted.Length == 0 ? (double.NaN, double.NaN) : (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
    }
}
