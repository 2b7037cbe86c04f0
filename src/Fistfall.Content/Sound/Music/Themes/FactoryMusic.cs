/*
 * Composes the factory song by writing machine-like patterns to twelve tracks, one bar at a time.
 * Compose takes each bar from Form, and its switch adds parts by section kind; A and B share one
 * case for the drums and then split into riff or lead. Anvils runs in every section and takes its
 * pitch from the bar's chord, so it follows any change to the form. The riff and lead tables are
 * read by position within the section.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// The factory floor: E phrygian at 136 beats a minute, a machine's four on the floor, a grinding sixteenth bass,
/// anvils ringing a tritone apart, hissing steam on the off-beats and a gritty riff; the break is the presses alone,
/// toms pounding under the anvils until the line starts up again.
/// </summary>
public static class FactoryMusic
{
    /// <summary>
    /// These are chord names, not pitches: E5 is a power chord, a root and its fifth, with no
    /// third. In the tables below the same text means the note E in the fifth octave. Break and B
    /// both end on F5, a half-step above the E5 that opens A.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "E5", "E5", "E5", "F5"),
        new Section(SectionKind.A, "E5", "E5", "F5", "E5", "E5", "E5", "G5", "F5"),
        new Section(SectionKind.B, "C5", "D5", "E5", "E5", "C5", "D5", "F5", "F5"),
        new Section(SectionKind.Break, "E5", "E5", "F5", "F5"),
        new Section(SectionKind.A, "E5", "E5", "F5", "E5", "E5", "E5", "G5", "F5"),
        new Section(SectionKind.B, "C5", "D5", "E5", "E5", "C5", "D5", "F5", "F5"));

    /// <summary>
    /// The first bar's shape returns one scale step higher over F5 and two steps higher over G5: E,
    /// F, E, B, D becomes F, G, F, C, E and then G, A, G, D, F. Lines five and six repeat one and
    /// two. The break also reads lines three and four, so an edit there is heard in two sections.
    /// </summary>
    private static readonly string[] Riff =
    [
        "E5 - . e5 f5 - e5 . . . b4 - . . d5 -",
        "E5 - . e5 g5 - f5 - e5 - . . b4 - - -",
        "F5 - . f5 g5 - f5 . . . c5 - . . e5 -",
        "E5 - - - - - - - b4 - c5 - d5 - f5 -",
        "E5 - . e5 f5 - e5 . . . b4 - . . d5 -",
        "E5 - . e5 g5 - f5 - e5 - . . b4 - - -",
        "G5 - . g5 a5 - g5 . . . d5 - . . f5 -",
        "F5 - - - e5 - - - c5 - - - b4 - - -",
    ];

    /// <summary>
    /// One line per bar of B, sixteen tokens each, sounding as written.
    /// </summary>
    private static readonly string[] Lead =
    [
        "G5 - - - - - - - e5 - - - c5 - - -",
        "A5 - - - - - - - f5 - - - d5 - - -",
        "B5 - - - - - - - - - - - c6 - b5 -",
        "E5 - - - - - - - - - - - . . . .",
        "C6 - - - - - b5 - g5 - - - e5 - - -",
        "D6 - - - - - c6 - a5 - - - f5 - - -",
        "F5 - - - a5 - - - c6 - - - b5 - a5 -",
        "F5 - - - - - - - - - - - e5 - - -",
    ];

    public static Song Compose()
    {
        // A bar lasts about 1.76 seconds, and the forty bars about 71.
        var clock = new SongClock(136f);
        var kick = new Track("kick", new KickDrum(), 1f);
        var snare = new Track("snare", new SnareDrum(), 0.45f);
        var clap = new Track("clap", new HandClap(), 0.3f);
        var steam = new Track("steam", new HiHat(0.18f), 0.13f);
        var hats = new Track("hats", new HiHat(0.03f), 0.14f);
        var anvil = new Track("anvil", new MetalHit(0.3f), 0.13f);
        var toms = new Track("toms", new TomDrum(0.35f), 0.55f);
        var bass = new Track("bass", new BassSynth(3f, 2000f), 0.4f);
        var horns = new Track("horns", new BrassSynth(2000f), 0.2f);
        var riff = new Track("riff", new LeadSynth(Synthesis.Waveform.Square, 2600f), 0.2f);
        var lead = new Track("lead", new LeadSynth(brightness: 3400f), 0.22f) { Echo = new Echo(3f, 0.3f, 0.3f) };
        var rush = new Track("rush", new NoiseRiser(), 0.1f);

        foreach (var bar in Form.Bars)
        {
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    Anvils(anvil, bar);
                    // The intro adds one part per bar: anvils alone, then kick, then bass, then
                    // toms in the last bar.
                    if (bar.InSection >= 1) kick.Hits(bar.Bar, "X...X...X...X...");
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "RRR.RR.RRR.RO.R.");
                    if (bar.Last) toms.Hits(bar.Bar, "........X.X.XXXX", 45f);
                    break;
                case SectionKind.A:
                case SectionKind.B:
                    kick.Hits(bar.Bar, "X...X...X...X...");
                    clap.Hits(bar.Bar, "....X.......X...");
                    // The clap carries the backbeat, so the snare is kept for the fill at the end
                    // of a section.
                    if (bar.Last) snare.Hits(bar.Bar, "..........x.xxXX");
                    // Steam lands on steps 2, 6, 10 and 14, halfway between the kicks.
                    steam.Hits(bar.Bar, "..x...x...x...x.");
                    hats.Hits(bar.Bar, "x.xxx.xxx.xxx.xx");
                    Anvils(anvil, bar);
                    if (bar.Kind == SectionKind.A)
                    {
                        Parts.Bass(bass, bar, "RRR.RR.RRR.RO.R.");
                        riff.Line(bar.Bar, Riff[bar.InSection], bar.Pass == 1 ? 12 : 0);
                        // On pass 1 the horns join while the riff goes up an octave. Two voices
                        // suit the power chords, which have just two different notes.
                        if (bar.Pass == 1) Parts.Stabs(horns, bar, "X-......X-......", octave: 2, voices: 2);
                    }
                    else
                    {
                        Parts.Bass(bass, bar, "R-R-R-R-O-R-R-F-");
                        Parts.Stabs(horns, bar, "X-------x---X---", octave: 2, voices: 2);
                        lead.Line(bar.Bar, Lead[bar.InSection]);
                    }
                    break;
                case SectionKind.Break:
                    Anvils(anvil, bar);
                    toms.Hits(bar.Bar, "X..X..X.X..X..X.", 40f);
                    steam.Hits(bar.Bar, "........x.......");
                    // Only indices 2 and 3 are reached, in the last two bars of the break, and an
                    // octave down: the third line's F5 sounds as F4.
                    if (bar.InSection >= 2) riff.Line(bar.Bar, Riff[bar.InSection], -12);
                    if (bar.Last)
                    {
                        // The rise covers the whole last bar, under a snare roll that starts
                        // halfway through it.
                        rush.Note(bar.FirstStep, 16f, 60f, 1f);
                        snare.Hits(bar.Bar, "........x.x.xxXX");
                    }
                    break;
            }
        }

        // Tracks reach the song through this list and in no other way, so each track made above
        // has its place in it.
        return new Song(clock, Form.BarCount, [kick, snare, clap, steam, hats, anvil, toms, bass, horns, riff, lead, rush], LoudnessDb: -23f, Ceiling: 0.84f, Key: "E phrygian");
    }

    // Two anvils, the root and the tritone above it: the one interval a factory's clangour cannot resolve.
    private static void Anvils(Track anvil, SectionBar bar)
    {
        // Adding 36 shifts the root by three whole octaves, so the note name stays the chord's
        // own.
        var root = bar.Chord.Root + 36;
        // Hits takes one pitch for the whole pattern, so each anvil needs its own call on the
        // shared track.
        anvil.Hits(bar.Bar, "x.......x.......", root);
        // Six semitones up, on steps 6 and 14, clear of the root on 0 and 8. Over an E5 bar the
        // pair is E and B flat; over F5 it is F and B.
        anvil.Hits(bar.Bar, "......x.......x.", root + 6);
    }
}
