namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// A buzzing source (the vocal folds) through three resonances (the mouth). Short shouts, grunts
/// and groans need no more than this, and every fighter can get a voice of their own by moving
/// pitch and tract size.
/// </summary>
public static class FormantVoice
{
    private const int ControlRate = 32;
    private static readonly float[] FormantGains = [1f, 0.55f, 0.28f];
    private static readonly float[] Bandwidths = [90f, 120f, 170f];

    public static void Speak(float[] buffer, float start, VoiceLine line, float gain)
    {
        var noise = new Noise(line.Seed);
        var drift = new Noise(line.Seed + 7919);
        var glottis = new Oscillator(0f);
        var lfo = new Oscillator(0.3f);
        var tilt = new OnePole(1400f);
        Span<Biquad> formants = stackalloc Biquad[3];
        var first = Pcm.Samples(start);
        var count = Pcm.Samples(line.Length);
        var peakTime = MathF.Max(line.Length * line.PeakAt, 0.001f);
        var jitter = 0f;
        var voicedIn = MathF.Max(line.Breath, 0.005f);

        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = Pcm.Seconds(i);
            if (i % ControlRate == 0)
            {
                var x = t / line.Length;
                var vowel = line.From.Towards(line.To, x * x * (3f - 2f * x)).Scaled(line.TractScale);
                SetFormants(formants, vowel);
                // A slow random walk in pitch: a held synthetic tone without it sounds like a machine.
                jitter = jitter * 0.9f + drift.White() * 0.004f;
            }

            var pitch = t < peakTime
                ? Envelope.Sweep(line.PitchStart, line.PitchPeak, t, peakTime)
                : Envelope.Sweep(line.PitchPeak, line.PitchEnd, t - peakTime, line.Length - peakTime);
            pitch *= 1f + jitter + line.Vibrato * MathF.Min(1f, t / 0.2f) * lfo.Next(Waveform.Sine, 6f);

            var voiced = MathF.Min(1f, t / voicedIn);
            var source = tilt.LowPass(glottis.Next(Waveform.Saw, pitch)) * voiced * 2.2f
                         + noise.White() * (0.06f + 0.9f * (1f - voiced));

            var sample = 0f;
            for (var f = 0; f < 3; f++) sample += formants[f].Process(source) * FormantGains[f];

            buffer[first + i] += Saturation.Soft(sample, line.Strain) * Loudness(t, line.Length) * gain;
        }
    }

    private static void SetFormants(Span<Biquad> formants, Vowel vowel)
    {
        formants[0].Set(FilterKind.BandPass, vowel.F1, vowel.F1 / Bandwidths[0]);
        formants[1].Set(FilterKind.BandPass, vowel.F2, vowel.F2 / Bandwidths[1]);
        formants[2].Set(FilterKind.BandPass, vowel.F3, vowel.F3 / Bandwidths[2]);
    }

    // A quick onset, then the breath runs out over the last third.
    private static float Loudness(float t, float length)
    {
        var rise = MathF.Min(1f, t / 0.012f);
        var tail = length * 0.35f;
        var left = length - t;
        var fall = left < tail ? left / tail : 1f;
        return rise * fall * fall;
    }
}
