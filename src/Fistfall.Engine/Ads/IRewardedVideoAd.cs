namespace Fistfall.Engine.Ads;

/// <summary>
/// The first service's one rewarded video. Every event is raised on the service's own thread; a finished
/// video raises <see cref="Rewarded"/> before <see cref="Closed"/>.
/// </summary>
public interface IRewardedVideoAd
{
    void Load(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();

    event EventHandler? Loaded;
    event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Started;
    event EventHandler<AdReward>? Rewarded;
    event EventHandler? Closed;
}
