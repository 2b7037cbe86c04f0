using System.Globalization;

namespace Fistfall.Bench.Bot;

/// <summary>One go of the bot at a level: how it ended, in how many seconds of game time, with how much health left (0 … 1).</summary>
public sealed record TrialResult(int Level, int Fighter, int Seed, Outcome Outcome, float Seconds, float HealthLeft)
{
    /// <summary>One tab-separated line, as a worker process hands it over.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Level}\t{Fighter}\t{Seed}\t{Outcome}\t{Seconds:0.0}\t{HealthLeft:0.000}");

    public static TrialResult Parse(string line)
    {
        var f = line.Split('\t');
        return new(int.Parse(f[0]), int.Parse(f[1]), int.Parse(f[2]), Enum.Parse<Outcome>(f[3]),
            float.Parse(f[4], CultureInfo.InvariantCulture), float.Parse(f[5], CultureInfo.InvariantCulture));
    }
}
