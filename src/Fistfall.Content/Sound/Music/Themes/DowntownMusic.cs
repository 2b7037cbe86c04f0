/*
 * Composes the downtown song over nine tracks, bar by bar. Compose reads the chord, section kind
 * and position of each bar from Form and writes drums, bass, keys and melody to match. Groove
 * holds the drum pattern that A and B share; the intro and the break write their own thinner drums
 * inside the switch. LeadA and LeadB are looked up by the bar's position, so each needs a line for
 * every bar of its section.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// Downtown at dusk: D dorian at 122 beats a minute with a light shuffle, warm electric piano stabs over a funky
/// octave bass, a horn section answering the lead in the B section, and a break where the drums drop away under
/// the keys before a rush throws the groove back in.
/// </summary>
public static class DowntownMusic
{
    /// <summary>
    /// One chord per bar, forty bars in all. Most are sevenths, which is why the keys ask for four
    /// voices: Dm7 needs D, F, A and C.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "Dm7", "Dm7", "G7", "G7"),
        new Section(SectionKind.A, "Dm7", "Dm7", "G7", "G7", "Dm7", "Dm7", "Bb", "C"),
        new Section(SectionKind.B, "Bbmaj7", "C", "Am7", "Dm7", "Gm7", "Am7", "Bbmaj7", "C"),
        new Section(SectionKind.Break, "Gm7", "Gm7", "Am7", "Am7"),
        new Section(SectionKind.A, "Dm7", "Dm7", "G7", "G7", "Dm7", "Dm7", "Bb", "C"),
        new Section(SectionKind.B, "Bbmaj7", "C", "Am7", "Dm7", "Gm7", "Am7", "Bbmaj7", "C"));

    /// <summary>
    /// Eight lines for the eight bars of A, one token per step. The seventh and eighth lines are
    /// written for Bb and C, the two bars where A leaves its Dm7 and G7 pair.
    /// </summary>
    private static readonly string[] LeadA =
    [
        "D5 - . f5 . g5 a5 - . g5 f5 . d5 - . .",
        "c5 - d5 - . . a4 - c5 - d5 . . . . .",
        "b4 - d5 . g5 - f5 . d5 - b4 . c5 - d5 .",
        "G4 - - - . . . . . . a4 b4 c5 - d5 -",
        "D5 - . f5 . g5 a5 - . c6 a5 . g5 - f5 .",
        "e5 - d5 - . . c5 - d5 - . . . . . .",
        "F5 - - d5 - . bb4 - d5 - f5 - g5 - f5 -",
        "E5 - - - c5 - . . e5 - g5 - e5 - d5 -",
    ];

    /// <summary>
    /// The tune of B, played as written in both passes.
    /// </summary>
    private static readonly string[] LeadB =
    [
        "A5 - - - - - g5 - f5 - - - d5 - - -",
        "E5 - - - - - f5 - g5 - - - e5 - c5 -",
        "C6 - - - a5 - - - e5 - - - g5 - a5 -",
        "F5 - - - - - - - d5 - e5 - f5 - a5 -",
        "Bb5 - - - a5 - g5 - d5 - - - g5 - bb5 -",
        "A5 - - - g5 - e5 - c5 - - - e5 - g5 -",
        "F5 - - - - - d5 - f5 - a5 - c6 - - -",
        "E5 - - - - - - - D5 - - - c5 - - -",
    ];

    public static Song Compose()
    {
        // Swing gives the shuffle here; most of the themes leave it out and run straight. At this
        // tempo the forty bars last about 79 seconds.
        var clock = new SongClock(122f, Swing: 0.14f);
        var kick = new Track("kick", new KickDrum(), 0.85f);
        var snare = new Track("snare", new SnareDrum(), 0.5f);
        var hats = new Track("hats", new HiHat(0.04f), 0.2f);
        var openHat = new Track("open hat", new HiHat(0.2f), 0.1f);
        var bass = new Track("bass", new BassSynth(1.3f, 1200f), 0.55f);
        var keys = new Track("keys", new ElectricPiano(), 0.32f) { Echo = new Echo(3f, 0.25f, 0.2f, 2500f) };
        var horns = new Track("horns", new BrassSynth(), 0.2f);
        var lead = new Track("lead", new LeadSynth(brightness: 2800f), 0.26f) { Echo = new Echo(3f, 0.3f, 0.3f) };
        var rush = new Track("rush", new NoiseRiser(), 0.12f);

        foreach (var bar in Form.Bars)
        {
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    kick.Hits(bar.Bar, "X.....x...X.....");
                    hats.Hits(bar.Bar, "x.x.x.x.x.x.x.x.");
                    // The snare joins in the third bar, and the fourth adds hits on the last two
                    // steps to lead into A.
                    if (bar.InSection >= 2) snare.Hits(bar.Bar, bar.Last ? "....X.......X.xx" : "....X.......X...");
                    Parts.Bass(bass, bar, "R-.O..R.S.R.O-F.", next: bar.Next);
                    Parts.Stabs(keys, bar, "..x-..x-...x-...", octave: 1, voices: 4);
                    break;
                case SectionKind.A:
                    Groove(kick, snare, hats, openHat, bar);
                    // Only the last bar's pattern ends in N, to lead towards the chord passed as
                    // bar.Next.
                    Parts.Bass(bass, bar, bar.Last ? "R-.O..R.S.R.OFRN" : "R-.O..R.S.R.O-F.", next: bar.Next);
                    Parts.Stabs(keys, bar, "..x-..x-...x-.x.", octave: 1, voices: 4);
                    // The octave lift needs both conditions: on pass 1 the first four bars repeat
                    // as written, and from the fifth bar the tune rises, so its D5 becomes D6.
                    lead.Line(bar.Bar, LeadA[bar.InSection], bar.Pass == 1 && bar.InSection >= 4 ? 12 : 0);
                    break;
                case SectionKind.B:
                    Groove(kick, snare, hats, openHat, bar);
                    Parts.Bass(bass, bar, "R--R..O.R--F..O.", next: bar.Next);
                    // Fourteen steps leave a gap of two before the next chord.
                    Parts.Hold(keys, bar, 14f, octave: 1, voices: 4, velocity: 0.5f);
                    // The horns answer in the middle of the bar, except in the last one, where
                    // they push from the first step into the next section.
                    Parts.Stabs(horns, bar, bar.Last ? "X-.X-.X-..x.X---" : "......x.X-......", octave: 2);
                    lead.Line(bar.Bar, LeadB[bar.InSection]);
                    break;
                case SectionKind.Break:
                    if (bar.InSection >= 2) hats.Hits(bar.Bar, "..x...x...x...x.");
                    Parts.Hold(keys, bar, 15f, octave: 1, voices: 4, velocity: 0.7f);
                    // One bass note in the third bar only; the first two bars and the last have no
                    // bass.
                    if (bar.InSection == 2) Parts.Bass(bass, bar, "R---------------");
                    // Index 3 is the last bar of a four-bar break. The test is on the number and
                    // not on bar.Last, so lengthening the break would leave the rush and the snare
                    // roll on the fourth bar.
                    if (bar.InSection == 3)
                    {
                        rush.Note(bar.FirstStep, 16f, 60f, 1f);
                        snare.Hits(bar.Bar, "........x.x.xxXX");
                    }
                    break;
            }
        }

        // Both Form.BarCount and the track list must cover everything written above, since Song
        // knows only what it is given here.
        return new Song(clock, Form.BarCount, [kick, snare, hats, openHat, bass, keys, horns, lead, rush], LoudnessDb: -23f, Ceiling: 0.84f, Key: "D dorian");
    }

    /// <summary>
    /// Writes one bar of drums into the caller's four tracks, for A and B alike. It returns
    /// nothing; its only result is the hits it adds.
    /// </summary>
    private static void Groove(Track kick, Track snare, Track hats, Track openHat, SectionBar bar)
    {
        // Odd bars move the kick from step 10 to step 8 and add one on step 14, so the groove
        // repeats every two bars.
        kick.Hits(bar.Bar, bar.InSection % 2 == 1 ? "X.....x.X.....x." : "X.....x...X.....");
        snare.Hits(bar.Bar, bar.Last ? "....X.......X.xx" : "....X..x....X...");
        hats.Hits(bar.Bar, "x.xxx.x.x.xxx.x.");
        // Steps 7 and 15 are empty in the closed hat pattern, so the two hats never sound on the
        // same step.
        openHat.Hits(bar.Bar, ".......x.......x");
    }
}
