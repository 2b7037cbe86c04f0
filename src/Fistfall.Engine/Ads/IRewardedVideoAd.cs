namespace Fistfall.Engine.Ads;

/// <summary>
/// The first service's one rewarded video. Every event is raised on the service's own thread; a finished
/// video raises <see cref="Rewarded"/> before <see cref="Closed"/>.
/// </summary>
public interface IRewardedVideoAd
{
    /// <summary>Fetches a video for <paramref name="adUnitId"/>; one load at a time, however often it is asked.</summary>
    void Load(AdRequest request, string adUnitId);
    /// <summary>A video has arrived and not been shown yet.</summary>
    bool IsLoaded();
    /// <summary>Shows the loaded video; without one, nothing happens.</summary>
    void Show();

    /// <summary>A video arrived.</summary>
    event EventHandler? Loaded;
    /// <summary>No video could be fetched.</summary>
    event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    /// <summary>The video is taking the screen.</summary>
    event EventHandler? Opening;
    /// <summary>The video began to play.</summary>
    event EventHandler? Started;
    /// <summary>The video played to its end: the reward is earned.</summary>
    event EventHandler<AdReward>? Rewarded;
    /// <summary>The player closed the video, finished or not.</summary>
    event EventHandler? Closed;
}
