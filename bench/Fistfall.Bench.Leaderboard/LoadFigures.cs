namespace Fistfall.Bench.Leaderboard;

/// <summary>What one phase of a load run measured.</summary>
/// <param name="Phase">What was sent.</param>
/// <param name="Requests">How many requests.</param>
/// <param name="Seconds">Wall time of the whole phase, seconds.</param>
/// <param name="P50">Median request time, milliseconds.</param>
/// <param name="P99">99th-percentile request time, milliseconds.</param>
/// <param name="Refused">Requests answered 429, too many from one client.</param>
/// <param name="Errors">Requests that failed or were answered with anything but 2xx or 429.</param>
/// <param name="FirstError">The first failure seen, if any.</param>
public sealed record LoadFigures(string Phase, int Requests, double Seconds, double P50, double P99, int Refused, int Errors, string? FirstError)
{
    /// <summary>Requests per second over the phase.</summary>
    public double PerSecond => Requests / Seconds;

    /// <summary>Requests answered 2xx.</summary>
    public int Taken => Requests - Refused - Errors;
}
