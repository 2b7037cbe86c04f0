using System.Collections;
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Progression;

namespace Fistfall.Content.Demo;

/// <summary>
/// Walks the advertising demo through its steps, again and again: each banner layout the game asks for,
/// an interstitial, a rewarded video watched to the end and one closed early (the cash before and after),
/// a video of the second service that pays the reward left pending, and the sound switch. Where a player
/// would press close it presses it itself, after a while, unless the viewer does first.
/// </summary>
public sealed class AdsDemoDirector : Component
{
    public UiText? caption;
    public UiText? detail;
    public UiText? cash;
    public soundsbtn? sound;

    /// <summary>Seconds each banner layout stays.</summary>
    public float LayoutSeconds = 2.5f;

    private int shownCash = int.MinValue, shownPending = int.MinValue, shownSound = int.MinValue;

    // The layouts of the game's moments, in the order a player meets them.
    private static readonly (string Moment, Action<AdsManager> Apply)[] Layouts =
    [
        ("Start-up and main menu", BannerLayouts.MainMenu),
        ("Main menu, straight into level selection", BannerLayouts.LevelSelection),
        ("\"Play\" pressed", a => { a.showBannerBottomLeft(); a.hideBannerMedium(); }),
        ("Back to the main-menu panel", a => { a.showBannerMediums(); a.hideBannerbottomLeft(); }),
        ("Level chosen", a => { a.hideBannerbottomLeft(); a.showBannerMediums(); }),
        ("In play, and resume from pause", BannerLayouts.InPlay),
        ("Paused, level failed, level clear", BannerLayouts.Result),
        ("Leaderboard opened", BannerLayouts.Leaderboard),
        ("Every banner at once", a =>
        {
            a.showBannerTopLeft(); a.showBannerTopCenter(); a.showBannerTopRight();
            a.showBannerBottomLeft(); a.showBannerBottomCenter(); a.showBannerBottomRight(); a.hideBannerMedium();
        }),
    ];

    protected override void OnFirstFrame() => RunRoutine(Tour());

    protected override void OnFrame()
    {
        var store = World.Store;
        int c = store.GetInt(ProgressKeys.TotalCash), p = store.GetInt(ProgressKeys.FreeCash), s = store.GetInt(ProgressKeys.SoundSetting);
        if (cash == null || (c == shownCash && p == shownPending && s == shownSound)) return;
        (shownCash, shownPending, shownSound) = (c, p, s);
        var pending = p switch { ProgressKeys.FreeCashPending => "100 cash", ProgressKeys.SkipLevelPending => "a level skip", _ => "nothing" };
        cash.Text = string.Format(CultureInfo.InvariantCulture, "Cash {0}   ·   pending reward: {1}   ·   sound {2}", c, pending, s == ProgressKeys.SoundMuted ? "off" : "on");
    }

    private IEnumerator Tour()
    {
        // The one-time set-up shows the start-up layout half a second in; let the banners arrive.
        Say("Advertising demo", "Banners load first; some loads fail and try again");
        yield return new WaitRealSeconds(1.5f);
        while (true)
        {
            foreach (var (moment, apply) in Layouts)
            {
                if (AdsManager.Instance is { } ads) apply(ads);
                Say(moment, "Banner layout");
                yield return new WaitRealSeconds(LayoutSeconds);
            }
            BannerLayouts.MainMenu(AdsManager.Instance);

            Say("Pause: an interstitial", "It can be closed after 2 s");
            yield return Show(a => a.ShowZorbelQuenta(), "The interstitial was not loaded yet: a new load started");
            yield return CloseAfter(3.5f);

            var before = World.Store.GetInt(ProgressKeys.TotalCash);
            World.Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
            Say("Free cash: a video watched to the end", $"Cash before: {before}");
            yield return Show(a => a.ShowRewardBasedVideo(), "Reward based video ad is not ready yet.");
            yield return new WaitUntil(() => Overlay() is not { } o || o.Finished);
            yield return CloseAfter(1.2f);
            yield return new WaitRealSeconds(0.3f);
            Say("Free cash: the video was watched", $"Cash before {before}, after {World.Store.GetInt(ProgressKeys.TotalCash)}");
            yield return new WaitRealSeconds(2.5f);

            before = World.Store.GetInt(ProgressKeys.TotalCash);
            World.Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.FreeCashPending);
            Say("Free cash: a video closed early", $"Cash before: {before}");
            yield return Show(a => a.ShowRewardBasedVideo(), "Reward based video ad is not ready yet.");
            yield return CloseAfter(2f);
            yield return new WaitRealSeconds(0.3f);
            Say("Closed early: no reward", $"Cash before {before}, after {World.Store.GetInt(ProgressKeys.TotalCash)}; the 100 cash stays pending");
            yield return new WaitRealSeconds(2.5f);

            Say("The second service's video", "Watched to the end, it pays the reward left pending");
            yield return ShowSecondService();
            yield return new WaitUntil(() => Overlay() is not { } o || o.Finished);
            yield return CloseAfter(1.2f);
            yield return new WaitRealSeconds(0.3f);
            Say("The pending reward was paid", $"Cash now {World.Store.GetInt(ProgressKeys.TotalCash)}");
            yield return new WaitRealSeconds(2.5f);

            Say("The sound switch", "Sound off: the volume goes to 0 and is remembered");
            sound?.soundon();
            yield return new WaitRealSeconds(2.5f);
            Say("The sound switch", "Sound on again, with a click");
            sound?.soudoff();
            yield return new WaitRealSeconds(2.5f);
        }
    }

    // Asks for a full-screen advertisement until one is up, as a player pressing again would.
    private IEnumerator Show(Action<AdsManager> ask, string notReady)
    {
        while (true)
        {
            if (AdsManager.Instance is { } ads) ask(ads);
            if (Overlay() != null) yield break;
            if (detail != null) detail.Text = notReady;
            yield return new WaitRealSeconds(1f);
        }
    }

    private IEnumerator ShowSecondService()
    {
        while (true)
        {
            AdsManager.Instance?.ShowRewardedQuentaADS();
            // Its answer comes from its own thread; give it a frame or two.
            for (var i = 0; i < 3; i++) yield return null;
            if (Overlay() != null) yield break;
            if (detail != null) detail.Text = "Not ready or failed: asking again";
            yield return new WaitRealSeconds(1f);
        }
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        while (Overlay() is { } overlay)
        {
            if (overlay.CanClose) SimulatedAds.ScreenIn(World)?.PressClose();
            yield return null;
        }
    }

    private AdOverlay? Overlay() => SimulatedAds.ScreenIn(World)?.Stage.Current;

    private void Say(string title, string line)
    {
        if (caption != null) caption.Text = title;
        if (detail != null) detail.Text = line;
    }
}
