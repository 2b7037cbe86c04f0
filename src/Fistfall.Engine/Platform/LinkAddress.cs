namespace Fistfall.Engine.Platform;

/// <summary>
/// The only addresses the game hands to the system: absolute http or https web addresses. Anything else in a
/// settings file (a file path, a program, an address with a command-line switch in front) is refused, so a
/// link setting can never make the system run something.
/// </summary>
public static class LinkAddress
{
    /// <summary>True for an absolute http(s) address with a host; false for empty text and anything else.</summary>
    public static bool IsWebAddress(string? address) =>
        !string.IsNullOrWhiteSpace(address)
        && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
