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

/// <summary>Local rotation keys of one bone, relative to the bone's rest rotation.</summary>
public sealed class RotationCurve
{
    private readonly float[] times;
    private readonly Quaternion[] values;

    public RotationCurve(float[] times, Quaternion[] values, Interpolation mode = Interpolation.Smooth)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value per key time and at least one key.");
        this.times = times;
        this.values = values;
        Mode = mode;
    }

    public Interpolation Mode { get; }
    public int KeyCount => times.Length;
    public float TimeAt(int key) => times[key];
    public Quaternion ValueAt(int key) => values[key];

    public Quaternion Sample(float time)
    {
        var i = KeySearch.Segment(times, time, Mode, out var f);
        return f <= 0f ? values[i] : Quaternion.Slerp(values[i], values[i + 1], f);
    }
}

/// <summary>Position keys: offsets from a bone's rest position, or the root's travel from the clip's start.</summary>
public sealed class PositionCurve
{
    private readonly float[] times;
    private readonly Vector3[] values;

    public PositionCurve(float[] times, Vector3[] values, Interpolation mode = Interpolation.Smooth)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A curve needs one value per key time and at least one key.");
        this.times = times;
        this.values = values;
        Mode = mode;
    }

    public Interpolation Mode { get; }
    public int KeyCount => times.Length;
    public float TimeAt(int key) => times[key];
    public Vector3 ValueAt(int key) => values[key];

    public Vector3 Sample(float time)
    {
        var i = KeySearch.Segment(times, time, Mode, out var f);
        return f <= 0f ? values[i] : Vector3.Lerp(values[i], values[i + 1], f);
    }
}
