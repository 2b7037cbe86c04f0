using System.Globalization;
using System.Text;
using Fistfall.Leaderboard.Storage;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>The board as the game reads it: one "name|score" row per line, best first, each ended by "\n".</summary>
public static class BoardText
{
    /// <summary>The media type of the board text and of the service's error texts.</summary>
    public const string ContentType = "text/plain; charset=utf-8";

    /// <summary>Writes <paramref name="rows"/> as board text; no rows give an empty text.</summary>
    public static string Write(IReadOnlyList<BoardRow> rows)
    {
        var text = new StringBuilder(rows.Count * 24);
        foreach (var row in rows)
            text.Append(row.Name).Append('|').Append(row.Score.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }
}
