namespace Fistfall.Engine.Ads;

/// <summary>The two banner sizes the game asks for.</summary>
public enum BannerSize
{
    /// <summary>A strip 320 × 50 units of a 720-high screen.</summary>
    Standard,
    /// <summary>A block 300 × 250 units of a 720-high screen.</summary>
    MediumRectangle,
}
