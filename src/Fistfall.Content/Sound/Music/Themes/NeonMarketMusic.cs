/*
 * Composes the neon market song over eleven tracks in one walk through Form.Bars. The shaker is
 * written before the switch and so runs through the whole song, while every other part depends on
 * the section kind. A and B share drums, bass and plucked chords, then split: A gives the tune to
 * the mallet, and B gives it to the lead over a pad. The break borrows the second half of the
 * mallet's tune, so Tune serves two sections.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// The neon market: B minor at 112 beats a minute with a skipping swing, a mallet tune over plucked chords, a
/// shaker rolling the sixteenths, a round sub bass and a warm pad like strings of bulbs; the B section lifts to a
/// hollow lead, and the break keeps only the stalls' chatter of mallet and shaker before the beat comes back.
/// </summary>
public static class NeonMarketMusic
{
    /// <summary>
    /// Forty bars, one chord to each. The intro's A aside, the sections that lead into an A end on
    /// F#7, the dominant of B minor.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "Bm", "Bm", "G", "A"),
        new Section(SectionKind.A, "Bm", "Bm", "G", "A", "Bm", "Bm", "Em", "F#7"),
        new Section(SectionKind.B, "G", "A", "F#m", "Bm", "G", "A", "Em", "F#7"),
        new Section(SectionKind.Break, "Em", "Em", "F#7", "F#7"),
        new Section(SectionKind.A, "Bm", "Bm", "G", "A", "Bm", "Bm", "Em", "F#7"),
        new Section(SectionKind.B, "G", "A", "F#m", "Bm", "G", "A", "Em", "F#7"));

    /// <summary>
    /// Eight lines of sixteen tokens, indexed by bar. The A#5 in the last line is the major third
    /// of F#7 and lies outside the natural B minor scale, so it belongs to that chord.
    /// </summary>
    private static readonly string[] Tune =
    [
        "F#5 - d5 - b4 - d5 f#5 - e5 d5 - c#5 - b4 -",
        "D5 - - - f#5 - - - b5 - a5 - f#5 - - -",
        "G5 - - - f#5 e5 - d5 - b4 - d5 - e5 - -",
        "E5 - - - c#5 - - - a4 - c#5 - e5 - f#5 -",
        "B5 - a5 - f#5 - d5 - f#5 - e5 - d5 - c#5 -",
        "D5 - - - - - f#5 - b5 - - - - - - -",
        "G5 - - - f#5 - e5 - b4 - - - e5 - g5 -",
        "A#5 - - - - - f#5 - c#5 - - - e5 - - -",
    ];

    /// <summary>
    /// Written an octave higher than it sounds: each use of it transposes by -12, so the opening B5
    /// is heard as B4.
    /// </summary>
    private static readonly string[] Lead =
    [
        "B5 - - - - - d6 - b5 - - - g5 - - -",
        "C#6 - - - - - e6 - c#6 - - - a5 - - -",
        "A5 - - - - - c#6 - f#6 - - - e6 - c#6 -",
        "D6 - - - - - - - - - - - b5 - - -",
        "D6 - - - b5 - g5 - b5 - d6 - g6 - - -",
        "E6 - - - c#6 - a5 - c#6 - e6 - a6 - - -",
        "G6 - - - - - e6 - b5 - - - g5 - e5 -",
        "F#5 - - - - - - - A#5 - - - c#6 - - -",
    ];

    public static Song Compose()
    {
        // The swing is wider than Downtown's 0.14, for a more marked skip. Forty bars take about
        // 86 seconds.
        var clock = new SongClock(112f, Swing: 0.22f);
        var kick = new Track("kick", new KickDrum(), 0.8f);
        var snare = new Track("snare", new SnareDrum(), 0.4f);
        var clap = new Track("clap", new HandClap(), 0.22f);
        var shaker = new Track("shaker", new Shaker(), 0.14f);
        var block = new Track("block", new TomDrum(0.06f), 0.22f);
        var bass = new Track("bass", new SubBass(), 0.6f);
        var pad = new Track("pad", new PadSynth(), 0.24f);
        var pluck = new Track("pluck", new PluckSynth(), 0.14f);
        var mallet = new Track("mallet", new Mallet(), 0.5f) { Echo = new Echo(3f, 0.3f, 0.25f, 3000f) };
        var lead = new Track("lead", new LeadSynth(Synthesis.Waveform.Square, 2400f), 0.2f) { Echo = new Echo(3f, 0.35f, 0.35f, 2500f) };
        var rush = new Track("rush", new NoiseRiser(), 0.09f);

        foreach (var bar in Form.Bars)
        {
            shaker.Hits(bar.Bar, "xXxxxXxxxXxxxXxx");
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    Parts.Stabs(pluck, bar, "x.x...x.x.x...x.", octave: 2);
                    if (bar.InSection >= 2) block.Hits(bar.Bar, "..x..x....x..x..", 76f);
                    // Silent for eight steps, then a run towards the first chord of A, which
                    // bar.Next supplies.
                    if (bar.Last) Parts.Bass(bass, bar, "........R.R.O.RN", next: bar.Next);
                    break;
                case SectionKind.A:
                case SectionKind.B:
                    // The kick alternates between two patterns on even and odd bars, giving a
                    // two-bar figure.
                    kick.Hits(bar.Bar, bar.InSection % 2 == 1 ? "X.....X...X....." : "X.......X.x.....");
                    snare.Hits(bar.Bar, bar.Last ? "....X.......X.xx" : "....X.......X...");
                    // Doubles the snare's hits on steps 4 and 12; the clap stays the same when the
                    // snare adds its fill.
                    clap.Hits(bar.Bar, "....X.......X...");
                    block.Hits(bar.Bar, "..x..x....x..x..", 76f);
                    Parts.Bass(bass, bar, "R..R..O.R.F..R.N", next: bar.Next);
                    Parts.Stabs(pluck, bar, "x.x...x.x.x...x.", octave: 2);
                    if (bar.Kind == SectionKind.A)
                    {
                        mallet.Line(bar.Bar, Tune[bar.InSection]);
                        // A second line on the same track in the same bar, so the mallet plays in
                        // octaves: F#5 with F#4. It adds to the line above and does not replace
                        // it.
                        if (bar.Pass == 1) mallet.Line(bar.Bar, Tune[bar.InSection], transpose: -12);
                    }
                    else
                    {
                        Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.55f);
                        lead.Line(bar.Bar, Lead[bar.InSection], -12);
                        // The same line at the same transposition as the lead, so the two play in
                        // unison.
                        if (bar.Pass == 1) mallet.Line(bar.Bar, Lead[bar.InSection], -12);
                    }
                    break;
                case SectionKind.Break:
                    Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.7f);
                    // The offset of 4 picks lines five to eight for the four bars of the break. A
                    // fifth bar in the break would ask for index 8, past the end of the table, and
                    // throw.
                    mallet.Line(bar.Bar, Tune[bar.InSection + 4], -12);
                    // The rise stands alone here, with no snare roll; kick, snare and bass are all
                    // silent until A returns.
                    if (bar.Last) rush.Note(bar.FirstStep, 16f, 60f, 1f);
                    break;
            }
        }

        // A track that is not listed here is left out of the song, whatever was written to it.
        return new Song(clock, Form.BarCount, [kick, snare, clap, shaker, block, bass, pad, pluck, mallet, lead, rush], LoudnessDb: -23f, Ceiling: 0.84f, Key: "B minor");
    }
}
