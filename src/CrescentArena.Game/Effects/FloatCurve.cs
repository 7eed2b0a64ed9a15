namespace CrescentArena.Game.Effects;

/// <summary>
/// A value over time through keys, cubic between neighbours and held flat before the first key and
/// after the last. Immutable, so templates and the components built from them can share one.
/// </summary>
public sealed class FloatCurve
{
    private readonly CurveKey[] _keys;

    /// <summary>Creates a curve through keys in any order; with none it is 0 everywhere.</summary>
    public FloatCurve(params CurveKey[] keys) => _keys = [.. keys.OrderBy(k => k.Time)];

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>From (t0, v0) to (t1, v1), starting and ending flat.</summary>
    public static FloatCurve EaseInOut(float t0, float v0, float t1, float v1) => new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new FloatCurve(new CurveKey(t0, v0, slope), new CurveKey(t1, v1, slope));
    }

    /// <summary>The value at a time; NaN reads as the start.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        var last = _keys.Length - 1;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[last].Time)
            return _keys[last].Value;
        var i = 0;
        while (_keys[i + 1].Time <= time)
            i++;
        CurveKey a = _keys[i], b = _keys[i + 1];
        var h = b.Time - a.Time;
        var s = (time - a.Time) / h;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * h * a.Slope
            + (3f * s2 - 2f * s3) * b.Value
            + (s3 - s2) * h * b.Slope;
    }
}
