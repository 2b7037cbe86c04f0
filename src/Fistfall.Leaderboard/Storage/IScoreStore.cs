namespace Fistfall.Leaderboard.Storage;

/// <summary>Where the board's names and best scores are kept.</summary>
public interface IScoreStore
{
    /// <summary>Makes the table and its index when they are not there yet; safe to run from several instances at once.</summary>
    Task PrepareAsync(CancellationToken cancel);

    /// <summary>Keeps <paramref name="score"/> for <paramref name="name"/> when it beats the name's best so far.</summary>
    /// <returns>True when the score became the name's best.</returns>
    Task<bool> SubmitAsync(string name, int score, CancellationToken cancel);

    /// <summary>The best <paramref name="count"/> rows, highest score first; of equal scores, the one reached first.</summary>
    Task<IReadOnlyList<BoardRow>> ReadBoardAsync(int count, CancellationToken cancel);
}
