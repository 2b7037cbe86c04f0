using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads;

// The seven banners. The show operations say "Center" and the hide ones "Centre"; the pairs act on one banner.
public partial class AdsManager
{
    /// <summary>The top-left banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewtopLeft;
    /// <summary>The top-right banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewtopRight;
    /// <summary>The top-centre banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewtopCentre;
    /// <summary>The bottom-left banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewbottomLeft;
    /// <summary>The bottom-right banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewbottomRight;
    /// <summary>The bottom-centre banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewbottomCentre;
    /// <summary>The medium-rectangle banner; null until its set-up call, or when the run has no service.</summary>
    public IBannerView? bannerViewmedium;

    /// <summary>Makes the top-left banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerTopLeft(string id) => bannerViewtopLeft = CreateBanner(id, BannerSize.Standard, BannerPosition.TopLeft);
    /// <summary>Makes the top-right banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerTopRight(string id) => bannerViewtopRight = CreateBanner(id, BannerSize.Standard, BannerPosition.TopRight);
    /// <summary>Makes the top-centre banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerTopCentre(string id) => bannerViewtopCentre = CreateBanner(id, BannerSize.Standard, BannerPosition.Top);
    /// <summary>Makes the bottom-left banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerBottomLeft(string id) => bannerViewbottomLeft = CreateBanner(id, BannerSize.Standard, BannerPosition.BottomLeft);
    /// <summary>Makes the bottom-right banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerBottomRight(string id) => bannerViewbottomRight = CreateBanner(id, BannerSize.Standard, BannerPosition.BottomRight);
    /// <summary>Makes the bottom-centre banner for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerBottomCentre(string id) => bannerViewbottomCentre = CreateBanner(id, BannerSize.Standard, BannerPosition.Bottom);
    /// <summary>Makes the medium-rectangle banner (it stands bottom left) for the unit <paramref name="id"/> and starts loading it, hidden.</summary>
    public void initZorbelBannerMedium(string id) => bannerViewmedium = CreateBanner(id, BannerSize.MediumRectangle, BannerPosition.BottomLeft);

    /// <summary>Shows the top-left banner; nothing when it was never made.</summary>
    public void showBannerTopLeft() => bannerViewtopLeft?.Show();
    /// <summary>Hides the top-left banner; nothing when it was never made.</summary>
    public void hideBannertopLeft() => bannerViewtopLeft?.Hide();
    /// <summary>Shows the top-right banner; nothing when it was never made.</summary>
    public void showBannerTopRight() => bannerViewtopRight?.Show();
    /// <summary>Hides the top-right banner; nothing when it was never made.</summary>
    public void hideBannertopRight() => bannerViewtopRight?.Hide();
    /// <summary>Shows the top-centre banner; nothing when it was never made.</summary>
    public void showBannerTopCenter() => bannerViewtopCentre?.Show();
    /// <summary>Hides the top-centre banner; nothing when it was never made.</summary>
    public void hideBannertopCentre() => bannerViewtopCentre?.Hide();
    /// <summary>Shows the bottom-left banner; nothing when it was never made.</summary>
    public void showBannerBottomLeft() => bannerViewbottomLeft?.Show();
    /// <summary>Hides the bottom-left banner; nothing when it was never made.</summary>
    public void hideBannerbottomLeft() => bannerViewbottomLeft?.Hide();
    /// <summary>Shows the bottom-right banner; nothing when it was never made.</summary>
    public void showBannerBottomRight() => bannerViewbottomRight?.Show();
    /// <summary>Hides the bottom-right banner; nothing when it was never made.</summary>
    public void hideBannerbottomRight() => bannerViewbottomRight?.Hide();
    /// <summary>Shows the bottom-centre banner; nothing when it was never made.</summary>
    public void showBannerBottomCenter() => bannerViewbottomCentre?.Show();
    /// <summary>Hides the bottom-centre banner; nothing when it was never made.</summary>
    public void hideBannerbottomCentre() => bannerViewbottomCentre?.Hide();
    /// <summary>Shows the medium-rectangle banner; nothing when it was never made.</summary>
    public void showBannerMediums() => bannerViewmedium?.Show();
    /// <summary>Hides the medium-rectangle banner; nothing when it was never made.</summary>
    public void hideBannerMedium() => bannerViewmedium?.Hide();

    private IBannerView? CreateBanner(string id, BannerSize size, BannerPosition position)
    {
        var banner = Service?.CreateBanner(id, size, position);
        banner?.Load(createAdRequest());
        return banner;
    }

    /// <summary>The plain request every load goes out with.</summary>
    internal AdRequest createAdRequest() => AdRequest.Default();
}
