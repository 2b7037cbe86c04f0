/*
 * Gathers the faults of all the settings into one list, so that a single failed result names them
 * together. The write code adds at most one fault, because its tests form a chain, while the board
 * size, the two rates and the proxy entries are each tested whatever the others gave.
 */
using Microsoft.Extensions.Options;

namespace Fistfall.Leaderboard.Settings;

/// <summary>Refuses to start the service on settings that would leave the board open or unusable.</summary>
public sealed class LeaderboardOptionsValidation : IValidateOptions<LeaderboardOptions>
{
    /// <inheritdoc />
    public ValidateOptionsResult Validate(string? name, LeaderboardOptions options)
    {
        var faults = new List<string>();
        // An empty code holds no character for IsAddressSafe to reject, so it is caught first and
        // gets the message on where to set it. A code such as "abc 1" is reported for its space,
        // not its length.
        if (string.IsNullOrEmpty(options.WriteCode))
            faults.Add("Leaderboard:WriteCode is not set: put it in appsettings.json or the environment variable Leaderboard__WriteCode.");
        else if (!IsAddressSafe(options.WriteCode))
            faults.Add("Leaderboard:WriteCode may hold only letters, digits, '-' and '_'.");
        else if (options.WriteCode.Length < LeaderboardOptions.MinimumWriteCodeLength)
            faults.Add($"Leaderboard:WriteCode is {options.WriteCode.Length} characters long; it needs at least " +
                       $"{LeaderboardOptions.MinimumWriteCodeLength}, so that it cannot be guessed.");
        if (options.BoardSize is < 1 or > 1000)
            faults.Add($"Leaderboard:BoardSize must be from 1 to 1000, not {options.BoardSize}.");
        if (options.WritesPerMinute < 1)
            faults.Add($"Leaderboard:WritesPerMinute must be at least 1, not {options.WritesPerMinute}.");
        if (options.ReadsPerMinute < 1)
            faults.Add($"Leaderboard:ReadsPerMinute must be at least 1, not {options.ReadsPerMinute}.");
        foreach (var proxy in options.TrustedProxies)
            if (!TrustedProxy.TryRead(proxy, out _))
                faults.Add($"Leaderboard:TrustedProxies holds '{proxy}', which is neither an IP address nor a network " +
                           "such as 10.0.0.0/24 (with no bits set past the prefix).");
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }

    /// <summary>
    /// Only ASCII passes: "é" is a letter too, but would need escaping in an address.
    /// </summary>
    private static bool IsAddressSafe(string code)
    {
        foreach (var c in code)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
                return false;
        return true;
    }
}
