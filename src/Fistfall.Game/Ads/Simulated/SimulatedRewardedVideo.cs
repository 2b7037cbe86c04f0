using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// The simulated first service's one rewarded video: a countdown with a close button. Closing it before
/// the end reports only the close; running to the end reports the reward, and the close when the player
/// closes it. Every report comes from the service's worker thread.
/// </summary>
public sealed class SimulatedRewardedVideo : IRewardedVideoAd
{
    /// <summary>What the service says a finished video earned; the game pays its own reward and only logs this.</summary>
    public const string RewardType = "coins";
    /// <summary>How much of <see cref="RewardType"/> the service says a finished video earned.</summary>
    public const double RewardAmount = 10;

    private readonly AdStage stage;
    private readonly AdWorker worker;
    private bool loaded;
    private bool loading;

    internal SimulatedRewardedVideo(AdStage stage, AdWorker worker)
    {
        this.stage = stage;
        this.worker = worker;
    }

    /// <summary>The unit of the last load request.</summary>
    public string AdUnitId { get; private set; } = "";

    /// <inheritdoc/>
    public event EventHandler? Loaded;
    /// <inheritdoc/>
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    /// <inheritdoc/>
    public event EventHandler? Opening;
    /// <inheritdoc/>
    public event EventHandler? Started;
    /// <inheritdoc/>
    public event EventHandler<AdReward>? Rewarded;
    /// <inheritdoc/>
    public event EventHandler? Closed;

    /// <inheritdoc/>
    public void Load(AdRequest request, string adUnitId)
    {
        AdUnitId = adUnitId;
        // A real service keeps one load going however often it is asked.
        if (loaded || loading) return;
        loading = true;
        stage.StartLoad(ok =>
        {
            loading = false;
            loaded = ok;
            if (ok) Report(() => Loaded?.Invoke(this, EventArgs.Empty));
            else Report(() => FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs("No fill: no video was available for " + adUnitId)));
        });
    }

    /// <inheritdoc/>
    public bool IsLoaded() => loaded;

    /// <inheritdoc/>
    public void Show()
    {
        if (!loaded) return;
        var overlay = new AdOverlay(AdOverlayKind.RewardedVideo, stage.Options.VideoSeconds, 0, stage.NextPromotion(),
            finished: _ => Report(() => Rewarded?.Invoke(this, new AdReward(RewardType, RewardAmount))),
            closed: _ => Report(() => Closed?.Invoke(this, EventArgs.Empty)));
        if (!stage.TryOpen(overlay)) return;
        loaded = false;
        Report(() =>
        {
            Opening?.Invoke(this, EventArgs.Empty);
            Started?.Invoke(this, EventArgs.Empty);
        });
    }

    private void Report(Action report) => worker.Post(report);
}
