/*
 * Tests the simulated advertising services, partly on their own and partly through the facade.
 * Bind puts them into the world and returns the screen that plays the ads; Settle steps frames
 * while waiting for the reports of the service thread. Loads and videos run on game time, so a
 * test loads, settles until the load is in, shows, settles for as long as it wants to watch, and
 * then closes. The seed, layout and colour tests need no world.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Progression;
using Fistfall.Game.Tests.Units;

namespace Fistfall.Game.Tests.Ads;

public sealed class SimulatedAdsTests : IDisposable
{
    /// <summary>
    /// An upper limit in real time for each wait, so that a stuck service thread fails the test
    /// instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly GameWorld t = new();

    public SimulatedAdsTests() => adInitialize.initializeOnce = true;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Equal load limits and no failures make the defaults predictable. At 60 frames a second a
    /// load takes about 6 frames and the video 60, which is why tests settle for 10 frames to load
    /// and 70 to watch to the end.
    /// </summary>
    private SimulatedAdScreen Bind(SimulatedAdOptions? options = null)
    {
        SimulatedAds.Bind(t.World, options ?? new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 0, VideoSeconds = 1 });
        // The result is dropped; the call is here for its effect, and it has to stand between
        // binding and asking for the screen.
        t.World.Resources.Load<AdServices>(AdServices.ResourceName);
        return SimulatedAds.ScreenIn(t.World)!;
    }

    /// <summary>Frames until the services' reports are in and handed over.</summary>
    private void Settle(SimulatedAdScreen screen, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            t.Frame();
            Assert.True(screen.WaitForReports(Patience));
        }
        // Reports that came in during the last wait need one more frame to reach the main thread,
        // so a call steps one frame more than it was asked for.
        t.Frame();
    }

    /// <summary>
    /// The order matters to a listener that settles the reward before it handles the close. The
    /// handlers are attached directly to the service, so they run on its thread, and the ids must
    /// differ from the test's.
    /// </summary>
    [Fact]
    public void A_video_watched_to_the_end_reports_the_reward_before_the_close_each_from_the_service_thread()
    {
        var screen = Bind();
        var video = screen.Services.First.RewardedVideo;
        var reports = new List<(string, int)>();
        video.Rewarded += (_, _) => reports.Add(("rewarded", Environment.CurrentManagedThreadId));
        video.Closed += (_, _) => reports.Add(("closed", Environment.CurrentManagedThreadId));
        video.Load(AdRequest.Default(), "video");
        Settle(screen, 10);
        Assert.True(video.IsLoaded());

        video.Show();
        Settle(screen, 70);
        Assert.True(screen.Stage.Current!.Finished);
        Assert.True(screen.PressClose());
        Settle(screen);

        Assert.Equal(["rewarded", "closed"], reports.Select(r => r.Item1));
        Assert.DoesNotContain(reports, r => r.Item2 == Environment.CurrentManagedThreadId);
        Assert.False(t.World.Input.IsCaptured);
    }

    [Fact]
    public void Through_the_facade_a_finished_video_pays_and_an_abandoned_one_leaves_the_reward_pending()
    {
        var screen = Bind();
        t.Spawn("AdsManager", new AdsManager());
        t.Spawn("Setup", new adInitialize());
        Settle(screen, 10);
        var store = t.World.Store;

        store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        AdsManager.Instance!.ShowRewardBasedVideo();
        // About a third of a second of a one-second video, so the close counts as giving up.
        Settle(screen, 20);
        screen.PressClose();
        // These frames also let the video requested after the close load, which the second show
        // depends on.
        Settle(screen, 10);
        Assert.Equal(0, store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(ProgressKeys.FreeCashPending, store.GetInt(ProgressKeys.FreeCash));

        AdsManager.Instance!.ShowRewardBasedVideo();
        Settle(screen, 70);
        screen.PressClose();
        Settle(screen, 2);
        Assert.Equal(100, store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(0, store.GetInt(ProgressKeys.FreeCash));
    }

    /// <summary>
    /// The ad must swallow keys and clicks while it is up and give the input back when it closes,
    /// without passing on the click that closed it.
    /// </summary>
    [Fact]
    public void While_an_interstitial_is_up_the_game_hears_no_key_and_no_click_and_it_closes_only_after_two_seconds()
    {
        var screen = Bind();
        var input = HandInput.On(t.World);
        var clicks = 0;
        var canvas = new GameObject("Menu");
        canvas.AddComponent(new Canvas());
        var button = canvas.CreateChild("Button");
        // The button fills the canvas, so a click that got through anywhere would be counted, even
        // one on the close button.
        button.AddComponent(UiRect.Stretch());
        button.AddComponent(new UiImage());
        button.AddComponent(new UiButton { OnClick = () => clicks++ });
        t.World.Spawn(canvas);

        var interstitial = screen.Services.First.CreateInterstitial("inter");
        interstitial.Load(AdRequest.Default());
        Settle(screen, 10);
        interstitial.Show();
        var close = AdLayout.CloseButton(t.World.Ui.ScreenWidth, t.World.Ui.ScreenHeight).Center;

        // The key stays down to the end, which lets the test tell a held key from a new press once
        // the input is released.
        input.Key(Key.Space);
        t.Frame();
        Assert.False(t.World.Input.GetKey(Key.Space));
        Click(input, new Vector2(200, 300));
        // Too early: the two seconds aren't over, so the ad must still be up.
        Click(input, close);
        Assert.Equal(0, clicks);
        Assert.NotNull(screen.Stage.Current);

        t.Host.RunSeconds(2.1f);
        Click(input, close);
        Assert.Null(screen.Stage.Current);
        Assert.False(t.World.Input.IsCaptured);
        Settle(screen);
        // The key held all along is held, not pressed anew.
        Assert.True(t.World.Input.GetKey(Key.Space));
        Assert.False(t.World.Input.GetKeyDown(Key.Space));
        Assert.Equal(0, clicks);

        // The same spot as before now reaches the button, so the zero counts above came from the
        // ad and not from a button that doesn't work.
        Click(input, new Vector2(200, 300));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Press and release go into separate frames, so the UI sees the pointer go down and then up.
    /// </summary>
    private void Click(HandInput input, Vector2 at)
    {
        input.Pointer(at, held: true);
        t.Frame();
        input.Pointer(at, held: false);
        t.Frame();
    }

    [Fact]
    public void The_same_seed_loads_the_same_way_and_another_seed_differently()
    {
        static List<(double, bool)> Loads(int seed)
        {
            var stage = new AdStage(new SimulatedAdOptions { Seed = seed, LoadSecondsMin = 0.5, LoadSecondsMax = 2.5, FailureRate = 0.3 });
            var done = new List<(double, bool)>();
            for (var i = 0; i < 12; i++) stage.StartLoad(ok => done.Add((stage.Now, ok)));
            // 200 ticks are about 3.3 seconds, beyond the longest load of 2.5, so all twelve loads
            // have ended.
            for (var f = 0; f < 200; f++) stage.Tick(1 / 60.0);
            return done;
        }

        var first = Loads(7);
        Assert.Equal(12, first.Count);
        Assert.Equal(first, Loads(7));
        Assert.NotEqual(first, Loads(8));
        Assert.Contains(first, l => !l.Item2);
        // A load is noticed at the first tick after it is due, up to one tick late, hence the
        // extra sixtieth in the upper limit.
        Assert.All(first, l => Assert.InRange(l.Item1, 0.5, 2.5 + 1 / 60.0));
    }

    /// <summary>
    /// With a failure rate of 1 the load ends in "No fill", and the show that follows must put
    /// nothing on the screen.
    /// </summary>
    [Fact]
    public void Failed_loads_happen_in_play_and_the_facade_logs_them()
    {
        var screen = Bind(new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 1 });
        var facade = t.Spawn("AdsManager", new AdsManager()).GetComponent<AdsManager>()!;
        facade.RequestRewardBasedVideo("video");
        Settle(screen, 10);
        Assert.True(t.Log.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill"));

        facade.ShowRewardBasedVideo();
        Assert.Null(screen.Stage.Current);
        Assert.True(t.Log.Contains("Reward based video ad is not ready yet."));
    }

    /// <summary>
    /// The moment of closing decides the result: 70 frames outlast the one-second video, 10 break
    /// it off.
    /// </summary>
    [Theory]
    [InlineData(true, VideoAdResult.Finished)]
    [InlineData(false, VideoAdResult.Skipped)]
    public void The_second_service_finishes_or_is_skipped_by_when_it_is_closed(bool watchToTheEnd, VideoAdResult expected)
    {
        var screen = Bind();
        var video = screen.Services.Second;
        video.Initialize("game");
        Settle(screen, 10);
        Assert.True(video.IsReady());
        var results = new List<VideoAdResult>();

        video.Show(results.Add);
        Settle(screen, watchToTheEnd ? 70 : 10);
        screen.PressClose();
        Settle(screen);

        Assert.Equal([expected], results);
    }

    /// <summary>
    /// At a rate of 1 the show fails at once: the callback gets Failed and no ad takes the stage.
    /// </summary>
    [Fact]
    public void The_second_service_fails_a_show_at_its_failure_rate()
    {
        var screen = Bind(new SimulatedAdOptions { LoadSecondsMin = 0.1, LoadSecondsMax = 0.1, FailureRate = 1 });
        var results = new List<VideoAdResult>();
        screen.Services.Second.Initialize("game");
        screen.Services.Second.Show(results.Add);
        Settle(screen);
        Assert.Equal([VideoAdResult.Failed], results);
        Assert.Null(screen.Stage.Current);
    }

    /// <summary>
    /// A banner is visible only when it is both shown and loaded. Show comes first here, so the
    /// load alone must make it appear.
    /// </summary>
    [Fact]
    public void A_shown_banner_appears_once_its_load_arrives()
    {
        var screen = Bind();
        var banner = (SimulatedBanner)screen.Services.First.CreateBanner("banner", BannerSize.Standard, BannerPosition.TopLeft);
        banner.Show();
        Assert.False(banner.Visible);
        banner.Load(AdRequest.Default());
        Settle(screen, 10);
        Assert.True(banner.Visible);
        banner.Hide();
        Assert.False(banner.Visible);
    }

    /// <summary>
    /// Y grows downwards, so a top banner has to start at or below the strip's share of the height,
    /// and the medium rectangle's lower edge meets the bottom of the screen exactly.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1920, 1080)]
    public void Top_banners_hang_below_the_health_bar_strip(int width, int height)
    {
        foreach (var position in new[] { BannerPosition.TopLeft, BannerPosition.Top, BannerPosition.TopRight })
        {
            var r = AdLayout.Banner(BannerSize.Standard, position, width, height);
            Assert.True(r.Y >= height * AdLayout.HudStripShare, $"{position} starts at {r.Y}");
            Assert.InRange(r.X, 0, width - r.Width);
        }
        Assert.Equal(height, AdLayout.Banner(BannerSize.MediumRectangle, BannerPosition.BottomLeft, width, height).YMax);
    }

    [Fact]
    public void White_text_reads_on_every_promotion()
    {
        // Undoes the sRGB curve, because luminance is a weighted sum of linear light, not of the
        // stored channel values.
        static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        foreach (var p in HousePromotions.All)
        {
            // White has luminance 1, so the ratio is 1.05 / (luminance + 0.05). To reach 4.5 a
            // colour's luminance may be at most about 0.183.
            var luminance = 0.2126 * Linear(p.Colour.R) + 0.7152 * Linear(p.Colour.G) + 0.0722 * Linear(p.Colour.B);
            // The contrast ratio of white on the colour; 4.5 is what small text needs.
            Assert.True(1.05 / (luminance + 0.05) >= 4.5, $"{p.Headline}: white on it is too faint");
        }
    }
}
