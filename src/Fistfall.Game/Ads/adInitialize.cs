using Fistfall.Engine;
using Fistfall.Game.Deployment;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Ads;

/// <summary>
/// The advertising set-up, once per run: the seven banners, the interstitial, the second service and the
/// first rewarded-video request, then the start-up banner layout half a second later. Visiting its scene
/// again only sets the time scale back to 1. Ids the scene leaves empty come from the deployment settings.
/// </summary>
public class adInitialize : Component
{
    /// <summary>The first service's banner unit, for all seven banners.</summary>
    public string? BannerId;
    /// <summary>The first service's interstitial unit.</summary>
    public string? InterstitialId;
    /// <summary>The second service's game id.</summary>
    public string? quentaid;
    /// <summary>The first service's rewarded-video unit.</summary>
    public string? zorbelRewardedVideo;

    /// <summary>The set-up has not run yet in this run of the game.</summary>
    public static bool initializeOnce = true;

    /// <summary>Seconds between the set-up and the start-up banner layout.</summary>
    public const float BannerDelay = 0.5f;

    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        if (!initializeOnce) return;
        if (AdsManager.Instance is not { } ads)
        {
            World.Log.Write("adInitialize found no AdsManager; advertising is not set up");
            return;
        }
        initializeOnce = false;
        TakeIdsFromSettings();
        var banner = BannerId ?? "";
        ads.initZorbelBannerMedium(banner);
        ads.initZorbelBannerTopLeft(banner);
        ads.initZorbelBannerTopRight(banner);
        ads.initZorbelBannerBottomLeft(banner);
        ads.initZorbelBannerBottomRight(banner);
        ads.initZorbelBannerBottomCentre(banner);
        ads.initZorbelBannerTopCentre(banner);
        ads.initZorbelInterstitial(InterstitialId ?? "");
        ads.InitQuentaadd(quentaid ?? "");
        ads.RequestRewardBasedVideo(zorbelRewardedVideo ?? "");
        World.Store.SetInt(ProgressKeys.CompletNext, 20);
        CallLater(nameof(showZorbelBanner), BannerDelay);
    }

    private void TakeIdsFromSettings()
    {
        if (World.Resources.Load<DeploymentSettings>(DeploymentSettings.ResourceName) is not { } settings) return;
        if (string.IsNullOrEmpty(BannerId)) BannerId = settings.AdBannerId;
        if (string.IsNullOrEmpty(InterstitialId)) InterstitialId = settings.AdInterstitialId;
        if (string.IsNullOrEmpty(quentaid)) quentaid = settings.VideoAdsGameId;
        if (string.IsNullOrEmpty(zorbelRewardedVideo)) zorbelRewardedVideo = settings.AdRewardedVideoId;
    }

    /// <summary>The start-up banner layout: the main menu's.</summary>
    public void showZorbelBanner() => BannerLayouts.MainMenu(AdsManager.Instance);

    /// <summary>Asks the facade for the next rewarded video of <see cref="zorbelRewardedVideo"/>.</summary>
    public void requestZorbelRewarded() => AdsManager.Instance?.RequestRewardBasedVideo(zorbelRewardedVideo ?? "");
    /// <summary>Shows the first service's rewarded video, or asks for one when none is ready.</summary>
    public void showZorbelRewarded() => AdsManager.Instance?.ShowRewardBasedVideo();
    /// <summary>Shows the interstitial, or loads it again when it is not ready.</summary>
    public void showZorbelInterstitial() => AdsManager.Instance?.ShowInterstitail();
    /// <summary>Shows the second service's video.</summary>
    public void showQuentaAD() => AdsManager.Instance?.ShowQuentaADS();
}
