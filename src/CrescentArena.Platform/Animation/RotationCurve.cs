using System.Numerics;

namespace CrescentArena.Platform.Animation;

/// <summary>Rotation keys over time, spherically interpolated; held at the first and last key outside them.</summary>
internal sealed class RotationCurve(float[] times, Quaternion[] values)
{
    public Quaternion Evaluate(float time)
    {
        var last = times.Length - 1;
        if (last == 0 || time <= times[0])
            return values[0];
        if (time >= times[last])
            return values[last];
        var i = CurveKeys.Segment(times, time);
        var s = (time - times[i]) / (times[i + 1] - times[i]);
        return Quaternion.Slerp(values[i], values[i + 1], s);
    }
}
