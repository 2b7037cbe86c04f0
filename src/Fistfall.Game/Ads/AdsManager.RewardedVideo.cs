using System.Globalization;
using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads;

// The first service's rewarded video, and the second service's video.
public partial class AdsManager
{
    /// <summary>The first service's shared rewarded video; null until the first request, or when the run has no service.</summary>
    public IRewardedVideoAd? rewardBasedVideo;

    /// <summary>The rewarded-video unit of the last request, asked for again after every close.</summary>
    public string rewardedVideoID = "";

    private bool rewardedSubscribed;

    // Between the first service's open and close of its video: what a reward paid meanwhile waits for.
    private bool rewardedVideoUp;

    /// <summary>Asks for a rewarded video of the unit <paramref name="rewardedID"/>, subscribing to its events the first time.</summary>
    public void RequestRewardBasedVideo(string rewardedID)
    {
        rewardedVideoID = rewardedID;
        rewardBasedVideo = Service?.RewardedVideo;
        if (rewardBasedVideo == null) return;
        // The video object is the service's one shared instance: subscribed once, each event reaches each handler once.
        if (!rewardedSubscribed)
        {
            rewardedSubscribed = true;
            rewardBasedVideo.Loaded += HandOver(nameof(HandleRewardBasedVideoLoaded), HandleRewardBasedVideoLoaded);
            rewardBasedVideo.FailedToLoad += HandOver<AdFailedToLoadEventArgs>(nameof(HandleRewardBasedVideoFailedToLoad), HandleRewardBasedVideoFailedToLoad);
            rewardBasedVideo.Opening += HandOver(nameof(HandleRewardBasedVideoOpened), HandleRewardBasedVideoOpened);
            rewardBasedVideo.Started += HandOver(nameof(HandleRewardBasedVideoStarted), HandleRewardBasedVideoStarted);
            rewardBasedVideo.Rewarded += HandOver<AdReward>(nameof(HandleRewardBasedVideoRewarded), HandleRewardBasedVideoRewarded);
            rewardBasedVideo.Closed += HandOver(nameof(HandleRewardBasedVideoClosed), HandleRewardBasedVideoClosed);
        }
        rewardBasedVideo.Load(createAdRequest(), rewardedID);
    }

    /// <summary>Shows the first service's rewarded video; when it is not ready, asks for one and logs so. A pending reward stays.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
            return;
        }
        RequestRewardBasedVideo(rewardedVideoID);
        World.Log.Write("Reward based video ad is not ready yet.");
    }

    /// <summary>The same as <see cref="ShowRewardBasedVideo"/>.</summary>
    public void showRewardedQuenta() => ShowRewardBasedVideo();

    /// <summary>A rewarded video arrived: logged.</summary>
    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        World.Log.Write("HandleRewardBasedVideoLoaded event received.");

    /// <summary>No rewarded video could be fetched: logged with the service's reason.</summary>
    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Write("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    /// <summary>The rewarded video took the screen: logged.</summary>
    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
        rewardedVideoUp = true;
        World.Log.Write("HandleRewardBasedVideoOpened event received");
    }

    /// <summary>The rewarded video began to play: logged.</summary>
    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        World.Log.Write("HandleRewardBasedVideoStarted event received");

    /// <summary>The rewarded video was closed: logged, a skip it paid goes back to level selection, and the next video is asked for.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        rewardedVideoUp = false;
        World.Log.Write("HandleRewardBasedVideoClosed event received");
        ReturnAfterSkipOnceClosed();
        RequestRewardBasedVideo(rewardedVideoID);
    }

    /// <summary>Starts the second service for the game id <paramref name="id"/>, once; later calls change nothing.</summary>
    public void InitQuentaadd(string id)
    {
        if (VideoService is { IsInitialized: false } video) video.Initialize(id);
    }

    /// <summary>Shows the second service's video; its result pays the pending reward when the video finished.</summary>
    public void ShowRewardedQuentaADS()
    {
        if (VideoService is not { } video || !video.IsReady())
        {
            World.Log.Write("QuentaAD Failed to Fetch");
            return;
        }
        var post = OnMainThread(nameof(HandleShowResult));
        video.Show(result => post(() => HandleShowResult(result)));
    }

    private static string Decimal(double amount) => amount.ToString(CultureInfo.InvariantCulture);
}
