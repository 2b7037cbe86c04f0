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

    public AdOverlayKind Kind { get; }

    /// <summary>Seconds a video runs; 0 for an interstitial.</summary>
    public double Length { get; }

    /// <summary>Seconds before the close button appears.</summary>
    public double CloseAfter { get; }

    /// <summary>What it advertises.</summary>
    public HousePromotion Promotion { get; }

    /// <summary>Seconds it has been up.</summary>
    public double Shown { get; private set; }

    public bool IsVideo => Kind != AdOverlayKind.Interstitial;

    /// <summary>A video that ran to its end.</summary>
    public bool Finished => IsVideo && Shown >= Length;

    public double SecondsLeft => Math.Max(0, Length - Shown);

    public bool CanClose => !IsClosed && Shown >= CloseAfter;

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
