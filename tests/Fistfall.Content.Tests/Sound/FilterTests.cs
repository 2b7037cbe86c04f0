/*
 * Checks filters by what they do to sound: a sine goes in, and the ratio of output to input level
 * is compared with the range the filter's theory gives. The saturation curves are checked on
 * single values. Filters keep state from sample to sample, so each case builds a new one.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

public class FilterTests
{
    // Cutoff 1 kHz; tones a decade or more away, and one at the centre of the band-pass.
    [Theory]
    [InlineData(FilterKind.LowPass, 1f, 100f, 0.95f, 1.05f)]
    [InlineData(FilterKind.LowPass, 1f, 8000f, 0f, 0.03f)]
    [InlineData(FilterKind.LowPass, 4f, 1000f, 3.5f, 4.5f)]
    [InlineData(FilterKind.HighPass, 1f, 100f, 0f, 0.03f)]
    [InlineData(FilterKind.HighPass, 1f, 8000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.BandPass, 2f, 1000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.BandPass, 2f, 250f, 0f, 0.2f)]
    [InlineData(FilterKind.BandPass, 2f, 4000f, 0f, 0.2f)]
    public void Biquad_passes_and_stops_where_its_kind_says(FilterKind kind, float q, float toneHz, float least, float most)
    {
        var filter = new Biquad(kind, 1000f, q);
        Assert.InRange(Signals.Gain(Signals.Sine(toneHz, 0.5f), filter.Process), least, most);
    }

    /// <summary>
    /// First-order figures: about 0.995 a decade below the cutoff, 0.707 at it and 0.1 a decade
    /// above.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.98f, 1.01f)]
    [InlineData(1000f, 0.65f, 0.76f)]
    [InlineData(10000f, 0.05f, 0.2f)]
    public void One_pole_low_pass_falls_gently_past_its_cutoff(float toneHz, float least, float most)
    {
        var filter = new OnePole(1000f);
        Assert.InRange(Signals.Gain(Signals.Sine(toneHz, 0.5f), filter.LowPass), least, most);
    }

    [Fact]
    public void A_cutoff_past_the_top_of_the_range_stays_stable()
    {
        // 40 kHz is beyond half the sample rate, where unguarded biquad coefficients can make the
        // output grow without end; the high q makes that harsher still.
        var filter = new Biquad(FilterKind.LowPass, 40000f, 8f);
        var noise = new Noise(1);
        var output = Enumerable.Range(0, Pcm.SampleRate).Select(_ => filter.Process(noise.White())).ToArray();
        Assert.All(output, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) < 20f));
    }

    // More drive lifts the quiet half of the range further towards full scale, which stays put.
    [Theory]
    [InlineData(0.5f, 0.53f)]
    [InlineData(2f, 0.79f)]
    [InlineData(8f, 1f)]
    public void Soft_saturation_keeps_full_scale_and_lifts_what_is_under_it(float drive, float halfScale)
    {
        Assert.Equal(1f, Saturation.Soft(1f, drive), 4);
        Assert.Equal(-1f, Saturation.Soft(-1f, drive), 4);
        Assert.Equal(halfScale, Saturation.Soft(0.5f, drive), 2);
        Assert.Equal(-halfScale, Saturation.Soft(-0.5f, drive), 2);
    }

    [Fact]
    public void The_limiter_never_lets_a_sample_past_its_ceiling_and_leaves_quiet_ones_alone()
    {
        // 0.9 lies just over the ceiling and 50 far over it, so both the bend and the flat end of
        // the curve are tried, on either side of zero.
        Assert.All(new[] { 0.9f, 2f, 50f, -50f }, x => Assert.True(MathF.Abs(Saturation.Limit(x, 0.84f)) <= 0.84f));
        Assert.Equal(0.05f, Saturation.Limit(0.05f, 0.84f), 3);
    }
}
