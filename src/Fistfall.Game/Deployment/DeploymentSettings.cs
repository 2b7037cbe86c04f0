using Fistfall.Game.Ads;

namespace Fistfall.Game.Deployment;

/// <summary>
/// What one deployment of the game is set up with: the advertising unit ids, the store and promotion
/// links, the leaderboard's address and private write code, the leaderboard's two fixed player names and
/// how the simulated advertising behaves. The values come from the settings file shipped with the program
/// (<see cref="DeploymentSettingsFile"/>); nothing here holds an address or a code of its own. Scenes read
/// the loaded record as the named resource <see cref="ResourceName"/>.
/// </summary>
public sealed record DeploymentSettings
{
    /// <summary>The named resource the loaded settings are bound to.</summary>
    public const string ResourceName = "DeploymentSettings";

    /// <summary>How many promotion links the maker's-games panel has.</summary>
    public const int PromotionLinkCount = 7;

    /// <summary>The first advertising service's banner unit, used by all seven banners.</summary>
    public string AdBannerId { get; init; } = "";

    /// <summary>The first advertising service's interstitial unit.</summary>
    public string AdInterstitialId { get; init; } = "";

    /// <summary>The first advertising service's rewarded-video unit.</summary>
    public string AdRewardedVideoId { get; init; } = "";

    /// <summary>The second advertising service's game id.</summary>
    public string VideoAdsGameId { get; init; } = "";

    /// <summary>The game's own store page (the "Rate" button).</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The store page listing the maker's games (the "more" button).</summary>
    public string MakerGamesPage { get; init; } = "";

    /// <summary>The seven promotion buttons' links, in button order.</summary>
    public IReadOnlyList<string> PromotionLinks { get; init; } = Enumerable.Repeat("", PromotionLinkCount).ToArray();

    /// <summary>The leaderboard service's base address, ending in "/".</summary>
    public string LeaderboardAddress { get; init; } = "";

    /// <summary>The board's private write code: the last path segment of every write. Never logged.</summary>
    public string LeaderboardWriteCode { get; init; } = "";

    /// <summary>The name the leaderboard submits before the player has typed one.</summary>
    public string LeaderboardDefaultName { get; init; } = "";

    /// <summary>The name put in when the player empties the name field.</summary>
    public string LeaderboardFallbackName { get; init; } = "";

    /// <summary>Length of a rewarded video, in seconds.</summary>
    public double RewardedVideoSeconds { get; init; } = 5.0;

    /// <summary>Shortest time an advertisement of the simulated services takes to load, in seconds.</summary>
    public double AdLoadSecondsMin { get; init; } = 0.5;

    /// <summary>Longest time an advertisement of the simulated services takes to load, in seconds.</summary>
    public double AdLoadSecondsMax { get; init; } = 2.5;

    /// <summary>Share of the simulated services' loads (and second-service shows) that fail, 0 … 1.</summary>
    public double AdFailureRate { get; init; } = 0.15;

    /// <summary>
    /// The breaks at which a full-screen advertisement may show. The default is the phone way, every break; the
    /// desktop settings keep only the one between levels.
    /// </summary>
    public IReadOnlyList<AdvertBreak> FullScreenAdvertBreaks { get; init; } = AdvertBreaks.All;

    /// <summary>Least time between two full-screen advertisements at breaks, in seconds of play; 0 for none.</summary>
    public double FullScreenAdvertGapSeconds { get; init; }

    /// <summary>Whether banners show while a fight is on (in play and on its pause panel).</summary>
    public bool BannersInFight { get; init; } = true;

    /// <summary>The leaderboard's write address: the base address with the private code as its last segment.</summary>
    public string LeaderboardPrivateUrl => LeaderboardAddress.TrimEnd('/') + "/" + LeaderboardWriteCode;

    /// <summary>Shows everything but the write code, so a log line or a bug report never carries it.</summary>
    public override string ToString() =>
        $"DeploymentSettings {{ leaderboard {LeaderboardAddress} (write code {(LeaderboardWriteCode.Length > 0 ? "set" : "not set")}), ad units {AdBannerId} / {AdInterstitialId} / {AdRewardedVideoId}, video game id {VideoAdsGameId}, rewarded video {RewardedVideoSeconds} s }}";
}
