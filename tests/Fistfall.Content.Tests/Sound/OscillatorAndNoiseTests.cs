/*
 * Judges the oscillator and noise generators by measuring what they produce: zero crossings, peak,
 * mean, and the loudness left after a filter. Aliasing and the darkness of pink noise are hard to
 * state as absolute limits, so those tests measure two signals in the same way and compare them.
 * The filters carry state from sample to sample, so each measurement builds its own.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

public class OscillatorAndNoiseTests
{
    public static TheoryData<Waveform, float> Tones()
    {
        var data = new TheoryData<Waveform, float>();
        // Each waveform in the enum is tried at a low, a middle and a high pitch, so a new one is
        // covered as soon as it is added.
        foreach (var w in Enum.GetValues<Waveform>())
            foreach (var hz in new[] { 55f, 440f, 3000f })
                data.Add(w, hz);
        return data;
    }

    [Theory]
    [MemberData(nameof(Tones))]
    public void Each_waveform_plays_its_pitch_and_stays_in_range(Waveform waveform, float hz)
    {
        var osc = new Oscillator(0.1f);
        // One second of sound, so the count of rising zero crossings is the pitch in hertz; a
        // crossing lost or gained at the ends explains the margin of 1.
        var samples = new float[Pcm.SampleRate];
        for (var i = 0; i < samples.Length; i++) samples[i] = osc.Next(waveform, hz);

        Assert.InRange(Signals.RisingZeroCrossings(samples), hz - 1, hz + 1);
        // The step correction may overshoot a little, never far.
        Assert.True(Mixer.Peak(samples) <= 1.1f, $"{waveform} reaches {Mixer.Peak(samples)}");
        Assert.True(MathF.Abs(Mixer.Mean(samples)) < 0.01f, $"{waveform} is {Mixer.Mean(samples)} off centre");
    }

    [Fact]
    public void A_saw_near_the_top_of_the_range_folds_back_far_less_than_a_raw_one()
    {
        // At 5 kHz the harmonics above 22 kHz fold back, some of them below the fundamental, where
        // only an alias can be.
        const float Hz = 5000f;
        var osc = new Oscillator(0f);
        var corrected = new float[Pcm.SampleRate / 2];
        var raw = new float[corrected.Length];
        for (var i = 0; i < corrected.Length; i++)
        {
            corrected[i] = osc.Next(Waveform.Saw, Hz);
            var t = i * Hz / Pcm.SampleRate;
            // The fractional part of t, 0 to 1, is stretched to −1 to 1: t = 2.75 gives 0.5. The
            // bare jump at each wrap is what aliases.
            raw[i] = 2f * (t - MathF.Floor(t)) - 1f;
        }

        Assert.True(AliasShare(corrected) < 0.5f * AliasShare(raw), $"corrected {AliasShare(corrected)}, raw {AliasShare(raw)}");

        static float AliasShare(float[] x)
        {
            // Eight poles at 1.2 kHz: the fundamental itself leaks through at well under a thousandth.
            var stages = Enumerable.Range(0, 4).Select(_ => new Biquad(FilterKind.LowPass, 1200f, 0.707f)).ToArray();
            // Each sample goes through the four two-pole filters in turn. The first 2000 results
            // are dropped, as the filters are still settling and that would count as alias.
            var low = x.Select(s =>
            {
                for (var k = 0; k < stages.Length; k++) s = stages[k].Process(s);
                return s;
            }).Skip(2000).ToArray();
            return Mixer.Rms(low) / Mixer.Rms(x);
        }
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        float[] Take(int seed)
        {
            // A new generator for each call, so both runs of seed 7 start from the same state.
            var noise = new Noise(seed);
            return Enumerable.Range(0, 1000).Select(_ => noise.White()).ToArray();
        }

        Assert.Equal(Take(7), Take(7));
        Assert.NotEqual(Take(7), Take(8));
    }

    [Fact]
    public void White_noise_is_centred_and_bounded_and_pink_is_darker()
    {
        var noise = new Noise(3);
        var white = new float[Pcm.SampleRate];
        var pink = new float[Pcm.SampleRate];
        for (var i = 0; i < white.Length; i++) { white[i] = noise.White(); pink[i] = noise.Pink(); }

        Assert.True(Mixer.Peak(white) <= 1f);
        Assert.True(Mixer.Peak(pink) <= 1f);
        Assert.True(MathF.Abs(Mixer.Mean(white)) < 0.01f);
        // Above 5 kHz is most of white noise's power but only about a fifth of pink's.

        float HighShare(float[] x)
        {
            var hp = new Biquad(FilterKind.HighPass, 5000f, 0.707f);
            return Mixer.Rms(x.Select(hp.Process).ToArray()) / Mixer.Rms(x);
        }
        // Rms is amplitude, so the power shares go under a root: about √0.2 = 0.45 for pink
        // against √0.77 = 0.88 for white, a ratio near 0.51. The limit of 0.65 leaves room for
        // chance.
        Assert.True(HighShare(pink) < 0.65f * HighShare(white), $"pink {HighShare(pink)}, white {HighShare(white)}");
    }
}
