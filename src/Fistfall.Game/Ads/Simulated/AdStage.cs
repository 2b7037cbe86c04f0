using Fistfall.Engine;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// What the simulated services share on the main thread: their clock, the loads under way with their
/// seeded times and outcomes, the banners for the window to draw, and the one full-screen advertisement
/// that may be up. Loads and failures are rolled in the order they are asked for, from the seed, so a run
/// with the same seed and the same requests loads the same way.
/// </summary>
public sealed class AdStage(SimulatedAdOptions options)
{
    private readonly record struct Load(double Due, bool Fails, Action<bool> Done);

    private readonly RandomSource random = new(options.Seed);
    private readonly List<Load> loads = new();
    private readonly List<SimulatedBanner> banners = new();
    private int promotions;

    /// <summary>How long loads, videos and waits take, and how often a load fails.</summary>
    public SimulatedAdOptions Options { get; } = options;

    /// <summary>Seconds of frame time since the stage began.</summary>
    public double Now { get; private set; }

    /// <summary>The full-screen advertisement that is up, or null.</summary>
    public AdOverlay? Current { get; private set; }

    /// <summary>Told on the main thread when a full-screen advertisement goes up.</summary>
    public event Action<AdOverlay>? Opened;

    /// <summary>Every banner made so far, in the order they were made.</summary>
    public IReadOnlyList<SimulatedBanner> Banners => banners;

    /// <summary>Loads under way.</summary>
    public int LoadsUnderWay => loads.Count;

    internal void Add(SimulatedBanner banner) => banners.Add(banner);

    /// <summary>The next house promotion, in turn.</summary>
    internal HousePromotion NextPromotion() => HousePromotions.At(promotions++);

    /// <summary>Starts a load that ends after a rolled time; <paramref name="done"/> is told whether it worked, on the main thread.</summary>
    public void StartLoad(Action<bool> done) => StartLoadAfter(0, done);

    /// <summary>As <see cref="StartLoad"/>, begun <paramref name="delay"/> seconds from now.</summary>
    public void StartLoadAfter(double delay, Action<bool> done)
    {
        var seconds = Options.LoadSecondsMin + (Options.LoadSecondsMax - Options.LoadSecondsMin) * random.Value;
        loads.Add(new Load(Now + delay + seconds, Fails(), done));
    }

    /// <summary>Rolls whether something fails, at the configured rate.</summary>
    internal bool Fails() => Options.FailureRate > 0 && random.Value < Options.FailureRate;

    /// <summary>Puts <paramref name="overlay"/> up; false when another one is up already.</summary>
    internal bool TryOpen(AdOverlay overlay)
    {
        if (Current != null) return false;
        Current = overlay;
        Opened?.Invoke(overlay);
        return true;
    }

    /// <summary>Advances the clock by a frame of <paramref name="seconds"/>: loads that are due end, the overlay runs.</summary>
    public void Tick(double seconds)
    {
        Now += Math.Max(0, seconds);
        // A load that ends may start another (a banner retrying); that one waits for its own time.
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            if (load.Due > Now) continue;
            loads.RemoveAt(i--);
            load.Done(!load.Fails);
        }
        Current?.Advance(seconds);
        if (Current is { IsClosed: true }) Current = null;
    }

    /// <summary>The player's close press on the overlay; true when it closed.</summary>
    public bool CloseCurrent()
    {
        if (Current == null || !Current.Close()) return false;
        Current = null;
        return true;
    }
}
