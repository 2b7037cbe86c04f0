using System.Collections;
using Fistfall.Engine.Ads;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Ads;

// What a finished rewarded video pays: the pending reward the asker left in "freecash".
public partial class AdsManager
{
    /// <summary>Cash a free-cash video pays.</summary>
    public const int FreeCashReward = 100;

    /// <summary>Frames between a skip reward and the return to level selection.</summary>
    public const int SkipReturnFrames = 26;

    /// <summary>The scene a skip returns to.</summary>
    public const string MainMenuScene = "mainmenu";

    /// <summary>The first service's video finished: records "GetReward" and pays the pending reward.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward reward)
    {
        World.Log.Write("HandleRewardBasedVideoRewarded event received for " + Decimal(reward.Amount) + " " + reward.Type);
        World.Store.SetString(ProgressKeys.GetReward, "true");
        World.Store.Flush();
        PayPendingReward();
    }

    /// <summary>The second service's result: only a finished video pays; the pending reward stays otherwise.</summary>
    public void HandleShowResult(VideoAdResult result)
    {
        World.Log.Write(result.ToString());
        if (result != VideoAdResult.Finished)
        {
            World.Log.Write("No award given. Result was :: " + result);
            return;
        }
        PayPendingReward();
    }

    /// <summary>Pays what "freecash" holds and clears it: 100 cash, or the skip of the level just failed.</summary>
    private void PayPendingReward()
    {
        var store = World.Store;
        switch (store.GetInt(ProgressKeys.FreeCash))
        {
            case ProgressKeys.FreeCashPending:
                store.SetInt(ProgressKeys.FreeCash, 0);
                Totals.Add(store, ProgressKeys.TotalCash, FreeCashReward);
                break;
            case ProgressKeys.SkipLevelPending:
                store.SetInt(ProgressKeys.FreeCash, 0);
                // The skip pays no cash, no score and no lock marker: only the progress, never lowered. It is
                // recorded at once, so a game closed before the video is still skipped.
                FighterProgress.TryRecord(store, store.GetInt(ProgressKeys.Character), GuiManagers.lvlNumber);
                // The finished video says "close the video to collect it": the game moves on once it is closed,
                // never under a video still on the screen.
                if (rewardedVideoUp) skipReturnWaiting = true;
                else ReturnAfterSkip();
                break;
        }
    }

    /// <summary>A skip was paid while its video was still up: the return to level selection waits for the close.</summary>
    private bool skipReturnWaiting;

    private void ReturnAfterSkipOnceClosed()
    {
        if (!skipReturnWaiting) return;
        skipReturnWaiting = false;
        ReturnAfterSkip();
    }

    // The return is the level's way out from now on, as a button's would be: a press on the fail panel in the
    // frames before it loads leaves no second time.
    private void ReturnAfterSkip() => LevelExit.In(World).Take(lvlLoad(), byPlayer: true);

    /// <summary>Back to level selection a few frames after a skip.</summary>
    public IEnumerator lvlLoad()
    {
        for (var counter = 0; counter < SkipReturnFrames; counter++) yield return null;
        World.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        World.Scenes.LoadAsync(MainMenuScene);
    }
}
