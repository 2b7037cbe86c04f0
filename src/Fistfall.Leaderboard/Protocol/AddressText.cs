using System.Text;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>Reads the parts of a request address as they stood in the request line, before any decoding.</summary>
public static class AddressText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The path of a raw request target cut into its segments, still escaped. The server's own decoded path
    /// cannot serve here: it leaves "%2F" as it is but decodes "%25", so a name holding either would come out wrong.
    /// </summary>
    public static string[] Segments(string rawTarget)
    {
        var path = rawTarget;
        var query = path.IndexOfAny(['?', '#']);
        if (query >= 0)
            path = path[..query];
        if (!path.StartsWith('/') && Uri.TryCreate(path, UriKind.Absolute, out var absolute))
            path = absolute.GetComponents(UriComponents.Path | UriComponents.KeepDelimiter, UriFormat.UriEscaped);
        return path.Split('/', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Undoes URL escaping on one segment: "%XX" bytes read as UTF-8, and "+" read as a space, which form
    /// escaping writes for one (every common escaper writes a real "+" as "%2B", so nothing is lost).
    /// False when an escape is cut short or the bytes are not UTF-8.
    /// </summary>
    public static bool TryUnescape(string escaped, out string text)
    {
        text = "";
        var bytes = new List<byte>(escaped.Length);
        Span<byte> encoded = stackalloc byte[4];
        for (var i = 0; i < escaped.Length;)
        {
            var c = escaped[i];
            if (c == '%')
            {
                if (i + 2 >= escaped.Length || !char.IsAsciiHexDigit(escaped[i + 1]) || !char.IsAsciiHexDigit(escaped[i + 2]))
                    return false;
                bytes.Add((byte)(HexValue(escaped[i + 1]) * 16 + HexValue(escaped[i + 2])));
                i += 3;
            }
            else if (c == '+')
            {
                bytes.Add((byte)' ');
                i++;
            }
            else
            {
                if (Rune.DecodeFromUtf16(escaped.AsSpan(i), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                    return false;
                var length = rune.EncodeToUtf8(encoded);
                for (var b = 0; b < length; b++)
                    bytes.Add(encoded[b]);
                i += used;
            }
        }
        try
        {
            text = StrictUtf8.GetString(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
