using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// The menus' track: slower and lighter than the fight, 100 beats a minute over Am F C G, a plucked
/// arpeggio over a pad, still with a kick under it so the menus never feel idle.
/// </summary>
public static class MenuMusic
{
    private const int Bars = 8;

    // Each chord as its notes from low to high, in the arpeggio's octave.
    private static readonly int[][] Chords =
    [
        [57, 60, 64, 69], // A minor
        [53, 57, 60, 65], // F
        [55, 60, 64, 67], // C (over G, so the line does not jump)
        [55, 59, 62, 67], // G
    ];

    // The order the arpeggio climbs and turns through the chord's four notes, sixteenths.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 3, 2, 1];

    public static SoundRecipe Recipe => new(SoundNames.MenuMusic, SoundKind.Music, 1, 0.84f, _ => SongRenderer.RenderLoop(Compose()), Loop: true, Volume: 0.8f);

    public static Song Compose()
    {
        var clock = new SongClock(100f);
        var kick = new Track("kick", new KickDrum(), 0.8f);
        var snare = new Track("snare", new SnareDrum(), 0.35f);
        var hats = new Track("hats", new HiHat(0.04f), 0.18f);
        var bass = new Track("bass", new BassSynth(), 0.45f);
        var pad = new Track("pad", new PadSynth(), 0.35f);
        var pluck = new Track("pluck", new PluckSynth(), 0.22f) { Echo = new Echo(3f, 0.4f, 0.4f, 2500f) };

        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % 4];
            kick.Hits(bar, "X.......X.x.....");
            snare.Hits(bar, bar == Bars - 1 ? "....X.......X.xx" : "....X.......X...");
            hats.Hits(bar, "x.x.x.x.x.x.x.xx");
            bass.Note(bar * 16, 6f, chord[0] - 24, 1f).Note(bar * 16 + 6, 2f, chord[0] - 12, 0.8f)
                .Note(bar * 16 + 8, 6f, chord[0] - 24, 0.9f).Note(bar * 16 + 14, 2f, chord[0] - 12, 0.7f);
            foreach (var note in chord[..3]) pad.Note(bar * 16, 15f, note - 12, 0.6f);
            for (var step = 0; step < 16; step++)
                pluck.Note(bar * 16 + step, 0.5f, chord[Arpeggio[step]] + 12, step % 4 == 0 ? 0.9f : 0.65f);
        }

        return new Song(clock, Bars, [kick, snare, hats, bass, pad, pluck], LoudnessDb: -23f, Ceiling: 0.84f);
    }
}
