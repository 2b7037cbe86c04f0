/*
 * Checks what a rewarded video pays out, for two video services behind one AdsManager facade. The
 * store's FreeCash key says which reward is pending, cash or a level skip; a finished video pays
 * that reward and clears the key, while an unfinished one leaves it for later. Tests set the store
 * and the static level number, play a scripted video, run frames so that the facade acts on its
 * events, and then read the store, the log and the current scene.
 */
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Game.Ads;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Ads;

public sealed class RewardTests : IDisposable
{
    private readonly GameWorld t = new();
    private readonly ScriptedAds ads;
    private readonly AdsManager facade;
    private KeyValueStore Store => t.World.Store;

    /// <summary>
    /// Both services are set up here, so a test can start a video from either without further
    /// preparation.
    /// </summary>
    public RewardTests()
    {
        ads = ScriptedAds.On(t.World);
        facade = ScriptedAds.Facade(t);
        facade.RequestRewardBasedVideo("video");
        facade.InitQuentaadd("game");
    }

    public void Dispose()
    {
        // The level number is static and outlives the test world, so it is put back to 0 to keep a
        // skip test from affecting later tests.
        GuiManagers.lvlNumber = 0;
        t.Dispose();
    }

    /// <summary>
    /// Plays one video of the first service from loading to its end. The order matters: the video
    /// is reported loaded and a frame runs before it is shown, and another frame runs after it ends
    /// so that the reward has been handled when this returns. The amount is what the service
    /// reports, not what the game pays.
    /// </summary>
    private void WatchFirstServiceVideo(bool toTheEnd, double amount = 10)
    {
        ads.Video.RaiseLoaded();
        t.Frame();
        facade.ShowRewardBasedVideo();
        ads.Video.Watch(toTheEnd, amount);
        t.Frame();
    }

    [Theory]
    [InlineData(10)]
    [InlineData(0.5)]
    public void A_finished_free_cash_video_pays_100_whatever_amount_the_service_reports(double reported)
    {
        Store.SetInt(ProgressKeys.TotalCash, 250);
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);

        WatchFirstServiceVideo(toTheEnd: true, reported);

        // 250 + 100 = 350 for a reported 10 and for 0.5 alike: the pending value decides the
        // payment.
        Assert.Equal(350, Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(0, Store.GetInt(ProgressKeys.FreeCash));
        Assert.Equal("true", Store.GetString(ProgressKeys.GetReward));
    }

