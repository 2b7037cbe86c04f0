using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>The simulated first service: banners at their places, interstitials and the one shared rewarded video.</summary>
public sealed class SimulatedAdNetwork : IAdService
{
    private readonly AdStage stage;
    private readonly AdWorker worker;

    internal SimulatedAdNetwork(AdStage stage, AdWorker worker)
    {
        this.stage = stage;
        this.worker = worker;
        RewardedVideo = new SimulatedRewardedVideo(stage, worker);
    }

    /// <inheritdoc/>
    public IRewardedVideoAd RewardedVideo { get; }

    /// <inheritdoc/>
    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new SimulatedBanner(stage, adUnitId, size, position);
        stage.Add(banner);
        return banner;
    }

    /// <inheritdoc/>
    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedInterstitial(stage, worker, adUnitId);
}
