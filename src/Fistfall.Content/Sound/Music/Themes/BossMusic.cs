/*
 * Builds the boss song one bar at a time. Compose creates the clock and ten tracks, then walks
 * Form.Bars once; the section kind of each bar decides which sixteen-step patterns go to which
 * tracks. Harmony comes from Form, and the tune from LeadA or LeadB, picked by the bar's place in
 * its section. The form and the lead tables are only read, and the tracks are new on each call, so
 * one call leaves nothing behind for the next.
 */
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// The boss: C# minor at 152 beats a minute, straight and relentless: double-kick bursts, a driving octave bass,
/// horn stabs and a lead built on a half-step that never settles; the break is toms and held horns, the fight
/// circling, until a rush throws it back in. Louder in the drums than any street.
/// </summary>
public static class BossMusic
{
    /// <summary>
    /// Each chord name is one bar, so the form runs 4 + 8 + 8 + 4 + 8 + 8 = 40 bars. The G#7 that
    /// ends the break is the dominant of C# minor and pulls into the returning A.
    /// </summary>
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "C#m", "C#m", "C#m", "D"),
        new Section(SectionKind.A, "C#m", "C#m", "A", "A", "F#m", "F#m", "G#", "G#"),
        new Section(SectionKind.B, "A", "B", "G#m", "C#m", "A", "B", "G#", "G#"),
        new Section(SectionKind.Break, "F#m", "F#m", "G#7", "G#7"),
        new Section(SectionKind.A, "C#m", "C#m", "A", "A", "F#m", "F#m", "G#", "G#"),
        new Section(SectionKind.B, "A", "B", "G#m", "C#m", "A", "B", "G#", "G#"));

    /// <summary>
    /// One line for each bar of an A section, sixteen tokens to a line, one per step. A has eight
    /// chords, so InSection runs from 0 to 7; a ninth chord without a ninth line would throw. The
    /// c6 over G# is that chord's major third, spelled as C rather than B#.
    /// </summary>
    private static readonly string[] LeadA =
    [
        "C#5 - d5 c#5 - - g#4 - c#5 - d5 c#5 - e5 - -",
        "G#5 - a5 g#5 - - e5 - c#5 - - - - - - -",
        "C#5 - d5 c#5 - - a4 - c#5 - e5 - a5 - g#5 -",
        "E5 - - - - - - - - - - - . . . .",
        "F#5 - g5 f#5 - - c#5 - f#5 - a5 - c#6 - a5 -",
        "F#5 - - - - - - - e5 - d#5 - c#5 - - -",
        "G#5 - - - - - c6 - d#6 - - - c6 - g#5 -",
        "D#6 - - - - - - - c6 - - - g#5 - - -",
    ];

    /// <summary>
    /// These lines are always raised an octave when played, so the closing D#6 sounds as D#7.
    /// </summary>
    private static readonly string[] LeadB =
    [
        "E5 - - - - - c#5 - a4 - - - c#5 - e5 -",
        "F#5 - - - - - d#5 - b4 - - - d#5 - f#5 -",
        "G#5 - - - - - - - d#5 - - - b4 - - -",
        "C#5 - - - - - - - - - - - g#4 - - -",
        "A5 - - - g#5 - e5 - c#5 - - - e5 - - -",
        "B5 - - - a5 - f#5 - d#5 - - - f#5 - - -",
        "C6 - - - - - g#5 - d#5 - - - g#5 - c6 -",
        "D#6 - - - - - - - - - - - . . . .",
    ];

    public static Song Compose()
    {
        // Four steps make a beat and sixteen a bar, so a bar lasts about 1.58 seconds and the
        // forty bars about 63.
        var clock = new SongClock(152f);
        var kick = new Track("kick", new KickDrum(), 0.95f);
        var snare = new Track("snare", new SnareDrum(), 0.55f);
        var hats = new Track("hats", new HiHat(0.035f), 0.18f);
        var crash = new Track("crash", new HiHat(0.9f), 0.12f);
        var toms = new Track("toms", new TomDrum(0.4f), 0.55f);
        var bass = new Track("bass", new BassSynth(2.5f, 1800f), 0.5f);
        var horns = new Track("horns", new BrassSynth(2600f), 0.24f);
        var pad = new Track("pad", new PadSynth(), 0.22f);
        var lead = new Track("lead", new LeadSynth(brightness: 3600f), 0.24f) { Echo = new Echo(3f, 0.3f, 0.25f) };
        var rush = new Track("rush", new NoiseRiser(), 0.12f);

        foreach (var bar in Form.Bars)
        {
            // Marks the first bar of every section after the intro, five crashes in the whole
            // form.
            if (bar.InSection == 0 && bar.Kind != SectionKind.Intro) crash.Hits(bar.Bar, "X...............");
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    // The boss squares up: hits on the bar, a half-step above the root on the last.
                    Parts.Stabs(horns, bar, "X-------........", octave: 1);
                    // The pitch 37 is a C# in MIDI numbering, the tonic of the song.
                    toms.Hits(bar.Bar, bar.Last ? "X.x.X.x.XxXxXXXX" : "X.......X.......", 37f);
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "R-------R-------", velocity: 0.6f);
                    if (bar.InSection >= 2) hats.Hits(bar.Bar, "x.x.x.x.x.x.x.x.");
                    break;
                case SectionKind.A:
                case SectionKind.B:
                    // The last bar of a section swaps in fills: the kick goes from eight hits to
                    // thirteen, and the snare runs on through the final steps.
                    kick.Hits(bar.Bar, bar.Last ? "X.XXX.XXX.XXXXXX" : "X.XX..X.X.XX..X.");
                    snare.Hits(bar.Bar, bar.Last ? "....X.......XxXX" : "....X.......X...");
                    hats.Hits(bar.Bar, "xxXxxxXxxxXxxxXx");
                    // The pattern ends in N, and bar.Next is passed with it; keep the two together
                    // when changing the line.
                    Parts.Bass(bass, bar, "ROROROROROROROFN", next: bar.Next);
                    if (bar.Kind == SectionKind.A)
                    {
                        Parts.Stabs(horns, bar, "X--.....X-.X....", octave: 1);
                        // When Pass is 1 the same tune goes up twelve semitones, so its opening
                        // C#5 becomes C#6.
                        lead.Line(bar.Bar, LeadA[bar.InSection], bar.Pass == 1 ? 12 : 0);
                    }
                    else
                    {
                        Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.6f);
                        Parts.Stabs(horns, bar, "X-.X-.X-........", octave: 1);
                        lead.Line(bar.Bar, LeadB[bar.InSection], 12);
                    }
                    break;
                case SectionKind.Break:
                    // Fifteen of sixteen steps, leaving a step between one horn chord and the
                    // next, while the pad below spans the whole bar.
                    Parts.Hold(horns, bar, 15f, octave: 1, voices: 3, velocity: 0.6f);
                    Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.7f);
                    toms.Hits(bar.Bar, "X..X..X.X..X.X..", 40f);
                    Parts.Bass(bass, bar, "R--R--R-R--R-R--", velocity: 0.5f);
                    if (bar.Last)
                    {
                        // Starts on the bar's first step and lasts all sixteen, so it ends just
                        // where the A section's kick comes in.
                        rush.Note(bar.FirstStep, 16f, 60f, 1f);
                        snare.Hits(bar.Bar, "x.x.x.x.xxxxXXXX");
                    }
                    break;
            }
        }

        // Song receives only the tracks in this list, so a new track must be added here as well.
        // The loudness target is one decibel above the -23 of the other forty-bar themes.
        return new Song(clock, Form.BarCount, [kick, snare, hats, crash, toms, bass, horns, pad, lead, rush], LoudnessDb: -22f, Ceiling: 0.84f, Key: "C# minor");
    }
}
