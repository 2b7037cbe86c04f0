/*
 * Covers the way from a written score to samples. SongClock turns steps into sample positions,
 * Track reads note lines and drum grids into NoteEvents, Chord and SongForm supply the harmony
 * from which Parts writes bass and arpeggio, and SongRenderer mixes a Song into a loop. Time is
 * counted in sixteenth steps, sixteen to a bar, and pitch in MIDI numbers. Tests of notation read
 * track.Notes and need no sound, so they use NullInstrument; the rendering test uses HeldTone.
 */
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Sound.Music.Arranging;
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

public class SequencerTests
{
    [Theory]
    [InlineData(120f, 16f, 88200)]   // a bar of 4/4 at 120 is two seconds
    [InlineData(140f, 256f, 1209600)] // the fight loop: sixteen bars
    [InlineData(100f, 1f, 6615)]
    public void Steps_land_on_the_right_sample(float bpm, float step, int sample)
    {
        // A step lasts 60 / bpm / 4 seconds: at 100 that is 0.15 s, or 6615 samples at 44100 a
        // second.
        Assert.Equal(sample, new SongClock(bpm).Sample(step));
    }

    [Theory]
    [InlineData("a4", 69)]
    [InlineData("c4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("eb2", 39)]
    [InlineData("b3", 59)]
    public void Note_names_read_as_midi_numbers(string name, int midi)
    {
        // Case does not matter, and a b after the letter is a flat: e2 is 40, so eb2 is 39.
        // Standing first, as in b3, it is the note itself.
        Assert.Equal(midi, Track.ParsePitch(name));
    }

    [Fact]
    public void A_line_holds_notes_over_dashes_and_skips_rests()
    {
        // One token is one step, and bar 1 starts at step 16. Each dash adds a step to the note
        // before it, so a4 lasts 3. The transpose lifts 69 to 81, and the capital in C#5 marks an
        // accent, velocity 1 instead of 0.8.
        var track = new Track("t", new NullInstrument(), 1f).Line(1, "a4 - - . C#5 - . . . . . . . . . e5", transpose: 12);
        Assert.Equal(
            [new NoteEvent(16, 3, 81, 0.8f), new NoteEvent(20, 2, 85, 1f), new NoteEvent(31, 1, 88, 0.8f)],
            track.Notes);
    }

    [Fact]
    public void A_drum_grid_reads_accents_and_hits()
    {
        var track = new Track("t", new NullInstrument(), 1f).Hits(0, "X...x...........");
        Assert.Equal([new NoteEvent(0, 1, 60, 1f), new NoteEvent(4, 1, 60, 0.7f)], track.Notes);
    }

    [Theory]
    [InlineData("X...x...", "steps")]
    [InlineData("X...x...o.......", "'o'")]
    public void A_bad_drum_grid_names_the_track_and_bar(string grid, string detail)
    {
        // The first grid has 8 steps where a bar needs 16; the second has the right length but an
        // unknown mark.
        var error = Assert.Throws<FormatException>(() => new Track("snare", new NullInstrument(), 1f).Hits(3, grid));
        Assert.Contains("snare, bar 3", error.Message);
        Assert.Contains(detail, error.Message);
    }

    [Fact]
    public void A_note_ringing_past_the_loop_end_is_heard_at_its_start()
    {
        var clock = new SongClock(120f);
        // The note starts at step 15 of a 16-step loop and lasts 4, so three of its steps must
        // come round to the start.
        var track = new Track("pad", new HeldTone(), 1f).Note(15, 4, 69);
        var song = new Song(clock, 1, [track], LoudnessDb: -20f, Ceiling: 0.8f);
        var loop = SongRenderer.RenderLoop(song);

        Assert.Equal(clock.BarsLength(1), loop.Length);
        var start = Mixer.Rms(loop.AsSpan(0, clock.Sample(2)));
        // Steps 6 and 7 lie clear of the note, so they give the level of an empty stretch to
        // compare with.
        var middle = Mixer.Rms(loop.AsSpan(clock.Sample(6), clock.Sample(2)));
        Assert.True(start > 100f * middle, $"start {start}, middle {middle}");
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]   // an odd sixteenth starts late by the swing
    [InlineData(2f, 0)]   // an even one stays on the grid
    [InlineData(16f, 0)]  // and so does every bar line: the loop's length does not move
    [InlineData(0.5f, 1)] // the delay grows through the even step, so a note never starts before the one before it
    public void Swing_holds_back_only_the_off_sixteenths(float step, int late)
    {
        var straight = new SongClock(120f);
        var swung = new SongClock(120f, Swing: 0.25f);
        // Checks only whether the step comes later than the straight one, not by how much.
        Assert.Equal(late == 1, swung.Sample(step) > straight.Sample(step));
        Assert.Equal(straight.BarsLength(4), swung.BarsLength(4));
    }

    [Theory]
    [InlineData("Dm7", 38, new[] { 0, 3, 7, 10 })]
    [InlineData("Bb", 46, new[] { 0, 4, 7 })]
    [InlineData("F#sus4", 42, new[] { 0, 5, 7 })]
    [InlineData("C#7", 37, new[] { 0, 4, 7, 10 })]
    [InlineData("E5", 40, new[] { 0, 7 })]
    [InlineData("Cb", 47, new[] { 0, 4, 7 })]
    public void Chord_symbols_read_as_a_bass_root_and_its_intervals(string symbol, int root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);
        // Roots lie in the octave from 36 up, so Cb comes out as 47 and not 35. In E5 the 5 means
        // root and fifth only; it is no octave number.
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Theory]
    [InlineData("Hm")]
    [InlineData("Dm9")]
    [InlineData("")]
    public void A_chord_this_score_cannot_read_is_refused_by_name(string symbol)
    {
        var error = Assert.Throws<FormatException>(() => Chord.Parse(symbol));
        // The empty symbol must be refused too, but it gives no name to look for in the message.
        if (symbol.Length > 0) Assert.Contains(symbol, error.Message);
    }

    [Fact]
    public void A_bass_pattern_follows_the_bars_chord_and_leads_into_the_next()
    {
        var form = new SongForm(new Section(SectionKind.A, "Am", "F"));
        var bass = new Track("bass", new NullInstrument(), 1f);
        // Over Am, R is the root 45, O the octave 57, F the fifth 52 and T the third 48; S gives
        // the octave again on this triad. The last note, 40, lies a semitone under the 41 of the
        // coming F. Dashes lengthen a note, as in a melody line.
        Parts.Bass(bass, form.Bars[0], "R--.O.F.T.S.L.N.", next: form.Bars[0].Next);
        Assert.Equal(
            [45, 57, 52, 48, 57, 40, 40],
            bass.Notes.Select(n => (int)n.Pitch));
        Assert.Equal([3f, 1f, 1f, 1f, 1f, 1f, 1f], bass.Notes.Select(n => n.Length));
        Assert.Equal(1f, bass.Notes[0].Velocity);
    }

    [Fact]
    public void An_arpeggio_climbs_the_chord_through_its_inversions()
    {
        var bar = new SongForm(new Section(SectionKind.Intro, "C")).Bars[0];
        var arp = new Track("arp", new NullInstrument(), 1f);
        // A digit counts up the chord's notes and carries on an octave higher when they run out:
        // with three notes, 5 is the third note one octave up, 36 + 12 + 7 = 55.
        Parts.Arpeggio(arp, bar, "0123456.--------", octave: 0);
        Assert.Equal([36, 40, 43, 48, 52, 55, 60], arp.Notes.Select(n => (int)n.Pitch));
    }

    [Fact]
    public void A_form_counts_how_often_a_kind_of_section_came_before_and_leads_its_last_bar_back_to_the_first()
    {
        var form = new SongForm(new Section(SectionKind.A, "C"), new Section(SectionKind.B, "F"), new Section(SectionKind.A, "C", "G"));
        // Pass counts earlier sections of the same kind, not bars: both bars of the second A have
        // 1, while B is the first of its kind and has 0.
        Assert.Equal([0, 0, 1, 1], form.Bars.Select(b => b.Pass));
        Assert.Equal(["F", "C", "G", "C"], form.Bars.Select(b => b.Next.Symbol));
        Assert.Equal([0, 0, 0, 1], form.Bars.Select(b => b.InSection));
        Assert.True(form.Bars[3].Last);
    }

    private sealed class NullInstrument : IInstrument
    {
        public float Release => 0f;

        public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) { }
    }

    private sealed class HeldTone : IInstrument
    {
        public float Release => 0f;

        /// <summary>
        /// Start arrives as a sample position and the tone wants seconds. A sustain of 1 holds the
        /// note at full level, so the part past the loop's end is loud enough to measure.
        /// </summary>
        public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) =>
            Layers.Tone(bus, Pcm.Seconds(start), gateSeconds, Waveform.Sine, hz, new Adsr(0.01f, 0.01f, 1f, 0.01f), velocity);
    }
}
