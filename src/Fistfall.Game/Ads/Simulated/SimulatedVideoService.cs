using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// The simulated second service: one default placement that loads a video at a time. A show ends in
/// Finished when the player closes it after the countdown, Skipped when closed before, and Failed when
/// the video will not play (at the configured failure rate). The result comes from the service's worker thread.
/// </summary>
public sealed class SimulatedVideoService : IVideoAdService
{
    private readonly AdStage stage;
    private readonly AdWorker worker;
    private bool ready;
    private bool loading;

    internal SimulatedVideoService(AdStage stage, AdWorker worker)
    {
        this.stage = stage;
        this.worker = worker;
    }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }
    /// <summary>The game id it was started with.</summary>
    public string GameId { get; private set; } = "";

    /// <inheritdoc/>
    public void Initialize(string gameId)
    {
        IsInitialized = true;
        GameId = gameId;
        Fetch();
    }

    /// <inheritdoc/>
    public bool IsReady() => ready;

    /// <inheritdoc/>
    public void Show(Action<VideoAdResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!ready || stage.Fails())
        {
            Fetch();
            worker.Post(() => onResult(VideoAdResult.Failed));
            return;
        }
        var overlay = new AdOverlay(AdOverlayKind.SecondServiceVideo, stage.Options.VideoSeconds, 0, stage.NextPromotion(),
            finished: null,
            closed: o => worker.Post(() => onResult(o.Finished ? VideoAdResult.Finished : VideoAdResult.Skipped)));
        if (!stage.TryOpen(overlay))
        {
            worker.Post(() => onResult(VideoAdResult.Failed));
            return;
        }
        ready = false;
        Fetch();
    }

    // The placement fetches its next video as soon as one is used, and keeps trying after a failed fetch, as such services do.
    private void Fetch()
    {
        if (ready || loading || !IsInitialized) return;
        loading = true;
        stage.StartLoad(Arrived);
    }

    private void Arrived(bool ok)
    {
        if (!ok) { stage.StartLoadAfter(stage.Options.BannerRetrySeconds, Arrived); return; }
        loading = false;
        ready = true;
    }
}
