using System.Globalization;
using Fistfall.Engine.Net;

namespace Fistfall.Game.Leaderboard;

/// <summary>
/// What the score service's answer means for the board: rows, only from a good board answer (a success, plain
/// text, every kept row a name and a whole score), or the one line the board shows instead, saying that the board
/// could not be reached or why the service refused.
/// </summary>
public sealed class BoardAnswer
{
    /// <summary>Shown while no answer is in yet.</summary>
    public const string Loading = "(loading...)";

    /// <summary>Shown for a good board with no rows.</summary>
    public const string NoScores = "(no scores yet: be the first)";

    /// <summary>Shown when no answer, or none that is a board, came back.</summary>
    public const string Unreachable = "(the board could not be reached: try again later)";

    /// <summary>Shown for a 403: the game's write code is not the board's.</summary>
    public const string WrongCode = "(the board refused this game's write code)";

    /// <summary>Shown for a 429.</summary>
    public const string TooMany = "(too many scores sent: try again in a minute)";

    /// <summary>Shown for a 503.</summary>
    public const string Unavailable = "(the board is not available just now: try again later)";

    /// <summary>The start of the line shown for a 400, followed by the service's reason when it gave a readable one.</summary>
    public const string RefusedPrefix = "(refused: ";

    // A reason longer than this is no reason the service writes; the board shows its own words instead.
    private const int MaxReasonLength = 120;

    private BoardAnswer(List<(string Name, string Score)> rows, string? message)
    {
        Rows = rows;
        Message = message;
    }

    /// <summary>The rows to draw, best first; empty when <see cref="Message"/> is set.</summary>
    public IReadOnlyList<(string Name, string Score)> Rows { get; }

    /// <summary>The line drawn instead of rows; null for a board with rows.</summary>
    public string? Message { get; }

    /// <summary>True when the answer was a board (with rows or without).</summary>
    public bool IsBoard => Message == null || ReferenceEquals(Message, NoScores);

    /// <summary>What a finished <paramref name="request"/> shows on the board.</summary>
    public static BoardAnswer Of(WebRequest request) => Of(request.StatusCode, request.ContentType, request.Text, request.Error);

    /// <summary>
    /// What an answer of <paramref name="status"/> (0: none came) with a body of <paramref name="contentType"/>
    /// shows on the board; <paramref name="error"/> is the transfer's failure, null when it went through.
    /// </summary>
    public static BoardAnswer Of(int status, string contentType, string text, string? error)
    {
        switch (status)
        {
            case 400: return Say(RefusedPrefix + (Reason(contentType, text) ?? "the board did not take the name or the score") + ")");
            case 403: return Say(WrongCode);
            case 429: return Say(TooMany);
            case 503: return Say(Unavailable);
        }
        if (error != null || status is < 200 or > 299) return Say(Unreachable);
        // A page from a proxy, a portal or anything else that answers in the service's place is not a board.
        if (contentType.Length > 0 && !contentType.Equals("text/plain", StringComparison.OrdinalIgnoreCase)) return Say(Unreachable);
        if (!TryReadRows(text, out var rows)) return Say(Unreachable);
        return rows.Count == 0 ? new BoardAnswer(rows, NoScores) : new BoardAnswer(rows, null);
    }

    private static BoardAnswer Say(string message) => new(new List<(string, string)>(), message);

    // The service's own reasons are one short plain line; anything else is not shown to the player.
    private static string? Reason(string contentType, string text)
    {
        if (!contentType.Equals("text/plain", StringComparison.OrdinalIgnoreCase)) return null;
        var reason = text.Trim();
        if (reason.Length is 0 or > MaxReasonLength || reason.Contains('\n')) return null;
        return reason;
    }

    /// <summary>
    /// The rows of a board text: rows split by "\n", fields by "|", the name first and the score second; empty rows
    /// and rows of one field are skipped, fields past the second ignored. False when a row's score is not a whole
    /// number, or when there is text but not one row in it: no board looks like that, so it is something else.
    /// </summary>
    public static bool TryReadRows(string text, out List<(string Name, string Score)> rows)
    {
        rows = new List<(string, string)>();
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            var row = line.TrimEnd('\r');
            if (row.Length == 0) continue;
            lines++;
            var fields = row.Split('|');
            if (fields.Length < 2) continue;
            if (fields[1].Length == 0 || !long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
            rows.Add((fields[0], fields[1]));
        }
        return lines == 0 || rows.Count > 0;
    }
}
