namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// A full-screen advertisement while it is up: how long it has been shown, whether it can be closed, and
/// for a video how long is left. Its clock runs on real frame time, so a paused game does not stop it.
/// </summary>
public sealed class AdOverlay
{
    private readonly Action<AdOverlay>? finished;
    private readonly Action<AdOverlay> closed;

    internal AdOverlay(AdOverlayKind kind, double length, double closeAfter, HousePromotion promotion, Action<AdOverlay>? finished, Action<AdOverlay> closed)
    {
        Kind = kind;
        Length = length;
        CloseAfter = closeAfter;
        Promotion = promotion;
        this.finished = finished;
        this.closed = closed;
    }

    /// <summary>Which kind of full-screen advertisement it is.</summary>
    public AdOverlayKind Kind { get; }

    /// <summary>Seconds a video runs; 0 for an interstitial.</summary>
    public double Length { get; }

    /// <summary>Seconds before the close button appears.</summary>
    public double CloseAfter { get; }

    /// <summary>What it advertises.</summary>
    public HousePromotion Promotion { get; }

    /// <summary>Seconds it has been up.</summary>
    public double Shown { get; private set; }

    /// <summary>A video (rewarded or of the second service) rather than an interstitial.</summary>
    public bool IsVideo => Kind != AdOverlayKind.Interstitial;

    /// <summary>A video that ran to its end.</summary>
    public bool Finished => IsVideo && Shown >= Length;

    /// <summary>Seconds of video still to run; 0 once it has finished, and for an interstitial.</summary>
    public double SecondsLeft => Math.Max(0, Length - Shown);

    /// <summary>The close button is up: the wait before it has passed and it has not been closed yet.</summary>
    public bool CanClose => !IsClosed && Shown >= CloseAfter;

    /// <summary>The player closed it; it is drawn no more.</summary>
    public bool IsClosed { get; private set; }

    internal void Advance(double seconds)
    {
        if (IsClosed) return;
        var wasFinished = Finished;
        Shown += Math.Max(0, seconds);
        if (!wasFinished && Finished) finished?.Invoke(this);
    }

    /// <summary>The player pressed close: true when it closed, false while it cannot close yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsClosed = true;
        closed(this);
        return true;
    }
}
