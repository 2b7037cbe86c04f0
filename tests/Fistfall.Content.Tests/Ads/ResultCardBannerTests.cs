/*
 * Lays a level's pause, completion and defeat panels over the simulated advert stage and checks
 * that no shown banner overlaps the panel's card. Panels supplies the screen size, deployment and
 * panel; the test registers the settings, boots with simulated adverts, lays out the panel and
 * then asks LevelAdverts for that moment's banners. Card and banner rectangles must be in the same
 * screen units before they are compared.
 */
using Fistfall.Content.Screens;
using Fistfall.Content.Tests.Menus;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Deployment;
using Fistfall.Game.Level.Conditions;

namespace Fistfall.Content.Tests.Ads;

/// <summary>The banners a level's result panel brings, on the desktop and the phone deployment, beside its card.</summary>
[Collection(MenuCollection.Name)]
public sealed class ResultCardBannerTests : IDisposable
{
    private readonly MenuWorld m = new();

    public void Dispose() => m.Dispose();

    public static TheoryData<int, int, bool, AdvertBreak, string> Panels()
    {
        var data = new TheoryData<int, int, bool, AdvertBreak, string>();
        // Four sizes, two deployments and three panels make 24 cases; 1024×768 is the narrowest
        // shape and 2560×1080 the widest.
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768), (2560, 1080) })
            foreach (var phone in new[] { false, true })
            {
                data.Add(width, height, phone, AdvertBreak.LevelComplete, LevelUi.LevelCompleteName);
                data.Add(width, height, phone, AdvertBreak.LevelFailed, LevelUi.GameOverName);
                data.Add(width, height, phone, AdvertBreak.Pause, LevelUi.PauseName);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void No_banner_of_a_result_covers_its_card(int width, int height, bool phone, AdvertBreak moment, string panel)
    {
        m.World.Resources.Add(DeploymentSettings.ResourceName, phone
            ? new DeploymentSettings()
            : new DeploymentSettings { FullScreenAdvertBreaks = AdvertBreaks.BetweenLevels, FullScreenAdvertGapSeconds = 180, BannersInFight = false });
        var screen = m.BootWithSimulatedAds(new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0 });

        var ui = m.World.Spawn(LevelUi.Build());
        ui.Transform.Find(panel)!.GameObject.SetActive(true); // as the level shows it
        m.World.Ui.SetScreenSize(width, height);
        m.World.Ui.Layout();
        var card = ui.Transform.Find($"{panel}/Card")!.GameObject;
        Assert.True(card.ActiveInHierarchy);
        // The layout's rectangle is in canvas units, so the canvas scale brings it to the screen
        // units in which AdLayout.Banner is asked for the banner's place.
        var at = card.GetComponent<UiRect>()!.Rect.Scaled(card.GetComponentInParent<Canvas>()!.Scale);

        BannerLayouts.InPlay(AdsManager.Instance); // the fight the panel comes out of
        LevelAdverts.ShowResultSet(AdsManager.Instance, moment);

        var shown = screen.Stage.Banners.Where(b => b.Shown).ToList();
        // A desktop pause is the one case allowed to show no banner; elsewhere an empty list would
        // let the loop below pass without checking anything.
        if (phone || moment != AdvertBreak.Pause) Assert.NotEmpty(shown); // the panel has its banners, only not in the way
        foreach (var banner in shown)
        {
            var b = AdLayout.Banner(banner.Size, banner.Position, width, height);
            // Two rectangles overlap only when they do so on both axes. The comparisons are
            // strict, so touching edges pass: a card ending at x = 900 and a banner starting at
            // 900 do not collide.
            Assert.False(b.X < at.XMax && at.X < b.XMax && b.Y < at.YMax && at.Y < b.YMax,
                $"the {banner.Size} banner at {banner.Position} covers the {panel} card {at} at {width}×{height}");
        }
    }
}
