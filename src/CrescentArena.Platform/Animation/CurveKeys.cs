namespace CrescentArena.Platform.Animation;

/// <summary>Key lookup shared by the curves.</summary>
internal static class CurveKeys
{
    /// <summary>The index i with times[i] ≤ time &lt; times[i + 1]; the caller has ruled out times outside the keys.</summary>
    public static int Segment(float[] times, float time)
    {
        var lo = 0;
        var hi = times.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }
}
