namespace Fistfall.Engine.Ads;

/// <summary>The first advertising service: banners, interstitials and its one shared rewarded video.</summary>
public interface IAdService
{
    /// <summary>A banner of <paramref name="size"/> at <paramref name="position"/> for the unit <paramref name="adUnitId"/>; it shows nothing until loaded and shown.</summary>
    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
    /// <summary>An interstitial for the unit <paramref name="adUnitId"/>, not yet loaded.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The same object on every call.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
