namespace Fistfall.Engine;

/// <summary>A key of a <see cref="Curve"/>: a value at a time, with the slopes it leaves and arrives with.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A float over time, through keys joined by cubic Hermite segments. Before the first key and after the
/// last the end values hold. Shared like any authored asset.
/// </summary>
public sealed class Curve : ISharedAsset
{
    private readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>A curve through (time, value) points with slopes chosen so that it passes smoothly through each.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var ks = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            float slope = 0f;
            if (i > 0 && i < points.Length - 1)
                slope = (points[i + 1].Value - points[i - 1].Value) / (points[i + 1].Time - points[i - 1].Time);
            ks[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }
        return new Curve(ks);
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
