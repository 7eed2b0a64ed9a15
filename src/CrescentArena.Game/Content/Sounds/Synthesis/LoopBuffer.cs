using System.Runtime.CompilerServices;

namespace CrescentArena.Game.Content.Sounds.Synthesis;

/// <summary>
/// A stereo buffer whose end joins its start: whatever is written past the end continues at the
/// beginning, so a note ringing over the loop point is heard there and the loop is seamless.
/// </summary>
internal sealed class LoopBuffer(int frames, int sampleRate)
{
    public int Frames { get; } = frames;

    public int SampleRate { get; } = sampleRate;

    public float[] Left { get; } = new float[frames];

    public float[] Right { get; } = new float[frames];

    /// <summary>Adds a mono sample at a frame, less than two loops from the start (past the end wraps), with pan gains.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float value, PanGains pan)
    {
        // A subtraction, not a remainder: this runs for every sample of every note.
        var i = frame < Frames ? frame : frame - Frames;
        Left[i] += value * pan.Left;
        Right[i] += value * pan.Right;
    }

    /// <summary>Adds a stereo sample at a frame, less than two loops from the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float left, float right)
    {
        var i = frame < Frames ? frame : frame - Frames;
        Left[i] += left;
        Right[i] += right;
    }

    /// <summary>Adds this buffer into another, later by a delay, optionally with the sides swapped (echo taps).</summary>
    public void AddInto(LoopBuffer target, int delayFrames, float gain, bool swapSides)
    {
        var from = swapSides ? Right : Left;
        var fromOther = swapSides ? Left : Right;
        for (var i = 0; i < Frames; i++)
        {
            var j = i + delayFrames < Frames ? i + delayFrames : i + delayFrames - Frames;
            target.Left[j] += gain * from[i];
            target.Right[j] += gain * fromOther[i];
        }
    }
}
