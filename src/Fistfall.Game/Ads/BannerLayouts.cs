namespace Fistfall.Game.Ads;

/// <summary>
/// The banner layouts more than one moment of the game asks for, each an ordered list of show and hide
/// requests, so the lists are written once. A layout asked of no facade does nothing.
/// </summary>
public static class BannerLayouts
{
    /// <summary>The start-up and main-menu layout: top corners, medium and bottom right.</summary>
    public static void MainMenu(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerTopLeft();
        ads.showBannerTopRight();
        ads.showBannerMediums();
        ads.showBannerBottomRight();
        ads.hideBannerbottomCentre();
        ads.hideBannerbottomLeft();
        ads.hideBannertopCentre();
    }

    /// <summary>
    /// A level's result panels (paused, failed, clear): the bottom corners alone. The cards stand in the middle of
    /// the screen and reach from the top banners' line to below the medium rectangle's top at any width, so only
    /// the bottom strip is clear of them.
    /// </summary>
    public static void Result(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerBottomLeft();
        ads.showBannerBottomRight();
        ads.hideBannerbottomCentre();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
        ads.hideBannertopRight();
    }

    /// <summary>The main menu opened straight into level selection: all four corners, the medium rectangle away.</summary>
    public static void LevelSelection(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerTopLeft();
        ads.showBannerTopRight();
        ads.showBannerBottomRight();
        ads.showBannerBottomLeft();
        ads.hideBannerbottomCentre();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
    }

    /// <summary>The leaderboard's board shown: the right-hand corners alone.</summary>
    public static void Leaderboard(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerTopRight();
        ads.showBannerBottomRight();
        ads.hideBannerbottomCentre();
        ads.hideBannerbottomLeft();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
    }

    /// <summary>The settings over the main menu: the bottom-right banner alone, clear of the pages that fill the screen.</summary>
    public static void Settings(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerBottomRight();
        ads.hideBannerbottomCentre();
        ads.hideBannerbottomLeft();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
        ads.hideBannertopRight();
    }

    /// <summary>
    /// The garage: the top-right banner alone, under the title's line and clear of the browse arrows, the speed
    /// slider and the buttons along the bottom, which the bottom banners would reach on a 4:3 screen.
    /// </summary>
    public static void Garage(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerTopRight();
        ads.hideBannerbottomCentre();
        ads.hideBannerbottomLeft();
        ads.hideBannerbottomRight();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
    }

    /// <summary>
    /// The in-play layout (a level's start and the resume from pause): the bottom-centre banner alone, or none at
    /// all where the deployment keeps banners out of the fight.
    /// </summary>
    public static void InPlay(AdsManager? ads)
    {
        if (ads == null) return;
        if (!ads.BannersInFight)
        {
            None(ads);
            return;
        }
        ads.showBannerBottomCenter();
        ads.hideBannerbottomLeft();
        ads.hideBannerbottomRight();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
        ads.hideBannertopRight();
    }

    /// <summary>Every banner away.</summary>
    public static void None(AdsManager? ads)
    {
        if (ads == null) return;
        ads.hideBannerbottomCentre();
        ads.hideBannerbottomLeft();
        ads.hideBannerbottomRight();
        ads.hideBannertopCentre();
        ads.hideBannerMedium();
        ads.hideBannertopLeft();
        ads.hideBannertopRight();
    }

    /// <summary>Medium rectangle away, then bottom-left in: the exit confirmation, a <see cref="hidebannerz"/> scene.</summary>
    public static void BottomLeftForMedium(AdsManager? ads)
    {
        if (ads == null) return;
        ads.hideBannerMedium();
        ads.showBannerBottomLeft();
    }

    /// <summary>Back to the medium rectangle, bottom-left away: the main panel shown again.</summary>
    public static void MediumForBottomLeft(AdsManager? ads)
    {
        if (ads == null) return;
        ads.showBannerMediums();
        ads.hideBannerbottomLeft();
    }
}
