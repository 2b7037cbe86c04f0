using System.Diagnostics;

namespace Fistfall.Bench.Crowd;

/// <summary>Turns raw stopwatch ticks into the figures a table shows.</summary>
internal static class Figures
{
    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (nearest rank).</summary>
    public static long Percentile(long[] sorted, double fraction)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Mean(long[] samples) => samples.Length == 0 ? 0 : samples.Average();
}
