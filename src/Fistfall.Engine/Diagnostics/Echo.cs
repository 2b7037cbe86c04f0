using System.Globalization;
using System.Text;

namespace Fistfall.Engine;

/// <summary>
/// Text from a file or a command line, made safe to repeat in a message: cut to a readable length and
/// with control and formatting characters (terminal escapes, stray binary, direction marks) written as
/// \u{…}, so a bad file can neither flood a terminal nor drive it.
/// </summary>
public static class Echo
{
    /// <summary>Characters of the outside text kept in a message before it is cut with "…".</summary>
    public const int DefaultLength = 40;

    /// <summary><paramref name="text"/> cut to <paramref name="maxLength"/> characters and escaped.</summary>
    public static string Safe(string text, int maxLength = DefaultLength)
    {
        var cut = text.Length > maxLength;
        var kept = cut ? text.AsSpan(0, maxLength) : text.AsSpan();
        var sb = new StringBuilder(kept.Length + 8);
        for (var i = 0; i < kept.Length; i++)
        {
            var c = kept[i];
            if (char.IsHighSurrogate(c) && i + 1 < kept.Length && char.IsLowSurrogate(kept[i + 1])) sb.Append(c).Append(kept[++i]);
            else if (NeedsEscape(c)) sb.Append(CultureInfo.InvariantCulture, $"\\u{{{(int)c:x4}}}");
            else sb.Append(c);
        }
        if (cut) sb.Append('…');
        return sb.ToString();
    }

    // A surrogate that gets here is half of a character: stray bytes, not text.
    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ||
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
