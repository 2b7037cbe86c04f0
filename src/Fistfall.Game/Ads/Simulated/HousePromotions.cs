using Fistfall.Engine;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// The game advertising itself: fighters of the shop, the cash a video pays, the streets to clear. Each colour
/// is dark enough for white text on it to read at a glance.
/// </summary>
public static class HousePromotions
{
    /// <summary>Every promotion, in the order the services take turns through them.</summary>
    public static readonly IReadOnlyList<HousePromotion> All =
    [
        new("JUNO JOINS THE FIGHT", "Fast kicks, faster feet. In the shop now.", Color.FromHex("#0b7468")),
        new("BRUNO HITS HARD", "Unlock the big man in the shop.", Color.FromHex("#257a35")),
        new("WATCH, THEN EARN", "A short video pays 100 cash.", Color.FromHex("#9a5b00")),
        new("22 STREETS TO CLEAR", "Docks, rooftops, night markets and more.", Color.FromHex("#2f5f94")),
        new("DEX HAS THE JUMP KICK", "Mohawk, shades, no mercy. In the shop.", Color.FromHex("#7c3aed")),
        new("MIKA IS QUICK", "Small, sharp and in the shop now.", Color.FromHex("#b83a78")),
    ];

    /// <summary>The <paramref name="n"/>th promotion, going round the list.</summary>
    public static HousePromotion At(int n) => All[(int)((uint)n % (uint)All.Count)];
}
