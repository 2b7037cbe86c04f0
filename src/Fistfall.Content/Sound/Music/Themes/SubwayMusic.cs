using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Music.Instruments;

namespace Fistfall.Content.Sound.Music.Themes;

/// <summary>
/// The subway platform: F# minor at 150 beats a minute, a broken beat over rolling sixteenth bass, the wheels'
/// double clack over the rail joints, a plucked arpeggio like strip lights flicking past and a hollow square lead;
/// the break is a train going through, a rush of air growing until the groove comes back.
/// </summary>
public static class SubwayMusic
{
    private static readonly SongForm Form = new(
        new Section(SectionKind.Intro, "F#m", "F#m", "D", "E"),
        new Section(SectionKind.A, "F#m", "F#m", "D", "E", "F#m", "F#m", "Bm", "C#7"),
        new Section(SectionKind.B, "D", "E", "C#m", "F#m", "D", "E", "Bm", "C#7"),
        new Section(SectionKind.Break, "Bm", "Bm", "C#7", "C#7"),
        new Section(SectionKind.A, "F#m", "F#m", "D", "E", "F#m", "F#m", "Bm", "C#7"),
        new Section(SectionKind.B, "D", "E", "C#m", "F#m", "D", "E", "Bm", "C#7"));

    private static readonly string[] LeadA =
    [
        "F#5 - - a5 - - c#6 - b5 - a5 - f#5 - e5 -",
        "F#5 - - - - - . . c#5 - e5 - f#5 - a5 -",
        "F#5 - - e5 - - d5 - a4 - - - d5 - e5 -",
        "G#5 - - - - - b5 - - - g#5 - e5 - - -",
        "F#5 - - a5 - - c#6 - E6 - - - c#6 - b5 -",
        "A5 - - - f#5 - - - e5 - f#5 - a5 - - -",
        "B5 - - - a5 - f#5 - d5 - - - f#5 - b5 -",
        "C#6 - - - - - b5 - g#5 - - - f5 - - -",
    ];

    private static readonly string[] LeadB =
    [
        "A5 - - - - - - - f#5 - a5 - d6 - - -",
        "B5 - - - - - - - g#5 - b5 - e6 - - -",
        "G#5 - - - e5 - - - c#5 - e5 - g#5 - - -",
        "A5 - - - - - - - - - - - c#6 - - -",
        "D6 - - - c#6 - - - a5 - - - f#5 - - -",
        "E6 - - - d6 - - - b5 - - - g#5 - - -",
        "F#6 - - - - - d6 - b5 - - - d6 - f#6 -",
        "F5 - - - - - - - G#5 - - - - - - -",
    ];

    public static Song Compose()
    {
        var clock = new SongClock(150f);
        var kick = new Track("kick", new KickDrum(), 0.85f);
        var snare = new Track("snare", new SnareDrum(), 0.5f);
        var hats = new Track("hats", new HiHat(0.03f), 0.18f);
        var rails = new Track("rails", new MetalHit(0.08f), 0.09f);
        var bass = new Track("bass", new BassSynth(2f, 2200f), 0.45f);
        var arp = new Track("arp", new PluckSynth(), 0.16f) { Echo = new Echo(3f, 0.3f, 0.3f, 3000f) };
        var pad = new Track("pad", new PadSynth(), 0.22f);
        var lead = new Track("lead", new LeadSynth(Synthesis.Waveform.Square, 3600f), 0.2f) { Echo = new Echo(2f, 0.25f, 0.25f) };
        var train = new Track("train", new NoiseRiser(), 0.14f);

        foreach (var bar in Form.Bars)
        {
            // Two wheels of a bogie over each rail joint, twice a bar, all song long but in the intro's first bars.
            if (bar.Kind != SectionKind.Intro || bar.InSection >= 2) rails.Hits(bar.Bar, "x.x.....x.x.....", 86f);
            switch (bar.Kind)
            {
                case SectionKind.Intro:
                    Parts.Arpeggio(arp, bar, "0123421301234213", octave: 1);
                    if (bar.InSection >= 1) hats.Hits(bar.Bar, "xxxxxxxxxxxxxxxx");
                    if (bar.InSection >= 2) Parts.Bass(bass, bar, "R.RO.RR.OR.RF.ON", next: bar.Next);
                    if (bar.Last) snare.Hits(bar.Bar, "....x...x.x.xxxx");
                    break;
                case SectionKind.A:
                    Breakbeat(kick, snare, hats, bar);
                    Parts.Bass(bass, bar, "R.RO.RR.OR.RF.ON", next: bar.Next);
                    Parts.Arpeggio(arp, bar, "0123421301234213", octave: 1);
                    lead.Line(bar.Bar, LeadA[bar.InSection], bar.Pass == 1 ? 0 : -12);
                    break;
                case SectionKind.B:
                    Breakbeat(kick, snare, hats, bar);
                    Parts.Bass(bass, bar, "R-.RO-.RR-.RO-.N", next: bar.Next);
                    Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.6f);
                    Parts.Arpeggio(arp, bar, "4321432143214321", octave: 1);
                    lead.Line(bar.Bar, LeadB[bar.InSection], bar.Pass == 1 ? 0 : -12);
                    break;
                case SectionKind.Break:
                    Parts.Hold(pad, bar, 16f, octave: 1, voices: 3, velocity: 0.7f);
                    Parts.Bass(bass, bar, "R---------------");
                    kick.Hits(bar.Bar, "X...............");
                    if (bar.InSection == 2) train.Note(bar.FirstStep, 32f, 60f, 1f);
                    if (bar.Last) snare.Hits(bar.Bar, "x.x.x.x.xxxxXXXX");
                    break;
            }
        }

        return new Song(clock, Form.BarCount, [kick, snare, hats, rails, bass, arp, pad, lead, train], LoudnessDb: -23f, Ceiling: 0.84f, Key: "F# minor");
    }

    // A broken beat: the kick skips ahead of the bar, the snare lands hard on two and four with ghost notes between.
    private static void Breakbeat(Track kick, Track snare, Track hats, SectionBar bar)
    {
        kick.Hits(bar.Bar, bar.InSection % 2 == 1 ? "X.........X..x.." : "X.X.......X.....");
        snare.Hits(bar.Bar, bar.Last ? "....X..x.x..XxXX" : "....X..x.x..X...");
        hats.Hits(bar.Bar, "xXxxxXxxxXxxxXxx");
    }
}
