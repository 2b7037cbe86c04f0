namespace Fistfall.Game.Ads;

/// <summary>The names the settings file gives the <see cref="AdvertBreak"/>s, and the two ways a deployment sets them.</summary>
public static class AdvertBreaks
{
    /// <summary>Every break: the phone way, an interstitial at each moment the game has one.</summary>
    public static readonly IReadOnlyList<AdvertBreak> All =
        [AdvertBreak.Pause, AdvertBreak.LevelStart, AdvertBreak.LevelFailed, AdvertBreak.LevelComplete];

    /// <summary>The desktop way: only between levels.</summary>
    public static readonly IReadOnlyList<AdvertBreak> BetweenLevels = [AdvertBreak.LevelComplete];

    /// <summary>The break's name in the settings file.</summary>
    public static string NameOf(AdvertBreak moment) => moment switch
    {
        AdvertBreak.Pause => "pause",
        AdvertBreak.LevelStart => "level-start",
        AdvertBreak.LevelFailed => "level-failed",
        _ => "level-complete",
    };

    /// <summary>The break of that name in the settings file, or null for a name no break has.</summary>
    public static AdvertBreak? Named(string name)
    {
        foreach (var moment in All)
            if (NameOf(moment) == name) return moment;
        return null;
    }
}
