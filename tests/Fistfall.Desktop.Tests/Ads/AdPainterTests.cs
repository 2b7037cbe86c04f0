/*
 * Checks that AdPainter.Over hands the UI's draw commands back untouched while no advertisement is
 * visible, and puts the advertisement after them once a banner is up. Each test has its own seeded
 * World and FixedStepHost; Bind attaches the simulated ad services, and stepping the host lets a
 * banner load.
 */
using Fistfall.Desktop.Ads;
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads.Simulated;

namespace Fistfall.Desktop.Tests.Ads;

public sealed class AdPainterTests : IDisposable
{
    /// <summary>
    /// One shared array, so Assert.Same proves that Over returned this very object and not an equal
    /// copy.
    /// </summary>
    private static readonly UiDrawCommand[] Ui = [new(UiDrawKind.Rect, 0f, 0f, 10f, 10f, Color.White)];

    private readonly World world = new(new WorldOptions { Seed = 1, Log = new Log(toStandardError: false) });
    private readonly FixedStepHost host;

    public AdPainterTests() => host = new FixedStepHost(world);

    public void Dispose() => world.Dispose();

    private SimulatedAdScreen Bind()
    {
        // Equal limits fix the load time at 0.1 seconds, and no load fails by chance.
        SimulatedAds.Bind(world, new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0 });
        world.Resources.Load<AdServices>(AdServices.ResourceName);
        return SimulatedAds.ScreenIn(world)!;
    }

    [Fact]
    public void Without_an_advertisement_up_the_UI_is_drawn_as_it_is()
    {
        Assert.Same(Ui, new AdPainter(world).Over(Ui));
        var screen = Bind();
        // Loaded but without a call to Show, so it must add nothing to the drawing.
        screen.Services.First.CreateBanner("banner", BannerSize.Standard, BannerPosition.TopLeft).Load(AdRequest.Default());
        host.Step();
        Assert.Same(Ui, new AdPainter(world).Over(Ui));
    }

    [Fact]
    public void A_banner_that_is_up_is_drawn_over_the_UI()
    {
        var screen = Bind();
        var banner = (SimulatedBanner)screen.Services.First.CreateBanner("banner", BannerSize.Standard, BannerPosition.TopLeft);
        banner.Show();
        banner.Load(AdRequest.Default());
        // Gives up after 30 steps, so a banner that fails to appear ends in the assertion below
        // and not in an endless loop.
        for (var i = 0; i < 30 && !banner.Visible; i++)
        {
            host.Step();
            Assert.True(screen.WaitForReports(TimeSpan.FromSeconds(5)));
        }
        Assert.True(banner.Visible);

        var drawn = new AdPainter(world).Over(Ui);
        Assert.Equal(Ui[0], drawn[0]);
        Assert.Contains(drawn, c => c.Text == "AD");
    }
}
