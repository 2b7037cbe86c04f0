namespace Fistfall.Game.Leaderboard;

/// <summary>Which of the service's boards the board panel shows.</summary>
public enum BoardTab
{
    /// <summary>Every score ever handed in, with any fighter: the board a write answers with.</summary>
    AllTime,

    /// <summary>This week's scores, with any fighter.</summary>
    Week,

    /// <summary>All-time scores handed in with the fighter in play.</summary>
    Fighter,
}
