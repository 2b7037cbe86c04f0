/*
 * Composes the rooftops song over ten tracks, bar by bar. Pad and arpeggio are written before the
 * switch, so they sound in every bar; the switch then adds drums, bass and lead according to the
 * section kind. A and B share a single case and differ only in the arpeggio, the clap and which
 * lead table is read. What is left in the break is therefore mostly what the first two calls
 * wrote.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// Rooftops at night: C minor at 128 beats a minute, four on the floor under a wide pad like the city's glow, a
/// sixteenth arpeggio echoing off the water tanks, a big echoing snare and a long singing lead; the break leaves
/// the pad and the arpeggio alone under the moon.
/// </summary>
public static class RooftopsMusic
{
    /// <summary>
    /// Forty bars, one chord name to a bar. A moves every two bars, and B mostly every bar, which
    /// makes B feel quicker at the same tempo. The break climbs from Ab through Bb to the C minor
    /// of the returning A.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "Cm", "Cm", "Ab", "Ab"),
        new Section(SectionKind.A, "Cm", "Cm", "Ab", "Ab", "Eb", "Eb", "Bb", "Bb"),
        new Section(SectionKind.B, "Fm", "Ab", "Eb", "Bb", "Fm", "Ab", "G", "G"),
        new Section(SectionKind.Break, "Ab", "Ab", "Bb", "Bb"),
        new Section(SectionKind.A, "Cm", "Cm", "Ab", "Ab", "Eb", "Eb", "Bb", "Bb"),
        new Section(SectionKind.B, "Fm", "Ab", "Eb", "Bb", "Fm", "Ab", "G", "G"));

    /// <summary>
    /// One line for each of A's eight bars, sixteen tokens to a line.
    /// </summary>
    private static readonly string[] LeadA =
    [
        "G5 - - - - - - - eb5 - f5 - g5 - - -",
        "C6 - - - - - bb5 - g5 - - - - - - -",
        "Ab5 - - - - - g5 - f5 - - - eb5 - - -",
        "C5 - - - - - - - - - - - eb5 - f5 -",
        "G5 - - - - - - - bb5 - - - g5 - - -",
        "Eb6 - - - - - d6 - bb5 - - - g5 - - -",
        "F5 - - - - - - - d5 - f5 - bb5 - - -",
        "D6 - - - - - - - - - - - . . . .",
    ];

    /// <summary>
    /// The last two lines use b5 where earlier ones use bb5: B natural is the major third of the G
    /// chord beneath them, and B flat would clash with it.
    /// </summary>
    private static readonly string[] LeadB =
    [
        "Ab5 - - - c6 - - - f6 - - - eb6 - c6 -",
        "Eb6 - - - - - - - c6 - - - ab5 - - -",
        "G5 - - - bb5 - - - eb6 - - - d6 - bb5 -",
        "F5 - - - - - - - - - - - d5 - f5 -",
        "C6 - - - - - ab5 - f5 - - - ab5 - c6 -",
        "Eb6 - - - - - c6 - ab5 - - - c6 - eb6 -",
        "D6 - - - - - b5 - g5 - - - b5 - d6 -",
        "G6 - - - - - - - f6 - - - d6 - b5 -",
    ];

    public static Song Compose()
    {
        // Each bar lasts 1.875 seconds at this tempo, so the forty bars come to 75.
        var clock = new SongClock(128f);
        var kick = new Track("kick", new KickDrum(), 0.9f);
        var snare = new Track("snare", new SnareDrum(), 0.5f) { Echo = new Echo(3f, 0.3f, 0.3f, 1800f) };
        var clap = new Track("clap", new HandClap(), 0.25f);
        var hats = new Track("hats", new HiHat(0.04f), 0.16f);
        var openHat = new Track("open hat", new HiHat(0.25f), 0.1f);
        var bass = new Track("bass", new BassSynth(1.4f, 900f), 0.5f);
        var pad = new Track("pad", new PadSynth(), 0.32f);
        var arp = new Track("arp", new PluckSynth(), 0.15f) { Echo = new Echo(3f, 0.45f, 0.4f, 2200f) };
        var lead = new Track("lead", new LeadSynth(brightness: 3000f), 0.24f) { Echo = new Echo(6f, 0.4f, 0.4f, 2500f) };
        var rush = new Track("rush", new NoiseRiser(), 0.1f);

        foreach (var bar in Form.Bars)
        {
            // Half a step short of the bar, so a chord ends just before the next begins. It is
            // played louder in the break, where little else covers it.
            Parts.Hold(pad, bar, 15.5f, octave: 1, voices: 3, velocity: bar.Kind == SectionKind.Break ? 0.8f : 0.55f);
            // One digit per step, sixteen in all; B has a figure of its own.
            Parts.Arpeggio(arp, bar, bar.Kind == SectionKind.B ? "0234320234320234" : "0232423202324232", octave: 2);
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    // The kick enters in the third bar, and the snare only at the end of the
                    // fourth.
                    if (bar.InSection >= 2) kick.Hits(bar.Bar, "X...X...X...X...");
                    if (bar.Last) snare.Hits(bar.Bar, "............X.X.");
                    break;
                case SectionKind.A:
                case SectionKind.B:
                    kick.Hits(bar.Bar, "X...X...X...X...");
                    snare.Hits(bar.Bar, bar.Last ? "....X.......X.xx" : "....X.......X...");
                    // The clap is missing only from A sections whose Pass is not 1, so it first
                    // arrives with B.
                    if (bar.Pass == 1 || bar.Kind == SectionKind.B) clap.Hits(bar.Bar, "....X.......X...");
                    hats.Hits(bar.Bar, "..x...x...x...x.");
                    // Falls on the same steps as the closed hat above, so the two sound as one
                    // layered off-beat.
                    openHat.Hits(bar.Bar, "..x...x...x...x.");
                    Parts.Bass(bass, bar, "R.R.R.R.R.R.O.R.");
                    // The lead is never transposed, so both passes play the tables at their
                    // written pitch.
                    lead.Line(bar.Bar, bar.Kind == SectionKind.A ? LeadA[bar.InSection] : LeadB[bar.InSection]);
                    break;
                case SectionKind.Break:
                    // The bass stays out for two bars and then returns with two long notes a bar.
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "R-------R-------");
                    if (bar.Last)
                    {
                        rush.Note(bar.FirstStep, 16f, 60f, 1f);
                        // The hits close up from every fourth step to every second and then to
                        // every step, tightening as the rush rises.
                        snare.Hits(bar.Bar, "x...x...x.x.xxxx");
                    }
                    break;
            }
        }

        // Everything the song plays is handed over here; a track added above must also join this
        // list.
        return new Song(clock, Form.BarCount, [kick, snare, clap, hats, openHat, bass, pad, arp, lead, rush], LoudnessDb: -23f, Ceiling: 0.84f, Key: "C minor");
    }
}
