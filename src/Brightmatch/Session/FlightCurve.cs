namespace Brightmatch.Session;

/// <summary>A smooth curve through keys (time, value), flat at its first and last key; before the first key it
/// holds the first value and after the last key the last one.</summary>
public sealed class FlightCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FlightCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = keys;
    }

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time)
                continue;
            var (t0, v0) = _keys[i - 1];
            var (t1, v1) = _keys[i];
            var span = t1 - t0;
            var s = span <= 0f ? 1f : (t - t0) / span;
            // cubic Hermite segment with the keys' slopes scaled to the segment
            var m0 = Slope(i - 1) * span;
            var m1 = Slope(i) * span;
            var s2 = s * s;
            var s3 = s2 * s;
            return (2f * s3 - 3f * s2 + 1f) * v0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * v1 + (s3 - s2) * m1;
        }
        return _keys[^1].Value;
    }

    /// <summary>The slope at a key: zero at the ends, the slope between its neighbours inside.</summary>
    private float Slope(int i)
    {
        if (i == 0 || i == _keys.Length - 1)
            return 0f;
        var (ta, va) = _keys[i - 1];
        var (tb, vb) = _keys[i + 1];
        return tb > ta ? (vb - va) / (tb - ta) : 0f;
    }
}
