using Fistfall.Game.Level.Audio;

namespace Fistfall.Content.Sound.Music;

/// <summary>The level music's tracks by the names the audio player asks the music library for.</summary>
public static class MusicNames
{
    /// <summary>The level's music entry by default: the first street's track, for any scene that names no theme.</summary>
    public const string Level = "Music";
    public const string Downtown = "MusicDowntown";
    public const string Docks = "MusicDocks";
    public const string Subway = "MusicSubway";
    public const string Rooftops = "MusicRooftops";
    public const string Factory = "MusicFactory";
    public const string NeonMarket = "MusicNeonMarket";
    /// <summary>The boss's track, which the level switches to when its boss appears.</summary>
    public const string Boss = MusicCues.BossTrack;
}
