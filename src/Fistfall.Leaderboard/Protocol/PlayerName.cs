using System.Globalization;
using System.Text;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>What a name on the board may be.</summary>
public static class PlayerName
{
    /// <summary>The longest name, in characters: the game's name field holds no more.</summary>
    public const int MaxLength = 15;

    /// <summary>
    /// The name in Unicode's composed form (NFC), case kept: "é" typed as one character or as "e" and an accent
    /// is one name, so it keeps one row and one best score.
    /// </summary>
    public static string Normalize(string name) => name.IsNormalized(NormalizationForm.FormC) ? name : name.Normalize(NormalizationForm.FormC);

    /// <summary>
    /// Null when <paramref name="name"/> may stand on the board, otherwise what is wrong with it. A name is
    /// 1 to 15 printable characters, not all blank, with no "|" (the board's field separator), and not "." or
    /// "..", which no address can carry as a path segment (every client and server on the way folds them away).
    /// </summary>
    public static string? Problem(string name)
    {
        if (name is "." or "..")
            return "the name may not be '.' or '..'";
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
