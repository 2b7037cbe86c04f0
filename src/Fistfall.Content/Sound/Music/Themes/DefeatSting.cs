using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// LEVEL FAILED: a muted horn stepping down by semitones over a dark C minor, the last note sagging under a low
/// drum, about three seconds, played once.
/// </summary>
public static class DefeatSting
{
    public static SoundRecipe Recipe => new(SoundNames.LevelFailed, SoundKind.Jingle, 1, 0.75f, _ => SongRenderer.RenderOnce(Compose()));

    public static Song Compose()
    {
        var clock = new SongClock(112f);
        var horn = new Track("horn", new BrassSynth(1300f), 0.5f);
        var low = new Track("low horn", new BrassSynth(900f), 0.3f);
        var pad = new Track("pad", new PadSynth(), 0.3f);
        var bass = new Track("bass", new SubBass(), 0.5f);
        var tom = new Track("tom", new TomDrum(0.8f), 0.6f);

        horn.Note(0, 3.5f, 67).Note(4, 3.5f, 66).Note(8, 3.5f, 65).Note(12, 10f, 64, 0.9f);
        low.Note(0, 3.5f, 55).Note(4, 3.5f, 54).Note(8, 3.5f, 53).Note(12, 10f, 52, 0.9f);
        foreach (var note in new[] { 48, 51, 55 }) pad.Note(0, 11f, note, 0.6f);
        foreach (var note in new[] { 48, 51, 56 }) pad.Note(12, 10f, note, 0.6f);
        bass.Note(0, 11f, 36, 0.8f).Note(12, 10f, 32, 0.9f);
        tom.Note(12, 1f, 41, 1f).Note(14, 1f, 36, 0.8f);

        return new Song(clock, 1, [horn, low, pad, bass, tom], LoudnessDb: -18f, Ceiling: 0.9f);
    }
}
