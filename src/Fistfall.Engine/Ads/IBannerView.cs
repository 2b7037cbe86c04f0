namespace Fistfall.Engine.Ads;

/// <summary>One banner at a fixed place on the screen.</summary>
public interface IBannerView
{
    /// <summary>How big the banner is.</summary>
    BannerSize Size { get; }
    /// <summary>Where on the screen it stands.</summary>
    BannerPosition Position { get; }

    /// <summary>Fetches something to show; until it arrives a shown banner shows nothing.</summary>
    void Load(AdRequest request);
    /// <summary>Shows the banner once something has loaded; it stays up across scenes until hidden.</summary>
    void Show();
    /// <summary>Takes the banner off the screen; it keeps what it loaded.</summary>
    void Hide();
}
