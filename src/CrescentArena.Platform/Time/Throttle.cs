namespace CrescentArena.Platform.Time;

/// <summary>
/// Periodic work on an accumulator: when the accumulator has reached the period the work is due and
/// the accumulator returns to 0; otherwise the frame's time is added. An accumulator that starts at
/// the period makes the work due in the first frame.
/// </summary>
public static class Throttle
{
    /// <summary>True when the work is due this frame; advances or resets <paramref name="timer"/>.</summary>
    public static bool Tick(ref float timer, float period, float deltaSeconds)
    {
        if (timer >= period)
        {
            timer = 0f;
            return true;
        }
        timer += deltaSeconds;
        return false;
    }
}
