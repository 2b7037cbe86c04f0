using System.Globalization;
using System.Text;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>What a name on the board may be.</summary>
public static class PlayerName
{
    /// <summary>The longest name, in characters: the game's name field holds no more.</summary>
    public const int MaxLength = 15;

    /// <summary>
    /// Null when <paramref name="name"/> may stand on the board, otherwise what is wrong with it. A name is
    /// 1 to 15 printable characters, not all blank, with no "|" (the board's field separator).
    /// </summary>
    public static string? Problem(string name)
    {
        var length = 0;
        var blank = true;
        foreach (var rune in name.EnumerateRunes())
        {
            length++;
            if (rune.Value == '|')
                return "the name may not hold '|'";
            if (!IsPrintable(rune))
                return "the name may hold only printable characters (no line breaks or control characters)";
            if (!Rune.IsWhiteSpace(rune))
                blank = false;
        }
        if (length == 0 || blank)
            return "the name is empty";
        if (length > MaxLength)
            return $"the name is longer than {MaxLength} characters";
        return null;
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned => false,
        _ => true,
    };
}
