namespace Fistfall.Engine.Ads;

/// <summary>A full-screen advertisement shown between moments of the game.</summary>
public interface IInterstitialAd
{
    void Load(AdRequest request);
    bool IsLoaded();

    /// <summary>Shows it if it is loaded; otherwise nothing happens.</summary>
    void Show();

    /// <summary>The player closed it. Raised on the service's own thread.</summary>
    event EventHandler? Closed;
}
