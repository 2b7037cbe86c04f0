using System.Globalization;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>
/// Which board a request asks for: <c>?fighter=N</c> narrows it to scores handed in with fighter N,
/// <c>?period=week</c> to this week's. Without either it is the all-time board of every fighter, the one
/// the game has always read.
/// </summary>
/// <param name="Fighter">The fighter number, 1 to <see cref="MaxFighter"/>; <see cref="AnyFighter"/> for every fighter.</param>
/// <param name="Period">All time or this week.</param>
public readonly record struct BoardQuery(int Fighter, BoardPeriod Period)
{
    /// <summary>The fighter number that stands for every fighter.</summary>
    public const int AnyFighter = 0;

    /// <summary>The highest fighter number a board is kept for.</summary>
    public const int MaxFighter = 99;

    /// <summary>The query key naming the fighter, on a board read and on a write.</summary>
    public const string FighterKey = "fighter";

    /// <summary>The query key naming the period of a board read.</summary>
    public const string PeriodKey = "period";

    /// <summary>The all-time board of every fighter.</summary>
    public static BoardQuery Overall => new(AnyFighter, BoardPeriod.AllTime);

    /// <summary>
    /// Reads the board a request's <paramref name="query"/> asks for. On failure <paramref name="problem"/> says
    /// what is wrong, in words fit for the one who sent it.
    /// </summary>
    public static bool TryRead(IQueryCollection query, out BoardQuery board, out string problem)
    {
        board = Overall;
        if (!TryReadFighter(query, out var fighter, out problem))
            return false;
        var period = BoardPeriod.AllTime;
        if (query.TryGetValue(PeriodKey, out var periods))
        {
            switch (periods.Count == 1 ? periods[0] : null)
            {
                case "all": break;
                case "week": period = BoardPeriod.Week; break;
                default:
                    problem = "period is 'all' or 'week'";
                    return false;
            }
        }
        board = new BoardQuery(fighter, period);
        return true;
    }

    /// <summary>
    /// The fighter a request names with <c>?fighter=N</c>, or <see cref="AnyFighter"/> when it names none.
    /// False, with <paramref name="problem"/> set, when the value is not a fighter number.
    /// </summary>
    public static bool TryReadFighter(IQueryCollection query, out int fighter, out string problem)
    {
        fighter = AnyFighter;
        problem = "";
        if (!query.TryGetValue(FighterKey, out var values))
            return true;
        // Digits only, as the score: "+3", " 3" or "3.0" are not what the game sends.
        if (values.Count == 1 && values[0] is { Length: > 0 and <= 2 } text && text.All(char.IsAsciiDigit)
            && int.Parse(text, CultureInfo.InvariantCulture) is >= 1 and <= MaxFighter and var number)
        {
            fighter = number;
            return true;
        }
        problem = $"fighter is a fighter number from 1 to {MaxFighter}";
        return false;
    }
}
