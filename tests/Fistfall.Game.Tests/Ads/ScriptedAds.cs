using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Game.Ads;

namespace Fistfall.Game.Tests.Ads;

/// <summary>
/// Advertising services a test drives by hand: it counts what the facade asks of them and raises their
/// events from a thread of their own, as a real service would.
/// </summary>
public sealed class ScriptedAds : IAdService, IVideoAdService
{
    public readonly List<BannerView> Banners = new();
    public readonly List<InterstitialAd> Interstitials = new();
    public readonly VideoAd Video = new();

    public IRewardedVideoAd RewardedVideo => Video;

    /// <summary>Binds a fresh set to <paramref name="world"/>; call before the facade first needs them.</summary>
    public static ScriptedAds On(World world)
    {
        var ads = new ScriptedAds();
        world.Resources.Add(AdServices.ResourceName, new AdServices(ads, ads));
        return ads;
    }

    /// <summary>A facade on a fresh object of its own, live in the world.</summary>
    public static AdsManager Facade(GameWorld t) => t.Spawn("AdsManager", new AdsManager()).GetComponent<AdsManager>()!;

    /// <summary>Runs <paramref name="raise"/> on another thread and waits for it, so the hand-over is what brings it back.</summary>
    public static void FromAnotherThread(Action raise)
    {
        var thread = new Thread(() => raise());
        thread.Start();
        thread.Join();
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new BannerView(size, position);
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new InterstitialAd();
        Interstitials.Add(ad);
        return ad;
    }

    // ---- the second service ----
    public bool IsInitialized { get; private set; }
    public int Initializations;
    public bool Ready;
    public Action<VideoAdResult>? PendingResult;

    public void Initialize(string gameId) { IsInitialized = true; Initializations++; }
    public bool IsReady() => Ready;
    public void Show(Action<VideoAdResult> onResult) => PendingResult = onResult;

    /// <summary>The second service's video ends with <paramref name="result"/>, told from another thread.</summary>
    public void EndVideo(VideoAdResult result) => FromAnotherThread(() => PendingResult!(result));

    public sealed class BannerView(BannerSize size, BannerPosition position) : IBannerView
    {
        public BannerSize Size { get; } = size;
        public BannerPosition Position { get; } = position;
        public bool Shown;
        public int Loads;
        public void Load(AdRequest request) => Loads++;
        public void Show() => Shown = true;
        public void Hide() => Shown = false;
    }

    public sealed class InterstitialAd : IInterstitialAd
    {
        public bool Loaded;
        public int Loads, Shows;
        public event EventHandler? Closed;
        public void Load(AdRequest request) => Loads++;
        public bool IsLoaded() => Loaded;
        public void Show() { Shows++; Loaded = false; }
        public void Close() => ScriptedAds.FromAnotherThread(() => Closed?.Invoke(this, EventArgs.Empty));
    }

    public sealed class VideoAd : IRewardedVideoAd
    {
        public bool Loaded;
        public int Loads, Shows;
        public event EventHandler? Loaded_;
        public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
        public event EventHandler? Opening;
        public event EventHandler? Started;
        public event EventHandler<AdReward>? Rewarded;
        public event EventHandler? Closed;

        event EventHandler? IRewardedVideoAd.Loaded { add => Loaded_ += value; remove => Loaded_ -= value; }

        public void Load(AdRequest request, string adUnitId) => Loads++;
        public bool IsLoaded() => Loaded;
        public void Show() { Shows++; Loaded = false; }

        public void RaiseLoaded() { Loaded = true; ScriptedAds.FromAnotherThread(() => Loaded_?.Invoke(this, EventArgs.Empty)); }
        public void RaiseFailed(string message) => ScriptedAds.FromAnotherThread(() => FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

        /// <summary>A whole viewing, each event from another thread: opened, started, rewarded when watched to the end, closed.</summary>
        public void Watch(bool toTheEnd, double amount = 10)
        {
            WatchToTheEndAndLeaveUp(toTheEnd, amount);
            CloseVideo();
        }

        /// <summary>A viewing the player has not closed yet: opened, started, and rewarded when watched to the end.</summary>
        public void WatchToTheEndAndLeaveUp(bool toTheEnd = true, double amount = 10)
        {
            ScriptedAds.FromAnotherThread(() =>
            {
                Opening?.Invoke(this, EventArgs.Empty);
                Started?.Invoke(this, EventArgs.Empty);
                if (toTheEnd) Rewarded?.Invoke(this, new AdReward("coins", amount));
            });
        }

        /// <summary>The player closes the video.</summary>
        public void CloseVideo() => ScriptedAds.FromAnotherThread(() => Closed?.Invoke(this, EventArgs.Empty));
    }
}
