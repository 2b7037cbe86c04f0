/*
 * Checks which game moments show an interstitial, how far apart they must be, and which banners
 * stay up in play, under phone and desktop deployment settings. Each test calls Deploy first,
 * which registers the settings and builds the facade with its adverts; it then calls the facade
 * and reads the result from the scripted ads. Time passes only by running frames.
 */
using Fistfall.Engine.Ads;
using Fistfall.Game.Ads;
using Fistfall.Game.Deployment;

namespace Fistfall.Game.Tests.Ads;

/// <summary>Which natural breaks bring a full-screen advert, and how often, on a phone build and on the desktop one.</summary>
public sealed class AdvertBreakTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly ScriptedAds ads;
    /// <summary>
    /// Null until Deploy has run, so a test must call that before using the facade or Interstitial.
    /// </summary>
    private AdsManager facade = null!;

    // The desktop values the shipped settings file sets (its own test holds the file to them).
    private static readonly DeploymentSettings Desktop = new()
    {
        FullScreenAdvertBreaks = AdvertBreaks.BetweenLevels,
        FullScreenAdvertGapSeconds = 180,
        BannersInFight = false,
    };

    // What a deployment without these settings keeps: every moment of the game, the phone way.
    private static readonly DeploymentSettings Phone = new();

    public AdvertBreakTests() => ads = ScriptedAds.On(t.World);

    public void Dispose() => t.Dispose();

    private ScriptedAds.InterstitialAd Interstitial => ads.Interstitials[0];

    /// <summary>
    /// The settings go in before the facade is made, so they are there whenever it reads them. The
    /// interstitial is marked loaded by hand, so a refused break is down to the deployment rules
    /// unless a test clears the flag.
    /// </summary>
    private void Deploy(bool desktop)
    {
        t.World.Resources.Add(DeploymentSettings.ResourceName, desktop ? Desktop : Phone);
        facade = ScriptedAds.Facade(t);
        facade.initZorbelInterstitial("inter");
        foreach (var make in new Action<string>[] { facade.initZorbelBannerTopLeft, facade.initZorbelBannerTopRight, facade.initZorbelBannerTopCentre,
                     facade.initZorbelBannerBottomLeft, facade.initZorbelBannerBottomRight, facade.initZorbelBannerBottomCentre, facade.initZorbelBannerMedium })
            make("banner");
        Interstitial.Loaded = true;
    }

    /// <summary>
    /// Counts 60 frames to a second, so 0.5 minutes is 1800 frames; a fraction of a frame is cut
    /// off.
    /// </summary>
    private void Minutes(double minutes) => t.Frames((int)(minutes * 60 * 60));

    /// <summary>
    /// Columns are desktop, the moment, and whether an advert is expected. The phone shows one at
    /// each of the four moments, the desktop only when a level is completed.
    /// </summary>
    public static TheoryData<bool, AdvertBreak, bool> Moments() => new()
    {
        { false, AdvertBreak.Pause, true },
        { false, AdvertBreak.LevelStart, true },
        { false, AdvertBreak.LevelFailed, true },
        { false, AdvertBreak.LevelComplete, true },
        { true, AdvertBreak.Pause, false },
        { true, AdvertBreak.LevelStart, false },
        { true, AdvertBreak.LevelFailed, false },
        { true, AdvertBreak.LevelComplete, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_break_brings_the_interstitial_only_where_the_deployment_shows_one(bool desktop, AdvertBreak moment, bool shown)
    {
        Deploy(desktop);
        Assert.Equal(shown, facade.ShowAtBreak(moment));
        Assert.Equal(shown ? 1 : 0, Interstitial.Shows);
    }

    [Fact]
    public void On_the_desktop_a_full_screen_advert_comes_at_most_once_every_three_minutes()
    {
        Deploy(desktop: true);
        Assert.True(facade.ShowAtBreak(AdvertBreak.LevelComplete));
        // Marked loaded again so that the refusal below can come only from the gap, not from a
        // missing advert.
        Interstitial.Loaded = true;
        Minutes(2.9);
        Assert.False(facade.ShowAtBreak(AdvertBreak.LevelComplete));
        // 2.9 minutes is 174 seconds, short of the 180 second gap; 0.2 more makes 186 and the next
        // advert may show.
        Minutes(0.2);
        Assert.True(facade.ShowAtBreak(AdvertBreak.LevelComplete));
        Assert.Equal(2, Interstitial.Shows);
    }

    [Fact]
    public void On_a_phone_every_break_brings_one_however_close_together()
    {
        Deploy(desktop: false);
        foreach (var moment in AdvertBreaks.All)
        {
            // Reloaded on each turn, and no time passes between turns, so a gap of any length
            // would fail the second one.
            Interstitial.Loaded = true;
            Assert.True(facade.ShowAtBreak(moment));
        }
        Assert.Equal(4, Interstitial.Shows);
    }

    [Fact]
    public void A_break_that_finds_the_interstitial_still_loading_loads_it_again_and_starts_no_gap()
    {
        Deploy(desktop: true);
        Interstitial.Loaded = false;
        var loads = Interstitial.Loads;
        Assert.False(facade.ShowAtBreak(AdvertBreak.LevelComplete));
        Assert.Equal(loads + 1, Interstitial.Loads);

        Interstitial.Loaded = true;
        // Only 30 seconds pass, well inside the desktop's 180, so this show succeeds only if the
        // failed attempt did not start the gap.
        Minutes(0.5);
        Assert.True(facade.ShowAtBreak(AdvertBreak.LevelComplete));
    }

    [Theory]
    [InlineData(false, new[] { BannerPosition.Bottom })]
    [InlineData(true, new BannerPosition[0])]
    public void The_in_play_layout_keeps_banners_out_of_a_desktop_fight(bool desktop, BannerPosition[] shownAt)
    {
        Deploy(desktop);
        // Banners are all turned on first, so those missing afterwards were taken down by InPlay:
        // the phone keeps the bottom one, the desktop none.
        foreach (var banner in ads.Banners) banner.Show();
        BannerLayouts.InPlay(facade);
        Assert.Equal(shownAt, ads.Banners.Where(b => b.Shown).Select(b => b.Position).ToArray());
    }
}
