/*
 * Checks the synthesis helpers on inputs small enough to work out by hand: the Adsr envelope, the
 * decay and sweep curves, loop folding, and mixing into a buffer. Only the two Adsr tests share
 * anything, the Note envelope; the others pass in their own numbers.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

public class EnvelopeAndMixerTests
{
    /// <summary>
    /// Attack 0.01 s, decay 0.1 s, sustain level 0.5, release 0.2 s, so the sustain is reached at
    /// 0.11 s.
    /// </summary>
    private static readonly Adsr Note = new(0.01f, 0.1f, 0.5f, 0.2f);

    [Theory]
    [InlineData(0.005f)]   // let go during the attack
    [InlineData(0.05f)]    // during the decay
    [InlineData(0.5f)]     // while sustaining
    public void Adsr_releases_from_wherever_it_was_without_a_jump_and_ends_silent(float gate)
    {
        // Reads just before and just after the key is let go: the release must start from the
        // level reached, even when the attack never got to full.
        var before = Note.At(gate - 1e-5f, gate);
        var after = Note.At(gate + 1e-5f, gate);
        Assert.Equal(before, after, 2);
        Assert.Equal(0f, Note.At(Note.Length(gate), gate), 5);
        for (var t = 0f; t < Note.Length(gate); t += 0.001f) Assert.InRange(Note.At(t, gate), 0f, 1f);
    }

    [Fact]
    public void Adsr_peaks_after_its_attack_and_holds_its_sustain()
    {
        Assert.Equal(1f, Note.At(0.01f, 1f), 3);
        Assert.Equal(0.5f, Note.At(0.5f, 1f), 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void Decay_reaches_minus_sixty_dB_at_its_time(float time60)
    {
        // −60 dB is an amplitude of 10^(−60/20) = 0.001.
        Assert.Equal(0.001f, Envelope.Decay(time60, time60), 5);
        Assert.Equal(1f, Envelope.Decay(0f, time60));
    }

    [Fact]
    public void Sweep_glides_between_its_ends_and_holds_the_last()
    {
        Assert.Equal(200f, Envelope.Sweep(200f, 50f, 0f, 0.1f));
        // Halfway the pitch is 100, the geometric mean √(200 × 50), not the 125 of a straight
        // line: the glide moves by equal ratios.
        Assert.Equal(100f, Envelope.Sweep(200f, 50f, 0.05f, 0.1f), 2);
        Assert.Equal(50f, Envelope.Sweep(200f, 50f, 3f, 0.1f));
    }

    [Fact]
    public void Folding_a_loop_carries_what_rings_past_its_end_onto_its_start()
    {
        // The loop is four samples long, so the tail 5, 6 is added to the start: 1 + 5 = 6 and 2 +
        // 6 = 8.
        Assert.Equal([6f, 8f, 3f, 4f], SeamlessLoop.FoldInPlace([1f, 2f, 3f, 4f, 5f, 6f], 4).ToArray());
    }

    [Theory]
    [InlineData(-2, new[] { 3f, 0f, 0f, 0f })]
    [InlineData(1, new[] { 0f, 1f, 2f, 3f })]
    [InlineData(3, new[] { 0f, 0f, 0f, 1f })]
    [InlineData(9, new[] { 0f, 0f, 0f, 0f })]
    public void Adding_at_an_offset_drops_what_falls_outside(int offset, float[] expected)
    {
        var target = new float[4];
        Mixer.Add(target, [1f, 2f, 3f], offset);
        Assert.Equal(expected, target);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        var silence = new float[100];
        // Silence has a peak of 0, and a gain of 0.9 / 0 would turn its zeros into NaN.
        Mixer.NormalizePeak(silence, 0.9f);
        Assert.All(silence, x => Assert.Equal(0f, x));
    }
}
