using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// LEVEL CLEAR!: a bright fanfare in C, horns climbing the chord over a snare roll and landing on a held major chord
/// with a crash; about three and a half seconds, played once.
/// </summary>
public static class VictoryJingle
{
    public static SoundRecipe Recipe => new(SoundNames.LevelComplete, SoundKind.Jingle, 1, 0.8f, _ => SongRenderer.RenderOnce(Compose()));

    public static Song Compose()
    {
        var clock = new SongClock(150f);
        var horns = new Track("horns", new BrassSynth(3200f), 0.5f);
        var lead = new Track("lead", new LeadSynth(brightness: 4200f), 0.3f) { Echo = new Echo(2f, 0.3f, 0.25f) };
        var chords = new Track("chords", new BrassSynth(1800f), 0.25f);
        var bass = new Track("bass", new BassSynth(1.2f, 900f), 0.45f);
        var kick = new Track("kick", new KickDrum(), 0.8f);
        var snare = new Track("snare", new SnareDrum(), 0.5f);
        var crash = new Track("crash", new HiHat(1.1f), 0.25f);

        // Two pick-ups, then up the chord of C to its top, a turn through G and home.
        const string tune = "C5 - . C5 . C5 E5 - G5 - . E5 G5 - . .";
        horns.Line(0, tune);
        lead.Line(0, tune, transpose: 12);
        horns.Line(1, "C6 - - - - - - - - - - - - - . .");
        lead.Line(1, "E6 - - - - - - - - - - - - - . .");
        // The harmony under it: C, then G for the turn, then C held.
        foreach (var note in new[] { 48, 52, 55 }) chords.Note(0, 7.5f, note, 0.7f);
        foreach (var note in new[] { 47, 50, 55 }) chords.Note(8, 7.5f, note, 0.75f);
        foreach (var note in new[] { 48, 52, 55, 60 }) chords.Note(16, 14f, note, 0.9f);
        bass.Note(0, 7f, 36, 0.9f).Note(8, 7f, 43, 0.9f).Note(16, 14f, 36, 1f);
        snare.Hits(0, "x.x.x.x.x.xxXxXX");
        kick.Hits(0, "X.......X.......");
        kick.Hits(1, "X...............");
        crash.Hits(1, "X...............");

        return new Song(clock, 2, [horns, lead, chords, bass, kick, snare, crash], LoudnessDb: -18f, Ceiling: 0.9f);
    }
}
