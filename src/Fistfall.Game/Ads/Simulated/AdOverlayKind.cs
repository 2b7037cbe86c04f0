namespace Fistfall.Game.Ads.Simulated;

/// <summary>What a full-screen advertisement of the simulated services is.</summary>
public enum AdOverlayKind
{
    Interstitial,
    /// <summary>The first service's rewarded video.</summary>
    RewardedVideo,
    /// <summary>The second service's video.</summary>
    SecondServiceVideo,
}
