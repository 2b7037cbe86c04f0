namespace Fistfall.Leaderboard.Protocol;

/// <summary>Which stretch of time a board ranks.</summary>
public enum BoardPeriod
{
    /// <summary>Every score ever handed in.</summary>
    AllTime,

    /// <summary>Scores handed in since Monday 00:00 UTC of the current week.</summary>
    Week,
}
