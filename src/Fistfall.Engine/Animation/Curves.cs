using System.Numerics;

namespace Fistfall.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Eases out of one key and into the next: pose-to-pose motion with weight.</summary>
    Smooth,
    /// <summary>Constant speed between keys: cycles (walks, loops) that must not stop at every key.</summary>
    Linear,
    /// <summary>Holds each key until the next one.</summary>
    Step,
}

/// <summary>Shared search over sorted key times; no allocation.</summary>
internal static class KeySearch
{
    /// <summary>Index of the last key at or before <paramref name="time"/> and the fraction towards the next.</summary>
    public static int Segment(float[] times, float time, Interpolation mode, out float fraction)
    {
        var last = times.Length - 1;
        if (last <= 0 || time <= times[0]) { fraction = 0f; return 0; }
        if (time >= times[last]) { fraction = 0f; return last; }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        var span = times[hi] - times[lo];
        var t = span > 0f ? (time - times[lo]) / span : 1f;
        fraction = mode switch
        {
            Interpolation.Smooth => t * t * (3f - 2f * t),
            Interpolation.Step => 0f,
            _ => t,
        };
        return lo;
    }
}

/// <summary>Keys of one value over a clip's time; subclasses say how two keys blend.</summary>
public abstract class KeyedCurve<T>
{
    private readonly float[] times;
    private readonly T[] values;

    protected KeyedCurve(float[] times, T[] values, Interpolation mode)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value per key time and at least one key.");
        this.times = times;
        this.values = values;
        Mode = mode;
    }

    public Interpolation Mode { get; }
    public int KeyCount => times.Length;
    public float TimeAt(int key) => times[key];
    public T ValueAt(int key) => values[key];

    public T Sample(float time)
    {
        var i = KeySearch.Segment(times, time, Mode, out var f);
        return f <= 0f ? values[i] : Blend(values[i], values[i + 1], f);
    }

    protected abstract T Blend(T from, T to, float fraction);
}

/// <summary>Local rotation keys of one bone, relative to the bone's rest rotation.</summary>
public sealed class RotationCurve(float[] times, Quaternion[] values, Interpolation mode = Interpolation.Smooth)
    : KeyedCurve<Quaternion>(times, values, mode)
{
    protected override Quaternion Blend(Quaternion from, Quaternion to, float fraction) => Quaternion.Slerp(from, to, fraction);
}

/// <summary>Position keys: offsets from a bone's rest position, or the root's travel from the clip's start.</summary>
public sealed class PositionCurve(float[] times, Vector3[] values, Interpolation mode = Interpolation.Smooth)
    : KeyedCurve<Vector3>(times, values, mode)
{
    protected override Vector3 Blend(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, fraction);
}
