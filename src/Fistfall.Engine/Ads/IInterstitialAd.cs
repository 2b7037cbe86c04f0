namespace Fistfall.Engine.Ads;

/// <summary>A full-screen advertisement shown between moments of the game.</summary>
public interface IInterstitialAd
{
    /// <summary>Fetches something to show; a failed load leaves it unloaded.</summary>
    void Load(AdRequest request);
    /// <summary>Something has arrived and not been shown yet.</summary>
    bool IsLoaded();

    /// <summary>Shows it if it is loaded; otherwise nothing happens.</summary>
    void Show();

    /// <summary>The player closed it. Raised on the service's own thread.</summary>
    event EventHandler? Closed;
}
