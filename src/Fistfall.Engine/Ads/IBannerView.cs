namespace Fistfall.Engine.Ads;

/// <summary>One banner at a fixed place on the screen.</summary>
public interface IBannerView
{
    BannerSize Size { get; }
    BannerPosition Position { get; }

    /// <summary>Fetches something to show; until it arrives a shown banner shows nothing.</summary>
    void Load(AdRequest request);
    void Show();
    void Hide();
}
