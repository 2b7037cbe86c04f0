namespace Fistfall.Engine.Input;

/// <summary>The names keys go by in replay files and the program's help: the enum names, with digits as 0..9.</summary>
public static class KeyNames
{
    /// <summary>One past the highest key value, for arrays indexed by key.</summary>
    public static readonly int Count = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private static readonly string[] names = BuildNames();
    private static readonly Dictionary<string, Key> byName = BuildLookup();

    /// <summary>Every key name a replay file may use, in enum order.</summary>
    public static IReadOnlyList<string> All { get; } = names.Skip(1).ToArray();

    public static string NameOf(Key key) => (uint)key < (uint)names.Length ? names[(int)key] : key.ToString();

    /// <summary>
    /// The key as screens and hints show it, in capitals and in characters every font of the game has:
    /// "Z", "SPACE", "ENTER", "L SHIFT", "LEFT".
    /// </summary>
    public static string LabelOf(Key key) => key switch
    {
        Key.None => "NONE",
        Key.Return => "ENTER",
        Key.Escape => "ESC",
        Key.BackQuote => "`",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.PageUp => "PGUP",
        Key.PageDown => "PGDN",
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        _ => NameOf(key).ToUpperInvariant(),
    };

    /// <summary>Case-insensitive; accepts "7" as well as "Digit7", and "Enter" for Return.</summary>
    public static bool TryParse(string name, out Key key) => byName.TryGetValue(name, out key);

    /// <summary>One line listing the names, for a --help text.</summary>
    public static string HelpLine() => string.Join(' ', All);

    private static string[] BuildNames()
    {
        var result = new string[Count];
        foreach (var k in Enum.GetValues<Key>())
        {
            var n = k.ToString();
            result[(int)k] = n.StartsWith("Digit", StringComparison.Ordinal) ? n["Digit".Length..] : n;
        }
        return result;
    }

    private static Dictionary<string, Key> BuildLookup()
    {
        var d = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k == Key.None) continue;
            d[k.ToString()] = k;
            d[names[(int)k]] = k;
        }
        d["Enter"] = Key.Return;
        return d;
    }
}
