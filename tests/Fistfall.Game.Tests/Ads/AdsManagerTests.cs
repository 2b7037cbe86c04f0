/*
 * Puts the advertising facade in a game world with hand-driven services and checks what it asks of
 * them and what it logs. The constructor gives each test a fresh world and binds fresh services to
 * it before a facade exists. A facade comes either from a scene that also holds the set-up
 * component, or alone from ScriptedAds.Facade, in which case the test makes its own banners and
 * requests. Scripted events are raised on another thread and reach the facade's handlers in the
 * next frame, so tests raise, step a frame and then assert.
 */
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Game.Ads;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Ads;

public sealed class AdsManagerTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly ScriptedAds ads;

    public AdsManagerTests()
    {
        // The flag is static and outlives the world, so it is put back for each test; otherwise a
        // set-up run by an earlier test could keep the scenes here from setting up anything.
        adInitialize.initializeOnce = true;
        ads = ScriptedAds.On(t.World);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Both components go into the same scene, so each load of it brings a new facade and a new
    /// set-up, and the tests can see what a repeated load does.
    /// </summary>
    private static void SceneWithFacadeAndSetUp(Scene scene)
    {
        scene.Create("AdsManager").AddComponent(new AdsManager());
        scene.Create("Setup").AddComponent(new adInitialize { BannerId = "banner", InterstitialId = "inter", quentaid = "game", zorbelRewardedVideo = "video" });
    }

    /// <summary>
    /// The instance from the first scene has to outlive the change of scene and win over the
    /// newcomer. Comparing by reference matters, because a count of one would also hold if the
    /// second facade had replaced the first.
    /// </summary>
    [Fact]
    public void A_facade_in_each_of_two_scenes_leaves_one_alive_and_Instance_returns_it()
    {
        t.World.Scenes.Register("first", 0, SceneWithFacadeAndSetUp);
        t.World.Scenes.Register("second", 1, SceneWithFacadeAndSetUp);
        t.World.Scenes.LoadNow("first");
        var first = AdsManager.Instance;
        t.World.Scenes.LoadNow("second");
        // The surplus facade is given two frames to go before the living ones are counted.
        t.Frames(2);

        var alive = t.World.FindAll<AdsManager>();
        Assert.Single(alive);
        Assert.Same(first, alive[0]);
        Assert.Same(first, AdsManager.Instance);
    }

    /// <summary>
    /// The first visit fixes the numbers: seven banners, one initialization, one video load and
    /// completNext at 20. The second visit must leave the advertising counts as they were, although
    /// the scene brings a new set-up component.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_set_up_scene_makes_no_second_set_of_banners_and_leaves_completNext_alone()
    {
        t.World.Scenes.Register("menu", 0, SceneWithFacadeAndSetUp);
        t.World.Scenes.LoadNow("menu");
        t.Frames(40);
        Assert.Equal(20, t.World.Store.GetInt(ProgressKeys.CompletNext));
        Assert.Equal(7, ads.Banners.Count);
        Assert.Equal(1, ads.Initializations);
        Assert.Equal(1, ads.Video.Loads);

        // With the key gone, a second write would show. Had it stayed at 20, writing 20 again
        // would look the same as not writing.
        t.World.Store.DeleteKey(ProgressKeys.CompletNext);
        // Time is stopped before the scene is loaded again, so the final check proves that the
        // return sets the scale back to 1.
        t.World.Time.TimeScale = 0f;
        t.World.Scenes.LoadNow("menu");
        t.Frames(40);

        Assert.Equal(7, ads.Banners.Count);
        Assert.Single(ads.Interstitials);
        Assert.Equal(1, ads.Video.Loads);
        Assert.False(t.World.Store.HasKey(ProgressKeys.CompletNext));
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    /// <summary>
    /// The delay has to end between the two checks, after 20 frames and after 40. At 60 frames a
    /// second, half a second is 30 frames, which leaves ten frames of slack on either side.
    /// </summary>
    [Fact]
    public void Half_a_second_after_the_set_up_the_start_up_layout_is_shown()
    {
        t.World.Scenes.Register("menu", 0, SceneWithFacadeAndSetUp);
        t.World.Scenes.LoadNow("menu");
        t.Frames(20);
        Assert.DoesNotContain(ads.Banners, b => b.Shown);
        t.Frames(20);
        // A set of size and position is compared, so the order in which the banners were created
        // doesn't matter. An extra banner on show fails the test just as a missing one does.
        var shown = ads.Banners.Where(b => b.Shown).Select(b => (b.Size, b.Position)).ToHashSet();
        Assert.Equal(new HashSet<(BannerSize, BannerPosition)>
        {
            (BannerSize.Standard, BannerPosition.TopLeft), (BannerSize.Standard, BannerPosition.TopRight),
            (BannerSize.MediumRectangle, BannerPosition.BottomLeft), (BannerSize.Standard, BannerPosition.BottomRight),
        }, shown);
        // This covers the banners that stay hidden too: showing the layout must not load a banner
        // again.
        Assert.All(ads.Banners, b => Assert.Equal(1, b.Loads));
    }

    /// <summary>
    /// One row per banner, with the facade methods that show and hide it. The size is part of the
    /// key because two banners sit at BottomLeft, a standard one and a medium rectangle. The
    /// methods travel as names since the test calls them by message, and nameof makes a renamed
    /// method a compile error here.
    /// </summary>
    public static TheoryData<BannerPosition, BannerSize, string, string> BannerPairs => new()
    {
        { BannerPosition.TopLeft, BannerSize.Standard, nameof(AdsManager.showBannerTopLeft), nameof(AdsManager.hideBannertopLeft) },
        { BannerPosition.TopRight, BannerSize.Standard, nameof(AdsManager.showBannerTopRight), nameof(AdsManager.hideBannertopRight) },
        { BannerPosition.Top, BannerSize.Standard, nameof(AdsManager.showBannerTopCenter), nameof(AdsManager.hideBannertopCentre) },
        { BannerPosition.BottomLeft, BannerSize.Standard, nameof(AdsManager.showBannerBottomLeft), nameof(AdsManager.hideBannerbottomLeft) },
        { BannerPosition.BottomRight, BannerSize.Standard, nameof(AdsManager.showBannerBottomRight), nameof(AdsManager.hideBannerbottomRight) },
        { BannerPosition.Bottom, BannerSize.Standard, nameof(AdsManager.showBannerBottomCenter), nameof(AdsManager.hideBannerbottomCentre) },
        { BannerPosition.BottomLeft, BannerSize.MediumRectangle, nameof(AdsManager.showBannerMediums), nameof(AdsManager.hideBannerMedium) },
    };

    [Theory]
    [MemberData(nameof(BannerPairs))]
    public void Each_show_and_its_hide_act_on_the_same_banner(BannerPosition position, BannerSize size, string show, string hide)
    {
        var facade = ScriptedAds.Facade(t);
        // Reflection picks up each public method with this prefix, so a new banner is created here
        // without a change to the loop. Each such method must take exactly one string, or Invoke
        // throws. A new banner still needs its own row in BannerPairs.
        foreach (var create in typeof(AdsManager).GetMethods().Where(m => m.Name.StartsWith("initZorbelBanner", StringComparison.Ordinal)))
            create.Invoke(facade, ["banner"]);
        var banner = ads.Banners.Single(b => b.Position == position && b.Size == size);

        // The whole list of shown banners is compared, not just the expected one, so a method
        // wired to the wrong banner or to two of them fails.
        facade.SendMessage(show);
        Assert.Equal([banner], ads.Banners.Where(b => b.Shown));
        facade.SendMessage(hide);
        Assert.DoesNotContain(ads.Banners, b => b.Shown);
    }

    /// <summary>
    /// The load count tells the story: 1 from the request, 2 when showing too early asks again, 3
    /// after the close. The successful show in between adds none.
    /// </summary>
    [Fact]
    public void An_interstitial_asked_for_before_it_loaded_shows_nothing_and_loads_once_more_then_shows_when_loaded()
    {
        var facade = ScriptedAds.Facade(t);
        facade.initZorbelInterstitial("inter");
        var interstitial = ads.Interstitials.Single();
        Assert.Equal(1, interstitial.Loads);

        facade.ShowZorbelQuenta();
        Assert.Equal(0, interstitial.Shows);
        Assert.Equal(2, interstitial.Loads);

        // The scripted interstitial only counts its loads and never becomes ready by itself, so
        // the test sets the flag.
        interstitial.Loaded = true;
        facade.ShowZorbelQuenta();
        Assert.Equal(1, interstitial.Shows);

        // Close waits for its thread to end, so the event has been raised when it returns. The
        // missing log line therefore shows that the handler is waiting for the next frame, not
        // that the event is late.
        interstitial.Close();
        Assert.False(t.Log.Contains("interstitial closed."));
        t.Frame();
        Assert.True(t.Log.Contains("interstitial closed."));
        Assert.Equal(3, interstitial.Loads);
    }

    /// <summary>
    /// Five events arrive from other threads. None may be logged before the frame, and afterwards
    /// their lines must stand in the order in which they were raised.
    /// </summary>
    [Fact]
    public void Events_from_a_service_thread_wait_for_the_main_thread_and_run_there_in_arrival_order()
    {
        var facade = ScriptedAds.Facade(t);
        facade.RequestRewardBasedVideo("video");
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        // The listener notes the thread that writes each line. It is attached after the video
        // request, so lines logged during the set-up don't count.
        t.Log.LineWritten += _ => threads.Add(Environment.CurrentManagedThreadId);

        ads.Video.RaiseFailed("no fill");
        ads.Video.RaiseLoaded();
        // A viewing broken off raises opened, started and closed but no reward, which with the
        // failure and the load makes the five lines expected below.
        ads.Video.Watch(toTheEnd: false);
        Assert.Empty(threads);

        t.Frame();
        Assert.Equal(
        [
            "HandleRewardBasedVideoFailedToLoad event received with message: no fill",
            "HandleRewardBasedVideoLoaded event received.",
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoClosed event received",
        ], t.Log.Lines.TakeLast(5));
        Assert.All(threads, id => Assert.Equal(main, id));
    }

    /// <summary>
    /// The video is requested twice on purpose: if each request attached the handlers again, every
    /// count below would be 12 instead of 6.
    /// </summary>
    [Fact]
    public void Many_videos_in_a_row_reach_each_handler_once_per_event_and_ask_for_exactly_one_video_after_each_close()
    {
        var facade = ScriptedAds.Facade(t);
        facade.RequestRewardBasedVideo("video");
        facade.RequestRewardBasedVideo("video");
        const int videos = 6;
        for (var i = 0; i < videos; i++)
        {
            ads.Video.RaiseLoaded();
            t.Frame();
            facade.ShowRewardBasedVideo();
            ads.Video.Watch(toTheEnd: true);
            t.Frame();
        }

        int Count(string line) => t.Log.Lines.Count(l => l.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(videos, ads.Video.Shows);
        Assert.Equal(videos, Count("HandleRewardBasedVideoLoaded event received."));
        Assert.Equal(videos, Count("HandleRewardBasedVideoOpened event received"));
        Assert.Equal(videos, Count("HandleRewardBasedVideoStarted event received"));
        Assert.Equal(videos, Count("HandleRewardBasedVideoRewarded event received for 10 coins"));
        Assert.Equal(videos, Count("HandleRewardBasedVideoClosed event received"));
        // Two loads come from the explicit requests and one follows each close, so six videos make
        // 8. Showing a loaded video must not add another.
        Assert.Equal(2 + videos, ads.Video.Loads);
    }

    /// <summary>
    /// No loaded event is raised, so the video isn't ready. Asking to show it raises the loads from
    /// 1 to 2, and the pending value must survive for a later video.
    /// </summary>
    [Fact]
    public void A_video_that_is_not_ready_is_asked_for_again_and_the_pending_reward_stays()
    {
        var facade = ScriptedAds.Facade(t);
        facade.RequestRewardBasedVideo("video");
        t.World.Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);

        facade.ShowRewardBasedVideo();

        Assert.Equal(0, ads.Video.Shows);
        Assert.Equal(2, ads.Video.Loads);
        Assert.True(t.Log.Contains("Reward based video ad is not ready yet."));
        Assert.Equal(ProgressKeys.FreeCashPending, t.World.Store.GetInt(ProgressKeys.FreeCash));
    }

    /// <summary>
    /// Ready is false unless a test sets it. PendingResult would be filled by a call to Show, so
    /// null proves that the service was never asked to play.
    /// </summary>
    [Fact]
    public void The_second_service_is_set_up_once_and_when_not_ready_only_says_so()
    {
        var facade = ScriptedAds.Facade(t);
        facade.InitQuentaadd("game");
        facade.InitQuentaadd("game");
        Assert.Equal(1, ads.Initializations);

        facade.ShowRewardedQuentaADS();
        Assert.Null(ads.PendingResult);
        Assert.True(t.Log.Contains("QuentaAD Failed to Fetch"));
    }

    [Fact]
    public void Banner_switches_of_a_scene_start_run_their_lists()
    {
        var facade = ScriptedAds.Facade(t);
        foreach (var create in typeof(AdsManager).GetMethods().Where(m => m.Name.StartsWith("initZorbelBanner", StringComparison.Ordinal)))
            create.Invoke(facade, ["banner"]);
        // With all banners on, whatever a switch turns off can be seen.
        foreach (var b in ads.Banners) b.Shown = true;

        t.Spawn("InPlay", new adsofff());
        t.Frame();
        Assert.Equal([(BannerSize.Standard, BannerPosition.Bottom)], ads.Banners.Where(b => b.Shown).Select(b => (b.Size, b.Position)));

        // The medium rectangle is turned on again so that the second switch has something to hide.
        ads.Banners.Single(b => b.Size == BannerSize.MediumRectangle).Shown = true;
        t.Spawn("Hide", new hidebannerz());
        t.Frame();
        Assert.Equal([BannerPosition.Bottom, BannerPosition.BottomLeft],
            ads.Banners.Where(b => b.Shown).Select(b => b.Position).Order());
        // The positions alone can't tell which BottomLeft banner is up. With the medium rectangle
        // ruled out it must be the standard one, so the switch hid one and showed the other.
        Assert.DoesNotContain(ads.Banners, b => b.Shown && b.Size == BannerSize.MediumRectangle);
    }

    /// <summary>
    /// The lines are compared exactly, so the leading spaces and the three spaces before the reason
    /// are part of what is checked.
    /// </summary>
    [Fact]
    public void The_native_advertising_hooks_only_log()
    {
        var hooks = t.Spawn("Natives", new AllAdsCallings()).GetComponent<AllAdsCallings>()!;
        hooks.N_Destroy_Large();
        hooks.N_Destroy_Medium();
        hooks.RemoveSmallNative();
        hooks.ShowSmallNative();
        hooks.onNativeBannerEvent("closed", "by user");
        Assert.Equal(
            [" Destroy Large Bottom Right", " Destroy Large Top Right", "Remove Small", "Show Small Native", "handler onZorbelNativeBannerEvent---closed   by user"],
            t.Log.Lines.TakeLast(5));
    }

    /// <summary>
    /// This world has no services bound, unlike the one from the constructor. Five requests must
    /// pass without an exception and leave a single notice between them, not one each.
    /// </summary>
    [Fact]
    public void Without_services_the_facade_logs_once_and_every_request_does_nothing()
    {
        using var bare = new GameWorld();
        var facade = bare.Spawn("AdsManager", new AdsManager()).GetComponent<AdsManager>()!;
        facade.initZorbelBannerTopLeft("banner");
        facade.showBannerTopLeft();
        facade.initZorbelInterstitial("inter");
        facade.ShowZorbelQuenta();
        facade.ShowRewardBasedVideo();
        Assert.Single(bare.Log.Lines, l => l.StartsWith("No advertising services", StringComparison.Ordinal));
    }
}
