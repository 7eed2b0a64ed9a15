/*
 * Keeps one stack of iterators per sequence and moves it along until it yields something to wait
 * for. Start runs a sequence at once up to its first wait; after that the frame pass and the
 * end-of-frame pass check the stored wait and advance what is due. Stopping only clears the
 * handle's flag, and the entry leaves the list at the end of a pass.
 */
using System.Collections;
using CrescentArena.Platform.Time;

namespace CrescentArena.Platform.Scenes;

/// <summary>Runs behaviours' iterator sequences at their waits, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly List<Running> _running = [];
    private readonly GameTime _time;
    private readonly Action<string> _logError;

    internal SequenceRunner(GameTime time, Action<string> logError)
    {
        _time = time;
        _logError = logError;
    }

    /// <summary>Number of sequences still running.</summary>
    public int Count => _running.Count(r => r.Handle.IsRunning);

    internal SequenceHandle Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var running = new Running(new SequenceHandle(owner, name));
        running.Stack.Push(routine);
        // Listed before it runs, so a routine that stops its owner's sequences in its first step
        // also stops itself.
        _running.Add(running);
        Advance(running);
        return running.Handle;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _running)
            if (r.Handle.Owner == owner && r.Handle.Name == name)
                r.Handle.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Handle.Owner == owner)
                r.Handle.Stop();
    }

    /// <summary>Resumes sequences waiting for a frame, a time or a condition.</summary>
    internal void ResumeFrameWaits() => Resume(endOfFrame: false);

    /// <summary>Resumes sequences waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Sequences started during this pass land beyond this count and have already run to their
        // first wait. Removal comes after the loop to keep the indexes valid.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            // Whatever ran this frame waits at least until the next one, except for an end-of-frame wait.
            if (!r.Handle.IsRunning || (r.StartedFrame == _time.FrameCount && !(endOfFrame && r.Current is Wait.EndOfFrameWait)))
                continue;
            if (IsDue(r, endOfFrame))
                Advance(r);
        }
        _running.RemoveAll(r => !r.Handle.IsRunning);
    }

    /// <summary>
    /// Null or any unknown object reaches the last arm and waits one frame. The 1e-6 absorbs
    /// rounding: five frames of 0.02f sum to about 0.099999998, just under 0.1f, yet end a 0.1 s
    /// wait.
    /// </summary>
    private bool IsDue(Running r, bool endOfFrame) => r.Current switch
    {
        Wait.EndOfFrameWait => endOfFrame,
        _ when endOfFrame => false,
        Wait.SecondsWait s => (s.Real ? _time.UnscaledTime : _time.Time) >= r.WaitStart + s.Duration - 1e-6,
        Wait.UntilWait u => u.Condition(),
        _ => true,
    };

    private void Advance(Running r)
    {
        r.StartedFrame = _time.FrameCount;
        try
        {
            while (r.Handle.IsRunning && r.Stack.Count > 0)
            {
                var routine = r.Stack.Peek();
                if (!routine.MoveNext())
                {
                    r.Stack.Pop();
                    continue;
                }
                if (routine.Current is IEnumerator nested)
                {
                    // The nested iterator starts in this same step, and when it is exhausted its
                    // parent continues without losing a frame.
                    r.Stack.Push(nested);
                    continue;
                }
                r.Current = routine.Current;
                if (r.Current is Wait.SecondsWait s)
                    r.WaitStart = s.Real ? _time.UnscaledTime : _time.Time;
                return;
            }
        }
        catch (Exception ex)
        {
            _logError($"Sequence of {r.Handle.Owner.GetType().Name} failed: {ex}");
        }
        // Reached when the stack is empty, the handle was stopped or an exception escaped, so a
        // failing nested iterator ends its parents too.
        r.Handle.IsRunning = false;
    }

    private sealed class Running(SequenceHandle handle)
    {
        public SequenceHandle Handle { get; } = handle;

        public Stack<IEnumerator> Stack { get; } = new();

        public object? Current { get; set; }

        public double WaitStart { get; set; }

        public int StartedFrame { get; set; } = -1;
    }
}
