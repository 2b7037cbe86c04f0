using Fistfall.Engine.Ads;

namespace Fistfall.Game.Ads;

// The seven banners. The show operations say "Center" and the hide ones "Centre"; the pairs act on one banner.
public partial class AdsManager
{
    public IBannerView? bannerViewtopLeft;
    public IBannerView? bannerViewtopRight;
    public IBannerView? bannerViewtopCentre;
    public IBannerView? bannerViewbottomLeft;
    public IBannerView? bannerViewbottomRight;
    public IBannerView? bannerViewbottomCentre;
    public IBannerView? bannerViewmedium;

    public void initZorbelBannerTopLeft(string id) => bannerViewtopLeft = CreateBanner(id, BannerSize.Standard, BannerPosition.TopLeft);
    public void initZorbelBannerTopRight(string id) => bannerViewtopRight = CreateBanner(id, BannerSize.Standard, BannerPosition.TopRight);
    public void initZorbelBannerTopCentre(string id) => bannerViewtopCentre = CreateBanner(id, BannerSize.Standard, BannerPosition.Top);
    public void initZorbelBannerBottomLeft(string id) => bannerViewbottomLeft = CreateBanner(id, BannerSize.Standard, BannerPosition.BottomLeft);
    public void initZorbelBannerBottomRight(string id) => bannerViewbottomRight = CreateBanner(id, BannerSize.Standard, BannerPosition.BottomRight);
    public void initZorbelBannerBottomCentre(string id) => bannerViewbottomCentre = CreateBanner(id, BannerSize.Standard, BannerPosition.Bottom);
    public void initZorbelBannerMedium(string id) => bannerViewmedium = CreateBanner(id, BannerSize.MediumRectangle, BannerPosition.BottomLeft);

    public void showBannerTopLeft() => bannerViewtopLeft?.Show();
    public void hideBannertopLeft() => bannerViewtopLeft?.Hide();
    public void showBannerTopRight() => bannerViewtopRight?.Show();
    public void hideBannertopRight() => bannerViewtopRight?.Hide();
    public void showBannerTopCenter() => bannerViewtopCentre?.Show();
    public void hideBannertopCentre() => bannerViewtopCentre?.Hide();
    public void showBannerBottomLeft() => bannerViewbottomLeft?.Show();
    public void hideBannerbottomLeft() => bannerViewbottomLeft?.Hide();
    public void showBannerBottomRight() => bannerViewbottomRight?.Show();
    public void hideBannerbottomRight() => bannerViewbottomRight?.Hide();
    public void showBannerBottomCenter() => bannerViewbottomCentre?.Show();
    public void hideBannerbottomCentre() => bannerViewbottomCentre?.Hide();
    public void showBannerMediums() => bannerViewmedium?.Show();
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
