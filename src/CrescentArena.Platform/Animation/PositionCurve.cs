/*
 * Evaluate holds the end values outside the keys and otherwise blends the two keys around the
 * time. The constructor precomputes tangents for smooth curves only, and their absence selects
 * straight lines. Times must be in ascending order.
 */
using System.Numerics;

namespace CrescentArena.Platform.Animation;

/// <summary>Position keys over time, linear or smooth (cubic through the keys, flat at both ends).</summary>
internal sealed class PositionCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly Vector3[]? _tangents;

    public PositionCurve(float[] times, Vector3[] values, CurveInterpolation interpolation)
    {
        _times = times;
        _values = values;
        if (interpolation != CurveInterpolation.Smooth)
            return;
        _tangents = new Vector3[times.Length];
        for (var i = 1; i < times.Length - 1; i++)
        {
            // Slope between the neighbours, per second: X of 0, 2, 6 at times 0, 1, 3 gives 6 / 3
            // = 2. Coinciding times leave it zero.
            var span = times[i + 1] - times[i - 1];
            if (span > 0f)
                _tangents[i] = (values[i + 1] - values[i - 1]) / span;
        }
    }

    public Vector3 Evaluate(float time)
    {
        var last = _times.Length - 1;
        if (last == 0 || time <= _times[0])
            return _values[0];
        if (time >= _times[last])
            return _values[last];
        var i = CurveKeys.Segment(_times, time);
        var h = _times[i + 1] - _times[i];
        var s = (time - _times[i]) / h;
        if (_tangents is null)
            return Vector3.Lerp(_values[i], _values[i + 1], s);
        // Cubic Hermite weights; h scales per-second tangents to the segment. At s = 0.5 they are
        // 0.5, h/8, 0.5 and -h/8.
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * _values[i]
            + ((s3 - 2f * s2 + s) * h) * _tangents[i]
            + (3f * s2 - 2f * s3) * _values[i + 1]
            + ((s3 - s2) * h) * _tangents[i + 1];
    }
}
