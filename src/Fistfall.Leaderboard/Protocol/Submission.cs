namespace Fistfall.Leaderboard.Protocol;

/// <summary>One score handed in for one name, checked and decoded.</summary>
/// <param name="Name">The player's name as typed.</param>
/// <param name="Score">The score, whole and not negative.</param>
public readonly record struct Submission(string Name, int Score)
{
    /// <summary>
    /// Reads the two segments after "add-pipe" (the escaped name and the score in decimal). On failure
    /// <paramref name="problem"/> says what is wrong, in words fit for the one who sent it.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<string> segments, out Submission submission, out string problem)
    {
        submission = default;
        if (segments.Length != 2)
        {
            problem = "a write address ends in /add-pipe/<escaped name>/<score>";
            return false;
        }
        if (!AddressText.TryUnescape(segments[0], out var typed))
        {
            problem = "the name is not properly escaped UTF-8";
            return false;
        }
        var name = PlayerName.Normalize(typed);
        if (PlayerName.Problem(name) is { } nameProblem)
        {
            problem = nameProblem;
            return false;
        }
        if (!TryReadScore(segments[1], out var score))
        {
            problem = $"the score must be a whole number from 0 to {int.MaxValue}";
            return false;
        }
        submission = new Submission(name, score);
        problem = "";
        return true;
    }

    // Digits only: no sign, no spaces, no decimal point, nothing past the game's own 32-bit score.
    private static bool TryReadScore(string text, out int score)
    {
        score = 0;
        if (text.Length is 0 or > 10)
            return false;
        long value = 0;
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c))
                return false;
            value = value * 10 + (c - '0');
        }
        if (value > int.MaxValue)
            return false;
        score = (int)value;
        return true;
    }
}
