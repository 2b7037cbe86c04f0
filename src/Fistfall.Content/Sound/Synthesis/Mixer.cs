namespace Fistfall.Content.Sound.Synthesis;

/// <summary>Whole-buffer operations: summing, levels, normalising and making edges silent.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what falls outside is dropped.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        var from = Math.Max(0, -offset);
        var to = Math.Min(source.Length, target.Length - offset);
        for (var i = from; i < to; i++) target[offset + i] += source[i] * gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s;
        return (float)(sum / samples.Length);
    }

    /// <summary>Level in dB relative to full scale; silence reads as −∞.</summary>
    public static float Decibels(float level) => level <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(level);

    public static float FromDecibels(float db) => MathF.Pow(10f, db / 20f);

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public static void NormalizePeak(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current > 0f) Scale(samples, peak / current);
    }

    /// <summary>
    /// Ramps the first and last few milliseconds so a one-shot starts and stops at rest: a sound cut
    /// mid-wave clicks, however quiet it is.
    /// </summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds, float fadeOutSeconds)
    {
        var fadeIn = Math.Min(Pcm.Samples(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        var fadeOut = Math.Min(Pcm.Samples(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            var x = i / (float)fadeOut;
            samples[samples.Length - 1 - i] *= x * x;
        }
    }

    /// <summary>Takes out sub-audible drift that would waste headroom and thump when a sound starts.</summary>
    public static void HighPass(Span<float> samples, float cutoff)
    {
        var filter = new OnePole(cutoff);
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.HighPass(samples[i]);
    }
}
