namespace Fistfall.Leaderboard.Settings;

/// <summary>
/// The service's settings, read from the "Leaderboard" section of appsettings.json or from environment
/// variables such as <c>Leaderboard__WriteCode</c>.
/// </summary>
public sealed class LeaderboardOptions
{
    /// <summary>The configuration section these settings live in.</summary>
    public const string Section = "Leaderboard";

    /// <summary>The shortest write code the service starts on, in characters: a shorter one is too easily guessed.</summary>
    public const int MinimumWriteCodeLength = 16;

    /// <summary>
    /// The private code that must stand in a write address (<c>/{code}/add-pipe/{name}/{score}</c>).
    /// Letters, digits, "-" and "_" only, so that it sits in an address unescaped; at least
    /// <see cref="MinimumWriteCodeLength"/> characters.
    /// </summary>
    public string WriteCode { get; set; } = "";

    /// <summary>How many rows the board text holds, best first.</summary>
    public int BoardSize { get; set; } = 10;

    /// <summary>Writes one client may make per minute before it is answered 429.</summary>
    public int WritesPerMinute { get; set; } = 20;

    /// <summary>Board reads (the read-only address) one client may make per minute before it is answered 429.</summary>
    public int ReadsPerMinute { get; set; } = 120;

    /// <summary>
    /// The load balancers or reverse proxies in front of the service, each an address ("10.0.0.5") or a network
    /// ("10.0.0.0/24", "fd00::/64"). Only a request coming from one of them may name its client in X-Forwarded-For;
    /// without any, the connection's own address is the client.
    /// </summary>
    public string[] TrustedProxies { get; set; } = [];
}
