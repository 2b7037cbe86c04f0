namespace Fistfall.Bench.Bot;

/// <summary>How a trial ended; null while it goes on.</summary>
public enum Outcome
{
    Cleared,
    Lost,
    OutOfTime,
}
