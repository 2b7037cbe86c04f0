/*
 * Plays a rewarded video against a real store file and reads the file back, to check that
 * GetReward is written in the very step that handles the reward, while the cash may wait for the
 * store's delayed flush.
 */
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Ads;

public sealed class RewardFlushTests
{
    [Fact]
    public void The_first_service_reward_is_on_disk_at_once_and_the_cash_within_a_second()
    {
        // A new folder name for each run keeps an earlier run's file from satisfying the checks.
        var file = Path.Combine(Path.GetTempPath(), "fistfall-tests", Guid.NewGuid().ToString("N"), KeyValueStore.FileName);
        var log = new Log(toStandardError: false);
        using var store = KeyValueStore.Open(file, log);
        using var world = new World(new WorldOptions { Store = store, Log = log });
        var host = new FixedStepHost(world);
        var ads = ScriptedAds.On(world);
        var facade = world.Spawn(new GameObject("AdsManager")).AddComponent(new AdsManager());
        facade.RequestRewardBasedVideo("video");
        store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
        ads.Video.RaiseLoaded();
        host.Step();
        facade.ShowRewardBasedVideo();
        ads.Video.Watch(toTheEnd: true);

        host.Step(); // well within the store's own second of delay

        Assert.Contains("\"GetReward\": \"true\"", File.ReadAllText(file));
        // The extra tenth of a second carries the run past the delay.
        host.RunSeconds((float)KeyValueStore.FlushDelay + 0.1f);
        Assert.Contains("\"totalCash\": 100", File.ReadAllText(file));
    }
}
