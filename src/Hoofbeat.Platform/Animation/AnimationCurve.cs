namespace Hoofbeat.Platform;

/// <summary>
/// A float over time: cubic hermite segments between keys, constant before the first and after the last.
/// Keys whose tangents equal the chord slopes give straight lines (see <see cref="Linear"/>).
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] mKeys;

    public AnimationCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.");
        mKeys = (CurveKey[])keys.Clone();
        Array.Sort(mKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<CurveKey> Keys => mKeys;

    public static AnimationCurve Constant(float value) => new(new CurveKey(0f, value, 0f, 0f));

    /// <summary>Straight segments through (time, value) pairs.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>
    /// Smooth (Catmull-Rom) tangents through the points, flat at the ends; with <paramref name="cyclic"/> the
    /// last point is taken as the first one again, so a cycle joins without a kink.
    /// </summary>
    public static AnimationCurve Smooth(bool cyclic, params (float Time, float Value)[] points)
    {
        var n = points.Length;
        var keys = new CurveKey[n];
        for (var i = 0; i < n; i++)
        {
            float slope;
            if (n < 2) slope = 0f;
            else if (i > 0 && i < n - 1) slope = Slope(points[i - 1], points[i + 1]);
            else if (cyclic && n > 2)
            {
                // Across the seam the neighbours are the point after the first and the one before the last.
                var span = (points[1].Time - points[0].Time) + (points[n - 1].Time - points[n - 2].Time);
                slope = span > 1e-6f ? (points[1].Value - points[n - 2].Value) / span : 0f;
            }
            else slope = 0f;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time - a.Time > 1e-6f ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    public float Evaluate(float time)
    {
        var keys = mKeys;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;

        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var k0 = keys[lo];
        var k1 = keys[hi];
        var dt = k1.Time - k0.Time;
        if (dt <= 0f) return k1.Value;
        var t = (time - k0.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * k0.Value + h10 * dt * k0.OutTangent + h01 * k1.Value + h11 * dt * k1.InTangent;
    }
}
