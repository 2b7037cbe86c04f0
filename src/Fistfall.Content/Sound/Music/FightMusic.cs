using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music;

/// <summary>
/// The level's track: A minor at 140 beats a minute, sixteen bars. Four bars of groove, eight with the
/// riff, four with it climbing higher, and a snare fill that throws the loop back to the groove.
/// </summary>
public static class FightMusic
{
    private const int Bars = 16;

    // One chord a bar, as roots: A A F G, four times round.
    private static readonly string[] Roots = ["a1", "a1", "f1", "g1"];

    private static readonly string[] Riff =
    [
        "A4 - - c5 - - a4 - E5 - - - d5 - c5 -",
        "a4 - - c5 - - d5 - E5 - g5 - e5 - d5 -",
        "C5 - - a4 - - c5 - F5 - - - e5 - c5 -",
        "D5 - - b4 - - g4 - D5 - - - b4 - d5 -",
    ];

    private static readonly string[] Climb =
    [
        "E5 - - - a5 - - - g5 - e5 - d5 - e5 -",
        "A5 - - - c6 - - - b5 - a5 - g5 - e5 -",
        "F5 - - - a5 - - - C6 - a5 - f5 - e5 -",
        "D5 - - - g5 - - - B5 - - - g5 - - -",
    ];

    public static SoundRecipe Recipe => new(SoundNames.Music, SoundKind.Music, 1, 0.84f, _ => SongRenderer.RenderLoop(Compose()), Loop: true, Volume: 0.8f);

    public static Song Compose()
    {
        var clock = new SongClock(140f);
        var kick = new Track("kick", new KickDrum(), 0.9f);
        var snare = new Track("snare", new SnareDrum(), 0.5f);
        var hats = new Track("hats", new HiHat(0.045f), 0.22f);
        var openHat = new Track("open hat", new HiHat(0.22f), 0.12f);
        var bass = new Track("bass", new BassSynth(), 0.55f);
        var lead = new Track("lead", new LeadSynth(), 0.3f) { Echo = new Echo(3f, 0.35f, 0.35f) };

        for (var bar = 0; bar < Bars; bar++)
        {
            var last = bar == Bars - 1;
            kick.Hits(bar, last ? "X...X...X...X..." : "X...X...X...X.x.");
            hats.Hits(bar, "x.X.x.X.x.X.x.X.");
            if (bar >= 2) openHat.Hits(bar, "..............x.");
            if (bar >= 2) snare.Hits(bar, last ? "....X...X.x.XxXX" : bar % 4 == 3 ? "....X.......X..x" : "....X.......X...");

            var root = Track.ParsePitch(Roots[bar % 4]);
            Drive(bass, bar, root);

            if (bar is >= 4 and < 12) lead.Line(bar, Riff[bar % 4]);
            else if (bar >= 12) lead.Line(bar, Climb[bar % 4]);
        }

        return new Song(clock, Bars, [kick, snare, hats, openHat, bass, lead], LoudnessDb: -23f, Ceiling: 0.84f);
    }

    // Eighths on the root jumping to its octave, with a sixteenth push into the next bar.
    private static void Drive(Track bass, int bar, int root)
    {
        var first = bar * 16;
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var pitch = root + (eighth % 2 == 1 ? 12 : 0);
            bass.Note(first + eighth * 2, 1.5f, pitch, eighth % 4 == 0 ? 1f : 0.8f);
        }
        bass.Note(first + 15, 0.75f, root + 7, 0.7f);
    }
}
