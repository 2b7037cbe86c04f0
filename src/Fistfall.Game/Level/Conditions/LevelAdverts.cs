using System.Collections;
using Fistfall.Game.Ads;

namespace Fistfall.Game.Level.Conditions;

/// <summary>
/// The advertising moment of a level's end and of its pause: a fixed number of frames after the moment, an
/// interstitial and the result banners, the same set whether the level was won, lost or paused.
/// </summary>
public static class LevelAdverts
{
    /// <summary>Frames after a win or a defeat.</summary>
    public const int AfterResultFrames = 36;
    /// <summary>Frames after a press of pause.</summary>
    public const int AfterPauseFrames = 21;

    /// <summary>Waits <paramref name="frames"/> frames (also while the game is frozen), then asks for the set.</summary>
    public static IEnumerator After(int frames)
    {
        var counter = 0;
        do yield return null;
        while (++counter < frames);
        ShowResultSet(AdsManager.Instance);
    }

    /// <summary>Raised each time the set is asked for, after the facade was asked (the facade may be absent).</summary>
    public static event Action? ResultSetShown;

    /// <summary>A new world starts: nobody of the last one hears of the result set.</summary>
    internal static void ResetForNewWorld() => ResultSetShown = null;

    /// <summary>The interstitial, then the banners of a result screen (the main menu's layout), in this order.</summary>
    public static void ShowResultSet(AdsManager? ads)
    {
        ads?.ShowZorbelQuenta();
        BannerLayouts.MainMenu(ads);
        ResultSetShown?.Invoke();
    }
}
