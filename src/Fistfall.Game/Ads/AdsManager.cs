using Fistfall.Engine;

namespace Fistfall.Game.Ads;

/// <summary>
/// The one way the game shows advertisements: seven banners, an interstitial and two rewarded videos over the
/// two advertising services. One instance lives for the whole run.
/// </summary>
/// <remarks>The surface other scenes call; the services behind it are being wired in.</remarks>
public class AdsManager : Component
{
    private static AdsManager? _instance;

    /// <summary>The live facade, or null before one was created.</summary>
    public static AdsManager? Instance => _instance;

    protected override void OnCreated()
    {
        if (_instance == null) { _instance = this; World.KeepAcrossLoads(GameObject); }
        else if (_instance != this) World.Destroy(GameObject);
    }

    public void initZorbelBannerTopLeft(string id) { }
    public void initZorbelBannerTopRight(string id) { }
    public void initZorbelBannerTopCentre(string id) { }
    public void initZorbelBannerBottomLeft(string id) { }
    public void initZorbelBannerBottomRight(string id) { }
    public void initZorbelBannerBottomCentre(string id) { }
    public void initZorbelBannerMedium(string id) { }

    public void showBannerTopLeft() { }
    public void hideBannertopLeft() { }
    public void showBannerTopRight() { }
    public void hideBannertopRight() { }
    public void showBannerTopCenter() { }
    public void hideBannertopCentre() { }
    public void showBannerBottomLeft() { }
    public void hideBannerbottomLeft() { }
    public void showBannerBottomRight() { }
    public void hideBannerbottomRight() { }
    public void showBannerBottomCenter() { }
    public void hideBannerbottomCentre() { }
    public void showBannerMediums() { }
    public void hideBannerMedium() { }

    public void initZorbelInterstitial(string interstitialID) { }
    public void ShowInterstitail() { }
    public void ShowZorbelQuenta() { }
    public void showQuentaZorbel() { }
    public void showZorbel() { }
    public void showQuenta() { }
    public void ShowQuentaADS() { }

    public void RequestRewardBasedVideo(string rewardedID) { }
    public void ShowRewardBasedVideo() { }
    public void showRewardedQuenta() { }
    public void InitQuentaadd(string id) { }
    public void ShowRewardedQuentaADS() { }
}
