using System.Collections;
using Fistfall.Game.Ads;

namespace Fistfall.Game.Level.Conditions;

/// <summary>
/// The advertising moment of a level's end and of its pause: a fixed number of frames after the moment, the
/// interstitial where the deployment shows one at that break (<see cref="AdsManager.ShowAtBreak"/>) and the
/// result banners, the same set whether the level was won, lost or paused. A pause keeps its banners out where
/// the deployment keeps banners out of the fight.
/// </summary>
public static class LevelAdverts
{
    /// <summary>Frames after a win or a defeat.</summary>
    public const int AfterResultFrames = 36;
    /// <summary>Frames after a press of pause.</summary>
    public const int AfterPauseFrames = 21;

    /// <summary>Waits <paramref name="frames"/> frames (also while the game is frozen), then asks for the set of <paramref name="moment"/>.</summary>
    public static IEnumerator After(int frames, AdvertBreak moment)
    {
        var counter = 0;
        do yield return null;
        while (++counter < frames);
        ShowResultSet(AdsManager.Instance, moment);
    }

    /// <summary>Raised each time a moment's set is asked for, after the facade was asked (the facade may be absent).</summary>
    public static event Action<AdvertBreak>? ResultSetShown;

    /// <summary>A new world starts: nobody of the last one hears of the result set.</summary>
    internal static void ResetForNewWorld() => ResultSetShown = null;

    /// <summary>The interstitial where the deployment shows one, then the banners of a result panel, clear of its card, in this order.</summary>
    public static void ShowResultSet(AdsManager? ads, AdvertBreak moment)
    {
        ads?.ShowAtBreak(moment);
        if (ads != null && (moment != AdvertBreak.Pause || ads.BannersInFight)) BannerLayouts.Result(ads);
        ResultSetShown?.Invoke(moment);
    }
}
