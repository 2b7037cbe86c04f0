namespace Fistfall.Leaderboard.Storage;

/// <summary>One line of the board: a name and its best score.</summary>
/// <param name="Name">The player's name.</param>
/// <param name="Score">The best score handed in for that name.</param>
public readonly record struct BoardRow(string Name, long Score);
