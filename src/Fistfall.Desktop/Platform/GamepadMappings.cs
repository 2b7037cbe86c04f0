namespace Fistfall.Desktop.Platform;

/// <summary>
/// The lines of a pad mappings file the pad library can take. A mapping is one line:
/// <c>GUID,name,button:value,…</c>, the GUID 32 hexadecimal digits (the pad's own, as the library reports it), the name
/// free text, then pairs such as <c>a:b0</c>, <c>leftx:a0</c>, <c>dpup:h0.1</c> and usually <c>platform:Linux</c>.
/// Lines starting with # are comments.
/// </summary>
public static class GamepadMappings
{
    /// <summary>The mapping lines of <paramref name="text"/>, joined; how many there are, and how many other non-blank, non-comment lines were left out.</summary>
    public static (string Mappings, int Kept, int Skipped) Filter(string text)
    {
        var kept = new List<string>();
        var skipped = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (IsMapping(line)) kept.Add(line);
            else skipped++;
        }
        return (string.Join('\n', kept), kept.Count, skipped);
    }

    /// <summary>Whether <paramref name="line"/> has the shape of a mapping: a GUID, a name and at least one pair.</summary>
    public static bool IsMapping(string line)
    {
        var parts = line.Split(',');
        if (parts.Length < 3 || parts[0].Length != 32 || !parts[0].All(Uri.IsHexDigit) || parts[1].Length == 0) return false;
        var pairs = 0;
        for (var i = 2; i < parts.Length; i++)
        {
            if (parts[i].Length == 0) continue; // the trailing comma most lines end with
            var colon = parts[i].IndexOf(':');
            if (colon <= 0 || colon == parts[i].Length - 1) return false;
            pairs++;
        }
        return pairs > 0;
    }
}