    [Fact]
    public void A_reward_left_pending_by_an_abandoned_video_is_paid_by_the_next_finished_one()
    {
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        WatchFirstServiceVideo(toTheEnd: false);
        Assert.Equal(0, Store.GetInt(ProgressKeys.TotalCash));
        // The pending value has to survive the abandoned video, because it is what makes the next
        // finished one pay.
        Assert.Equal(ProgressKeys.FreeCashPending, Store.GetInt(ProgressKeys.FreeCash));

        WatchFirstServiceVideo(toTheEnd: true);
        Assert.Equal(100, Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(0, Store.GetInt(ProgressKeys.FreeCash));
    }

    [Fact]
    public void Two_rewards_with_one_pending_value_pay_once()
    {
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        WatchFirstServiceVideo(toTheEnd: true);
        WatchFirstServiceVideo(toTheEnd: true);
        Assert.Equal(100, Store.GetInt(ProgressKeys.TotalCash));
        // Both reward events did arrive, as the two log lines show; the second paid nothing
        // because the first had already cleared the pending value.
        Assert.Equal(2, t.Log.Lines.Count(l => l.StartsWith("HandleRewardBasedVideoRewarded event received for", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(24, 7, 6, "levels24", 7)]
    [InlineData(24, 3, 6, "levels24", 6)]
    [InlineData(1, 5, 2, "levels", 5)]
    public void A_skip_records_the_level_never_lowering_it_and_returns_to_level_selection_26_frames_later(
        int fighter, int level, int before, string key, int after)
    {
        // The scene must be registered for the return to level selection to load it.
        t.World.Scenes.Register(AdsManager.MainMenuScene, 1, scene => scene.Create("MainMenu"));
        Store.SetInt(ProgressKeys.Character, fighter);
        Store.SetInt(key, before);
        GuiManagers.lvlNumber = level;
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.SkipLevelPending);

        WatchFirstServiceVideo(toTheEnd: true);
        // The higher of the old value and the skipped level is kept: level 7 over 6 gives 7, level
        // 3 over 6 stays 6. Fighter 1 keeps progress under plain "levels", fighter 24 under
        // "levels24".
        Assert.Equal(after, Store.GetInt(key));
        Assert.Equal(0, Store.GetInt(ProgressKeys.FreeCash));
        Assert.Equal(0, Store.GetInt(ProgressKeys.TotalCash));
        // The level is recorded straight away but the return is delayed, so the menu key must not
        // be set yet.
        Assert.NotEqual(ProgressKeys.CharSelectedOpenLevels, Store.GetInt(ProgressKeys.CharSelected));

        t.Frames(AdsManager.SkipReturnFrames);
        Assert.Equal(ProgressKeys.CharSelectedOpenLevels, Store.GetInt(ProgressKeys.CharSelected));
        // The scene change gets a few more frames after the key is set before the current scene is
        // checked.
        t.Frames(3);
        Assert.Equal(AdsManager.MainMenuScene, t.World.Scenes.CurrentName);
        // The facade outlives the scene change: the main menu finds the same instance.
        Assert.Same(facade, AdsManager.Instance);
        Assert.Equal(after, FighterProgress.Cleared(Store, fighter));
    }

    [Fact]
    public void A_skip_waits_on_the_level_until_its_finished_video_is_closed()
    {
        t.World.Scenes.Register(AdsManager.MainMenuScene, 1, scene => scene.Create("MainMenu"));
        Store.SetInt(ProgressKeys.Character, 1);
        GuiManagers.lvlNumber = 3;
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.SkipLevelPending);
        ads.Video.RaiseLoaded();
        t.Frame();
        facade.ShowRewardBasedVideo();

        // "Reward earned: close the video to collect it": the level is skipped, the screen stays put.
        ads.Video.WatchToTheEndAndLeaveUp();
        // Four times the usual delay goes by, so a countdown that started at the reward instead of
        // at the closing would have returned by now.
        t.Frames(AdsManager.SkipReturnFrames * 4);
        Assert.Equal(3, FighterProgress.Cleared(Store, 1));
        Assert.NotEqual(ProgressKeys.CharSelectedOpenLevels, Store.GetInt(ProgressKeys.CharSelected));
        Assert.NotEqual(AdsManager.MainMenuScene, t.World.Scenes.CurrentName);

        ads.Video.CloseVideo();
        // The full delay is counted from the closing, with four spare frames for the scene to
        // load.
        t.Frames(AdsManager.SkipReturnFrames + 4);
        Assert.Equal(ProgressKeys.CharSelectedOpenLevels, Store.GetInt(ProgressKeys.CharSelected));
        Assert.Equal(AdsManager.MainMenuScene, t.World.Scenes.CurrentName);
    }

    /// <summary>
    /// Fighters 0 and 31 lie on either side of the range that has progress keys.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void A_skip_with_a_fighter_without_progress_changes_no_key_and_still_returns(int fighter)
    {
        Store.SetInt(ProgressKeys.Character, fighter);
        GuiManagers.lvlNumber = 4;
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.SkipLevelPending);

        WatchFirstServiceVideo(toTheEnd: true);
        t.Frames(AdsManager.SkipReturnFrames + 3);

        Assert.Equal(ProgressKeys.CharSelectedOpenLevels, Store.GetInt(ProgressKeys.CharSelected));
        Assert.False(Store.HasKey("levels31"));
        // Looks through the keys of the fighters that do have progress, so a skip written to the
        // wrong fighter is caught too.
        for (var n = 1; n <= ProgressKeys.LastFighterWithProgress; n++) Assert.False(Store.HasKey(ProgressKeys.LevelProgress(n)!));
        // Until the menus exist the main menu is missing: said plainly, and the game goes on.
        Assert.True(t.Log.Contains("Scene 'mainmenu' couldn't be loaded because it has not been registered"));
    }

    [Theory]
    [InlineData(VideoAdResult.Skipped)]
    [InlineData(VideoAdResult.Failed)]
    public void A_second_service_video_not_finished_pays_nothing_and_says_why(VideoAdResult result)
    {
        ads.Ready = true;
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        facade.ShowRewardedQuentaADS();
        ads.EndVideo(result);
        t.Frame();

        // The reward stays pending after a skipped or failed video, so a later finished one can
        // still pay it.
        Assert.Equal(ProgressKeys.FreeCashPending, Store.GetInt(ProgressKeys.FreeCash));
        // The last two log lines are compared in order: the bare result first, then the reason.
        Assert.Equal([result.ToString(), "No award given. Result was :: " + result], t.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void A_finished_second_service_video_pays_without_touching_GetReward()
    {
        ads.Ready = true;
        Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        facade.ShowRewardedQuentaADS();
        ads.EndVideo(VideoAdResult.Finished);
        // Ending the video pays nothing by itself; the cash arrives in the frame that follows.
        Assert.Equal(0, Store.GetInt(ProgressKeys.TotalCash));
        t.Frame();

        Assert.Equal(100, Store.GetInt(ProgressKeys.TotalCash));
        // The first service's reward sets GetReward to "true"; this service must leave the key
        // absent.
        Assert.False(Store.HasKey(ProgressKeys.GetReward));
        Assert.Equal("Finished", t.Log.Lines[^1]);
    }
}
