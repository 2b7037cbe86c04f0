using System.Net;

namespace Fistfall.Leaderboard.Settings;

/// <summary>How one entry of <c>Leaderboard:TrustedProxies</c> reads: an address ("10.0.0.5") or a network ("10.0.0.0/24").</summary>
public static class TrustedProxy
{
    /// <summary>
    /// The network <paramref name="entry"/> names, a single address being a network of one; false when it is neither,
    /// or when a network's address has bits set past its prefix ("10.0.0.5/24"), which usually means a typing slip.
    /// </summary>
    public static bool TryRead(string entry, out IPNetwork network)
    {
        if (IPAddress.TryParse(entry, out var address) && !entry.Contains('/'))
        {
            network = new IPNetwork(address, address.GetAddressBytes().Length * 8);
            return true;
        }
        // The parser quietly clears such bits; a proxy list is better refused than widened or narrowed by a guess.
        return IPNetwork.TryParse(entry, out network) && IPAddress.TryParse(entry[..entry.IndexOf('/')], out var written)
                                                      && written.Equals(network.BaseAddress);
    }
}
