namespace Fistfall.Game.Leaderboard;

/// <summary>Which panel the leaderboard draws; only <see cref="enterscore"/> and <see cref="leaderboard"/> draw anything.</summary>
public enum gameState
{
    waiting = 0,
    running = 1,
    enterscore = 2,
    leaderboard = 3,
}
