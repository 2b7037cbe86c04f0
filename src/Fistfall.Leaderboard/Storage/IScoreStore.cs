using Fistfall.Leaderboard.Protocol;

namespace Fistfall.Leaderboard.Storage;

/// <summary>Where the boards' names and best scores are kept.</summary>
public interface IScoreStore
{
    /// <summary>
    /// Makes the table and its index when they are not there yet, and moves the rows of the single all-time board
    /// an older service kept into it; safe to run from several instances at once.
    /// </summary>
    Task PrepareAsync(CancellationToken cancel);

    /// <summary>
    /// Keeps <paramref name="score"/> for <paramref name="name"/> on every board it beats the name's best on: the
    /// all-time and the weekly board of every fighter, and those of <paramref name="fighter"/> unless it is
    /// <see cref="BoardQuery.AnyFighter"/>.
    /// </summary>
    /// <returns>True when the score became the name's best of all time.</returns>
    Task<bool> SubmitAsync(string name, int score, int fighter, CancellationToken cancel);

    /// <summary>The best <paramref name="count"/> rows of <paramref name="board"/>, highest score first; of equal scores, the one reached first.</summary>
    Task<IReadOnlyList<BoardRow>> ReadBoardAsync(BoardQuery board, int count, CancellationToken cancel);
}
