namespace Fistfall.Content.Sound.Music;

/// <summary>
/// A looping piece: its tempo, its length in bars, its parts, and how loud the finished loop sits:
/// an average level (RMS, dBFS) and a ceiling the loudest drum hit may not pass; and its key, by name.
/// </summary>
public sealed record Song(SongClock Clock, int Bars, IReadOnlyList<Track> Tracks, float LoudnessDb, float Ceiling, string Key = "")
{
    public int LoopSamples => Clock.BarsLength(Bars);
}
