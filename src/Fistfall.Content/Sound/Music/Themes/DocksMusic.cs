/*
 * Writes the docks song by laying sixteen-step patterns onto eleven tracks. Compose walks
 * Form.Bars in order and switches on the section kind, while the bell is written ahead of the
 * switch and so ignores it. The A and B sections share their drums through HalfTime, which writes
 * into the tracks it is handed, and differ in bass, pad and melody. The melody tables are indexed
 * by the bar's place in its section, so their length is tied to the form.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// The harbour docks under a cold overcast: G minor at 92 beats a minute in a heavy half-time, a deep sub bass, a
/// harbour bell tolling over a grey pad, chains clanking on the off-beats, a low horn with the tune and a colder
/// lead answering it; the break drops to the bell and the water before the drums pound back.
/// </summary>
public static class DocksMusic
{
    /// <summary>
    /// Forty bars, one chord name to a bar. Section lengths are all even, so the bell, which rings
    /// on every other bar of the whole song, falls on the same bars of a section in both passes.
    /// The break ends on Ab, a half-step above the G minor that follows.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "Gm", "Gm", "Eb", "D"),
        new Section(SectionKind.A, "Gm", "Gm", "Eb", "Eb", "Cm", "Cm", "D", "D"),
        new Section(SectionKind.B, "Eb", "Bb", "F", "Gm", "Eb", "Bb", "Cm", "D"),
        new Section(SectionKind.Break, "Gm", "Gm", "Ab", "Ab"),
        new Section(SectionKind.A, "Gm", "Gm", "Eb", "Eb", "Cm", "Cm", "D", "D"),
        new Section(SectionKind.B, "Eb", "Bb", "F", "Gm", "Eb", "Bb", "Cm", "D"));

    /// <summary>
    /// Eight lines for the eight bars of A, each with sixteen tokens. The f#4 in the last line is
    /// the major third of the D chord under it, so a change of chord in the form needs a matching
    /// change here.
    /// </summary>
    private static readonly string[] Horn =
    [
        "G4 - - - - - - - bb4 - - - a4 - g4 -",
        "D5 - - - - - - - - - - - c5 - bb4 -",
        "Eb5 - - - - - d5 - c5 - - - bb4 - - -",
        "G4 - - - - - - - - - - - . . . .",
        "G4 - - - bb4 - d5 - g5 - - - f5 - d5 -",
        "Eb5 - - - - - - - d5 - c5 - bb4 - - -",
        "C5 - - - - - eb5 - d5 - - - c5 - bb4 -",
        "A4 - - - - - - - f#4 - - - a4 - - -",
    ];

    /// <summary>
    /// The B section's tune, again one line per bar. Its last line also leans on F# because B ends
    /// on D, as A does.
    /// </summary>
    private static readonly string[] Lead =
    [
        "G5 - - - - - f5 - eb5 - - - bb4 - - -",
        "D5 - - - - - - - f5 - - - d5 - bb4 -",
        "C5 - - - a4 - - - c5 - f5 - - - a5 -",
        "G5 - - - - - - - - - - - d5 - - -",
        "Bb5 - - - g5 - - - eb5 - - - g5 - bb5 -",
        "F5 - - - d5 - - - bb4 - - - d5 - f5 -",
        "Eb5 - - - - - g5 - c6 - - - bb5 - g5 -",
        "F#5 - - - - - - - a5 - - - d6 - - -",
    ];

    public static Song Compose()
    {
        // At four steps to the beat a bar lasts about 2.6 seconds, and the forty bars about 104.
        var clock = new SongClock(92f);
        var kick = new Track("kick", new KickDrum(), 1f);
        var snare = new Track("snare", new SnareDrum(), 0.7f) { Echo = new Echo(6f, 0.2f, 0.25f, 2000f) };
        var hats = new Track("hats", new HiHat(0.05f), 0.16f);
        var toms = new Track("toms", new TomDrum(0.5f), 0.55f);
        var chains = new Track("chains", new MetalHit(0.12f), 0.1f);
        var bell = new Track("bell", new MetalHit(3f), 0.2f);
        var bass = new Track("bass", new SubBass(), 0.38f);
        var pad = new Track("pad", new PadSynth(), 0.3f);
        var horn = new Track("horn", new BrassSynth(1400f), 0.42f);
        var lead = new Track("lead", new LeadSynth(brightness: 2400f), 0.3f) { Echo = new Echo(4f, 0.35f, 0.35f, 2500f) };
        var rush = new Track("rush", new NoiseRiser(), 0.1f);

        foreach (var bar in Form.Bars)
        {
            // The harbour bell tolls on the tonic every other bar, wherever the song is.
            if (bar.Bar % 2 == 0) bell.Note(bar.FirstStep, 1f, 79f, 0.8f);
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    Parts.Hold(pad, bar, 16f, octave: 1, velocity: 0.5f);
                    // Bass and kick wait for the third bar, so the intro opens on pad and bell
                    // alone.
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "R---------------", velocity: 0.6f);
                    if (bar.InSection >= 2) kick.Hits(bar.Bar, "X.........X.....");
                    // Toms enter only from the ninth step, as a pickup into the A section; 43 is a
                    // G in MIDI numbering, the tonic.
                    if (bar.Last) toms.Hits(bar.Bar, "........X.x.X.xx", 43f);
                    break;
                case SectionKind.A:
                    // The drums are the same in A and B, so a change in HalfTime is heard in both.
                    HalfTime(kick, snare, hats, chains, toms, bar);
                    Parts.Bass(bass, bar, "R-------R--.R-L-");
                    Parts.Hold(pad, bar, 16f, octave: 1, velocity: 0.45f);
                    horn.Line(bar.Bar, Horn[bar.InSection]);
                    // Doubles the horn from the same table line, an octave higher: where the horn
                    // plays G4 the lead plays G5. Editing Horn therefore changes both parts.
                    if (bar.Pass == 1) lead.Line(bar.Bar, Horn[bar.InSection], transpose: 12);
                    break;
                case SectionKind.B:
                    HalfTime(kick, snare, hats, chains, toms, bar);
                    Parts.Bass(bass, bar, "R-----R-O-----F-");
                    Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.5f);
                    lead.Line(bar.Bar, Lead[bar.InSection]);
                    // The horn has no tune in B, so on this pass it is free to punctuate the lead
                    // with chords.
                    if (bar.Pass == 1) Parts.Stabs(horn, bar, "X-------....x---", octave: 1);
                    break;
                case SectionKind.Break:
                    Parts.Hold(pad, bar, 16f, octave: 1, velocity: 0.6f);
                    // Kick, snare and hats stay silent for the whole break, and the bass holds off
                    // until its third bar.
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "R-------R-------", velocity: 0.5f);
                    chains.Hits(bar.Bar, "..x.......x.....", 74f);
                    if (bar.Last)
                    {
                        // Fills the last bar from its first step to its end, so the rise stops as
                        // HalfTime brings the drums back.
                        rush.Note(bar.FirstStep, 16f, 60f, 1f);
                        toms.Hits(bar.Bar, "X.x.X.x.X.xxX.xx", 40f);
                    }
                    break;
            }
        }

        // The mix is built from this list alone; a track left out of it would be filled and never
        // heard.
        return new Song(clock, Form.BarCount, [kick, snare, hats, toms, chains, bell, bass, pad, horn, lead, rush], LoudnessDb: -23f, Ceiling: 0.84f, Key: "G minor");
    }

    // The backbeat on the third beat only: the slow, heavy stride of a dock at work.
    private static void HalfTime(Track kick, Track snare, Track hats, Track chains, Track toms, SectionBar bar)
    {
        // Odd and even bars alternate, which makes the kick a two-bar figure: the first bar of a
        // section has hits on steps 0, 10 and the second on steps 0, 6, 10.
        kick.Hits(bar.Bar, bar.InSection % 2 == 1 ? "X.....X...X....." : "X.........x.....");
        snare.Hits(bar.Bar, "........X.......");
        hats.Hits(bar.Bar, "x.x.x.x.x.x.x.xx");
        chains.Hits(bar.Bar, "......x.......x.", 74f);
        // The fill starts on step 10, after the snare on step 8, so it does not cover the
        // backbeat.
        if (bar.Last) toms.Hits(bar.Bar, "..........X.x.xx", 43f);
    }
}
