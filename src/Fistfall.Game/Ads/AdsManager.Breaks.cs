using Fistfall.Game.Deployment;

namespace Fistfall.Game.Ads;

// Which natural breaks bring a full-screen advertisement, and how often: the deployment's call, made here once.
public partial class AdsManager
{
    private DeploymentSettings? settings;
    // Real time of the last advertisement shown at a break; the facade outlives scenes, so the gap spans levels.
    private double lastBreakAdvertAt = double.NegativeInfinity;

    // Without deployment settings (a test world, a tool) the game keeps every moment it has, the phone way.
    private DeploymentSettings Settings =>
        settings ??= World.Resources.Load<DeploymentSettings>(DeploymentSettings.ResourceName) ?? new DeploymentSettings();

    /// <summary>Whether this deployment shows banners while a fight is on, in play and on its pause panel.</summary>
    public bool BannersInFight => Settings.BannersInFight;

    /// <summary>
    /// The interstitial at the break <paramref name="moment"/>, when this deployment shows one there and the last
    /// one at a break was at least <see cref="DeploymentSettings.FullScreenAdvertGapSeconds"/> ago; otherwise
    /// nothing. An interstitial not loaded yet loads again and starts no gap. True when one was shown.
    /// </summary>
    public bool ShowAtBreak(AdvertBreak moment)
    {
        var plan = Settings;
        if (!plan.FullScreenAdvertBreaks.Contains(moment)) return false;
        var now = Time.RealTimeDouble;
        if (now - lastBreakAdvertAt < plan.FullScreenAdvertGapSeconds) return false;
        if (interstitial == null) return false;
        if (!interstitial.IsLoaded())
        {
            requestInterstitial();
            return false;
        }
        interstitial.Show();
        lastBreakAdvertAt = now;
        return true;
    }
}
