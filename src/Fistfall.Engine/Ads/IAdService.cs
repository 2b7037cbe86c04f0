namespace Fistfall.Engine.Ads;

/// <summary>The first advertising service: banners, interstitials and its one shared rewarded video.</summary>
public interface IAdService
{
    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The same object on every call.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
