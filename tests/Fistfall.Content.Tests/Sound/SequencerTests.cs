/*
 * Follows music from text to samples: the clock turns steps into sample positions, a track parses
 * note lines and drum grids into note events, and the renderer plays those through an instrument
 * into a loop. The parsing tests use an instrument that makes no sound, since only the events
 * matter there; the rendering test uses a steady sine, so that level shows where a note sounds.
 */
using Fistfall.Content.Sound.Music;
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
        Assert.Equal(midi, Track.ParsePitch(name));
    }

    [Fact]
    public void A_line_holds_notes_over_dashes_and_skips_rests()
    {
        // Bar 1 starts at step 16, and each dash lengthens the note before it by a step. The
        // capital letter is an accent, giving velocity 1 instead of 0.8, and the transposition
        // adds 12, so a4 turns from 69 into 81.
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
        var error = Assert.Throws<FormatException>(() => new Track("snare", new NullInstrument(), 1f).Hits(3, grid));
        Assert.Contains("snare, bar 3", error.Message);
        Assert.Contains(detail, error.Message);
    }

    [Fact]
    public void A_note_ringing_past_the_loop_end_is_heard_at_its_start()
    {
        var clock = new SongClock(120f);
        // Starts on the last step of a one-bar loop and lasts four, so three of its steps wrap
        // round to steps 0 to 2.
        var track = new Track("pad", new HeldTone(), 1f).Note(15, 4, 69);
        var song = new Song(clock, 1, [track], LoudnessDb: -20f, Ceiling: 0.8f);
        var loop = SongRenderer.RenderLoop(song);

        Assert.Equal(clock.BarsLength(1), loop.Length);
        var start = Mixer.Rms(loop.AsSpan(0, clock.Sample(2)));
        // Steps 6 and 7 lie after the wrapped tail and before the note's own start, so they should
        // be all but silent.
        var middle = Mixer.Rms(loop.AsSpan(clock.Sample(6), clock.Sample(2)));
        Assert.True(start > 100f * middle, $"start {start}, middle {middle}");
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
        /// The bus position comes in samples while Tone takes seconds, hence the conversion.
        /// Sustain is at full level, so the tone stays even for its whole gate.
        /// </summary>
        public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) =>
            Layers.Tone(bus, Pcm.Seconds(start), gateSeconds, Waveform.Sine, hz, new Adsr(0.01f, 0.01f, 1f, 0.01f), velocity);
    }
}
