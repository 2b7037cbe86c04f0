using Fistfall.Leaderboard.Settings;

namespace Fistfall.Leaderboard.Logs;

/// <summary>Hides the board's write code wherever it would stand in a log line.</summary>
public sealed class SecretMask
{
    /// <summary>What stands in a log line where the write code was.</summary>
    public const string Masked = "***";

    private readonly string? secret;

    /// <summary>
    /// Hides <paramref name="writeCode"/>. A code shorter than the shortest one the service starts on is not hidden:
    /// such a service refuses to start and takes no request, and hiding a short code would cut holes in the very
    /// lines that say why it refused.
    /// </summary>
    public SecretMask(string? writeCode)
    {
        secret = writeCode is { Length: >= LeaderboardOptions.MinimumWriteCodeLength } ? writeCode : null;
    }

    /// <summary>Hides the code as the settings name it, read straight from them so that a refused setting still hides.</summary>
    public static SecretMask From(IConfiguration configuration) =>
        new(configuration[LeaderboardOptions.Section + ":" + nameof(LeaderboardOptions.WriteCode)]);

    /// <summary>True when <paramref name="text"/> holds the code.</summary>
    public bool Reveals(string? text) => secret != null && text != null && text.Contains(secret, StringComparison.Ordinal);

    /// <summary><paramref name="text"/> with every occurrence of the code replaced by <see cref="Masked"/>.</summary>
    public string Hide(string text) => Reveals(text) ? text.Replace(secret!, Masked, StringComparison.Ordinal) : text;
}
