using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>An interstitial of the simulated first service: a full-screen promotion that can be closed after a moment.</summary>
public sealed class SimulatedInterstitial : IInterstitialAd
{
    private readonly AdStage stage;
    private readonly AdWorker worker;
    private bool loaded;

    internal SimulatedInterstitial(AdStage stage, AdWorker worker, string adUnitId)
    {
        this.stage = stage;
        this.worker = worker;
        AdUnitId = adUnitId;
    }

    /// <summary>The unit it was made for.</summary>
    public string AdUnitId { get; }

    /// <inheritdoc/>
    public event EventHandler? Closed;

    /// <summary>A load that fails leaves it unloaded; the next show request asks again.</summary>
    public void Load(AdRequest request) => stage.StartLoad(ok => loaded |= ok);

    /// <inheritdoc/>
    public bool IsLoaded() => loaded;

    /// <inheritdoc/>
    public void Show()
    {
        if (!loaded) return;
        var overlay = new AdOverlay(AdOverlayKind.Interstitial, 0, stage.Options.InterstitialCloseAfterSeconds, stage.NextPromotion(),
            finished: null, closed: _ => worker.Post(() => Closed?.Invoke(this, EventArgs.Empty)));
        if (stage.TryOpen(overlay)) loaded = false;
    }
}
