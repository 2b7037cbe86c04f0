using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// A banner of the simulated first service. It shows once it has been asked to and its load has arrived;
/// a failed load tries again a little later, as a real banner refreshes.
/// </summary>
public sealed class SimulatedBanner : IBannerView
{
    private readonly AdStage stage;

    internal SimulatedBanner(AdStage stage, string adUnitId, BannerSize size, BannerPosition position)
    {
        this.stage = stage;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Promotion = stage.NextPromotion();
    }

    /// <summary>The unit it was made for.</summary>
    public string AdUnitId { get; }
    /// <inheritdoc/>
    public BannerSize Size { get; }
    /// <inheritdoc/>
    public BannerPosition Position { get; }

    /// <summary>Show was asked for more recently than hide.</summary>
    public bool Shown { get; private set; }

    /// <summary>Something arrived to show.</summary>
    public bool Loaded { get; private set; }

    /// <summary>On the screen now.</summary>
    public bool Visible => Shown && Loaded;

    /// <summary>What it advertises now; each load that arrives brings the next promotion.</summary>
    public HousePromotion Promotion { get; private set; }

    /// <inheritdoc/>
    public void Load(AdRequest request) => stage.StartLoad(Arrived);

    private void Arrived(bool ok)
    {
        if (ok)
        {
            Loaded = true;
            Promotion = stage.NextPromotion();
        }
        else stage.StartLoadAfter(stage.Options.BannerRetrySeconds, Arrived);
    }

    /// <inheritdoc/>
    public void Show() => Shown = true;
    /// <inheritdoc/>
    public void Hide() => Shown = false;
}
