namespace Fistfall.Content.Sound.Synthesis;

/// <summary>Shapes over time, evaluated in closed form so any sample can be asked for directly.</summary>
public static class Envelope
{
    private const float Ln1000 = 6.9077553f;

    /// <summary>1 at t = 0 falling exponentially, 1/1000 (−60 dB) at <paramref name="time60"/> seconds.</summary>
    public static float Decay(float t, float time60) =>
        t <= 0f ? 1f : MathF.Exp(-Ln1000 * t / MathF.Max(time60, 1e-4f));

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential decay.</summary>
    public static float Percussive(float t, float attack, float time60)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return Decay(t - attack, time60);
    }

    /// <summary>A smooth hump: 0 at both ends, 1 at <paramref name="peakAt"/> (0 … 1 of the length).</summary>
    public static float Swell(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        var x = t / length;
        var s = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return s * s * (3f - 2f * s);
    }

    /// <summary>An exponential glide from one value to another, holding the end value afterwards.</summary>
    public static float Sweep(float from, float to, float t, float duration)
    {
        if (duration <= 0f || t >= duration) return to;
        if (t <= 0f) return from;
        return from * MathF.Pow(to / from, t / duration);
    }
}
