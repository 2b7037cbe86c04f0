namespace Fistfall.Game.Leaderboard;

/// <summary>The score service's board: rows split by "\n", fields by "|", the name first and the score second.</summary>
public static class BoardText
{
    /// <summary>The rows of <paramref name="text"/> that have a name and a score; empty rows and rows of one field are skipped, fields past the second ignored.</summary>
    public static List<(string Name, string Score)> Rows(string text)
    {
        var rows = new List<(string, string)>();
        foreach (var line in text.Split('\n'))
        {
            var row = line.TrimEnd('\r');
            if (row.Length == 0) continue;
            var fields = row.Split('|');
            if (fields.Length < 2) continue;
            rows.Add((fields[0], fields[1]));
        }
        return rows;
    }
}
