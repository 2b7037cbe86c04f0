using Fistfall.Content.Sound.Music.Themes;
using Fistfall.Content.Stages;

namespace Fistfall.Content.Sound.Music;

/// <summary>Every level track the game ships, how each is composed, and which street plays which.</summary>
public static class MusicCatalogue
{
    /// <summary>Each track's composer, by name.</summary>
    public static IReadOnlyDictionary<string, Func<Song>> Tracks { get; } = new Dictionary<string, Func<Song>>(StringComparer.Ordinal)
    {
        [MusicNames.Downtown] = DowntownMusic.Compose,
        [MusicNames.Docks] = DocksMusic.Compose,
        [MusicNames.Subway] = SubwayMusic.Compose,
        [MusicNames.Rooftops] = RooftopsMusic.Compose,
        [MusicNames.Factory] = FactoryMusic.Compose,
        [MusicNames.NeonMarket] = NeonMarketMusic.Compose,
        [MusicNames.Boss] = BossMusic.Compose,
    };

    /// <summary>Names that stand for another track: the level's default entry plays the first street's.</summary>
    public static IReadOnlyDictionary<string, string> Aliases { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [MusicNames.Level] = MusicNames.Downtown,
    };

    /// <summary>The track of a street of <paramref name="theme"/>.</summary>
    public static string ForTheme(StageThemeId theme) => theme switch
    {
        StageThemeId.Docks => MusicNames.Docks,
        StageThemeId.Subway => MusicNames.Subway,
        StageThemeId.Rooftops => MusicNames.Rooftops,
        StageThemeId.Factory => MusicNames.Factory,
        StageThemeId.NeonMarket => MusicNames.NeonMarket,
        _ => MusicNames.Downtown,
    };
}
