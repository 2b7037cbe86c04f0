using System.Numerics;
using Fistfall.Engine.Ads;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// Where the simulated advertisements sit on a screen of a given size in pixels; the window draws them
/// here and the overlay takes its close press here. Sizes are in units of a 720-high screen, as the UI's.
/// The top banners hang just below the top 15 % of the screen, the strip that holds a level's health bars
/// in its corners, so a banner never covers them.
/// </summary>
public static class AdLayout
{
    /// <summary>The screen height, pixels, at which the sizes below are drawn as given; they scale with the real height.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>Share of the screen's height at its top kept for the HUD's health bars.</summary>
    public const float HudStripShare = 0.15f;

    /// <summary>A standard banner's size at the reference height, pixels.</summary>
    public static readonly Vector2 StandardSize = new(320f, 50f);
    /// <summary>A medium rectangle's size at the reference height, pixels.</summary>
    public static readonly Vector2 MediumRectangleSize = new(300f, 250f);

    private const float CloseSize = 56f;
    private const float CloseMargin = 20f;

    /// <summary>Pixels per unit on a screen <paramref name="height"/> pixels high.</summary>
    public static float Scale(float height) => height / ReferenceHeight;

    /// <summary>The banner's rectangle in pixels on a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public static Rect Banner(BannerSize size, BannerPosition position, float width, float height)
    {
        var k = Scale(height);
        var s = (size == BannerSize.MediumRectangle ? MediumRectangleSize : StandardSize) * k;
        s = new Vector2(MathF.Min(s.X, width), MathF.Min(s.Y, height));
        var x = position switch
        {
            BannerPosition.TopLeft or BannerPosition.BottomLeft => 0f,
            BannerPosition.TopRight or BannerPosition.BottomRight => width - s.X,
            _ => (width - s.X) * 0.5f,
        };
        var y = position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight
            ? MathF.Ceiling(height * HudStripShare)
            : height - s.Y;
        return new Rect(MathF.Round(x), MathF.Round(y), MathF.Round(s.X), MathF.Round(s.Y));
    }

    /// <summary>The close button of a full-screen advertisement, in its top-right corner.</summary>
    public static Rect CloseButton(float width, float height)
    {
        var k = Scale(height);
        var side = CloseSize * k;
        return new Rect(width - side - CloseMargin * k, CloseMargin * k, side, side);
    }
}
