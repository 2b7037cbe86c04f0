using System.Security.Cryptography;
using System.Text;
using Fistfall.Leaderboard.Settings;
using Microsoft.Extensions.Options;

namespace Fistfall.Leaderboard.Protocol;

/// <summary>Tells whether the code in a write address is the board's private write code.</summary>
public sealed class WriteCodeCheck
{
    // Both sides are hashed first so that the comparison takes the same time whatever the offered code's
    // length, and how far a guess matches never shows in the answer time.
    private readonly byte[] expectedHash;

    /// <summary>Takes the expected code from the service's settings.</summary>
    public WriteCodeCheck(IOptions<LeaderboardOptions> options)
    {
        expectedHash = Hash(options.Value.WriteCode);
    }

    /// <summary>True when <paramref name="offered"/> is the write code.</summary>
    public bool Matches(string offered) => CryptographicOperations.FixedTimeEquals(Hash(offered), expectedHash);

    private static byte[] Hash(string code) => SHA256.HashData(Encoding.UTF8.GetBytes(code));
}
