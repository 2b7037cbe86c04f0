namespace Fistfall.Leaderboard.Protocol;

/// <summary>Where the week of the weekly board begins: Monday 00:00 UTC, the same for every player.</summary>
public static class BoardWeek
{
    /// <summary>The start of the week holding <paramref name="now"/>, in Unix milliseconds.</summary>
    public static long StartMs(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        var sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new DateTimeOffset(day.AddDays(-sinceMonday), TimeSpan.Zero).ToUnixTimeMilliseconds();
    }
}
