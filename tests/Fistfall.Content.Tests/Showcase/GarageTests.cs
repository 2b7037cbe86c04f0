/*
 * Tests the garage scene through a MenuWorld made for each case. The banner test boots with
 * simulated ads, opens the garage at several screen sizes and compares every shown banner with
 * every drawn UI element. The ride test stores a car number, then follows it from the ride parked
 * on the main menu to the one shown in the garage, and on to what is stored after the next ride is
 * picked.
 */
using Fistfall.Content.Showcase;
using Fistfall.Content.Tests.Menus;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads.Simulated;

namespace Fistfall.Content.Tests.Showcase;

/// <summary>The garage: its banners as the game shows them, and the ride it remembers.</summary>
[Collection(MenuCollection.Name)]
public sealed class GarageTests : IDisposable
{
    private readonly MenuWorld m = new();

    public void Dispose() => m.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void No_banner_lies_over_the_garages_slider_buttons_or_words(int width, int height)
    {
        // A fixed load time and no failures keep chance from deciding whether there is a banner to
        // check.
        var screen = m.BootWithSimulatedAds(new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0 });
        ShowcaseScene.Register(m.World.Scenes);
        m.Open(ShowcaseScene.Name);
        m.World.Ui.SetScreenSize(width, height);
        m.Frames(3);

        var shown = screen.Stage.Banners.Where(b => b.Shown).ToList();
        Assert.NotEmpty(shown); // the garage has its banner, only not in the way
        var controls = m.World.Ui.DrawList.Select(c => new Rect(c.X, c.Y, c.Width, c.Height)).ToList();
        Assert.NotEmpty(controls);
        foreach (var banner in shown)
        {
            var at = AdLayout.Banner(banner.Size, banner.Position, width, height);
            // Rectangles overlap only when they cross on both axes. The comparisons are strict, so
            // a banner may touch a control's edge.
            foreach (var c in controls)
                Assert.False(at.X < c.XMax && c.X < at.XMax && at.Y < c.YMax && c.Y < at.YMax,
                    $"the {banner.Position} banner lies over the garage's {c} at {width}×{height}");
        }
    }

    [Theory]
    [InlineData(0, null)] // never chosen: the first ride, nothing parked
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    [InlineData(9, null)] // not a ride the garage writes
    public void The_ride_chosen_in_the_garage_is_shown_on_return_and_parked_on_the_main_menu(int car, int? ride)
    {
        // Stored before the menu opens, which reads it to park the ride. In the valid cases the
        // number is the ride's index plus 2: 2 is ride 0 and 4 is ride 2.
        m.Store.SetInt(Fistfall.Game.Progression.ProgressKeys.Car, car);
        m.Open(Fistfall.Game.Menus.MenuScenes.MainMenu);
        Assert.Equal(ride != null, m.World.Find(Fistfall.Content.Menus.MainMenuScene.ParkedRideName) != null);

        ShowcaseScene.Register(m.World.Scenes);
        m.Open(ShowcaseScene.Name);
        var showcase = m.Find<Fistfall.Game.Scenery.SimpleAnimController>();
        Assert.Equal(ride ?? 0, showcase.currentTargetIdx);

        // Choosing another writes it for the next visit.
        showcase.NextTarget();
        m.Frames(1);
        m.Find<Fistfall.Game.Scenery.CarSelectionManager>().CarslectionBtn();
        // The three rides wrap round, so after ride 2 comes 0. With no valid choice the garage
        // starts at 0 and ride 1 is written.
        Assert.Equal(((ride ?? 0) + 1) % 3, Fistfall.Game.Scenery.CarSelectionManager.PickedRide(m.Store));
    }
}
