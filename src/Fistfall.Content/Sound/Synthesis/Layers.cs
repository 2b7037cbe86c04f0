namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// The building blocks the effects are made of. Each adds into a buffer from a start time in
/// seconds, so a recipe stacks a few of them and sounds stay easy to read and to tune.
/// </summary>
public static class Layers
{
    private const int ControlRate = 32;

    // A decay stopped at −60 dB still ends in a faint tick; at half as long again it is at −90 dB, below hearing.
    private const float RingOut = 1.5f;

    /// <summary>A sine falling in pitch: the body of an impact, a fist or foot meeting flesh or a floor.</summary>
    public static void Thump(float[] buffer, float start, float fromHz, float toHz, float sweepTime, float time60, float gain)
    {
        var osc = new Oscillator(0.25f);
        var first = Pcm.Samples(start);
        var length = Pcm.Samples(time60 * RingOut);
        for (var i = 0; i < length && first + i < buffer.Length; i++)
        {
            var t = Pcm.Seconds(i);
            // Starting at the crest would click; a 2 ms rise keeps the punch but not the tick.
            var rise = MathF.Min(1f, t / 0.002f);
            var hz = Envelope.Sweep(fromHz, toHz, t, sweepTime);
            buffer[first + i] += osc.Next(Waveform.Sine, hz) * Envelope.Decay(t, time60) * rise * gain;
        }
    }

    /// <summary>A burst of filtered noise with a quick rise and an exponential fall: crack, slap, hiss.</summary>
    public static void NoiseBurst(float[] buffer, float start, int seed, FilterKind kind, float hz, float q,
        float attack, float time60, float gain, bool pink = false)
    {
        var noise = new Noise(seed);
        var filter = new Biquad(kind, hz, q);
        var first = Pcm.Samples(start);
        var length = Pcm.Samples(attack + time60 * RingOut);
        for (var i = 0; i < length && first + i < buffer.Length; i++)
        {
            var t = Pcm.Seconds(i);
            var raw = pink ? noise.Pink() * 3f : noise.White();
            buffer[first + i] += filter.Process(raw) * Envelope.Percussive(t, attack, time60) * gain;
        }
    }

    /// <summary>Ringing partials, each with its own decay: inharmonic ratios read as metal, low damped ones as wood.</summary>
    public static void Partials(float[] buffer, float start, ReadOnlySpan<float> hz, ReadOnlySpan<float> time60, ReadOnlySpan<float> gains)
    {
        var first = Pcm.Samples(start);
        for (var p = 0; p < hz.Length; p++)
        {
            var osc = new Oscillator(0f);
            var length = Pcm.Samples(time60[p] * RingOut);
            for (var i = 0; i < length && first + i < buffer.Length; i++)
            {
                var t = Pcm.Seconds(i);
                var rise = MathF.Min(1f, t / 0.0008f);
                buffer[first + i] += osc.Next(Waveform.Sine, hz[p]) * Envelope.Decay(t, time60[p]) * rise * gains[p];
            }
        }
    }

    /// <summary>
    /// Noise through a band-pass whose centre glides from one frequency to a peak and on to another,
    /// under a swell that is loudest at <paramref name="peakAt"/>: the air a swing moves.
    /// </summary>
    public static void NoiseSweep(float[] buffer, float start, float length, int seed, float fromHz, float peakHz, float toHz,
        float q, float peakAt, float gain)
    {
        var noise = new Noise(seed);
        var filter = new Biquad(FilterKind.BandPass, fromHz, q);
        var first = Pcm.Samples(start);
        var count = Pcm.Samples(length);
        var peakTime = length * peakAt;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = Pcm.Seconds(i);
            if (i % ControlRate == 0)
            {
                var hz = t < peakTime
                    ? Envelope.Sweep(fromHz, peakHz, t, peakTime)
                    : Envelope.Sweep(peakHz, toHz, t - peakTime, length - peakTime);
                filter.Set(FilterKind.BandPass, hz, q);
            }
            buffer[first + i] += filter.Process(noise.White()) * Envelope.Swell(t, length, peakAt) * gain;
        }
    }

    /// <summary>
    /// Sparse short crackles, thinning out over the length: dust settling, grit under a shoe, splinters.
    /// </summary>
    public static void Rustle(float[] buffer, float start, float length, int seed, float grainsPerSecond, float hz, float gain)
    {
        var noise = new Noise(seed);
        var grains = (int)(grainsPerSecond * length);
        var grain = new float[Pcm.Samples(0.012f)];
        for (var g = 0; g < grains; g++)
        {
            // Squaring the position crowds grains towards the start, like debris that settles.
            var at = noise.Range(0f, 1f);
            at *= at * length;
            var fade = 1f - at / length;
            var filter = new Biquad(FilterKind.BandPass, hz * noise.Range(0.7f, 1.4f), 1.5f);
            var grainLength = noise.Range(0.002f, 0.012f);
            var level = noise.Range(0.3f, 1f) * fade * gain;
            Array.Clear(grain);
            var n = Pcm.Samples(grainLength);
            for (var i = 0; i < n; i++)
                grain[i] = filter.Process(noise.White()) * Envelope.Swell(Pcm.Seconds(i), grainLength, 0.2f) * level;
            Mixer.Add(buffer, grain.AsSpan(0, n), Pcm.Samples(start + at));
        }
    }

    /// <summary>A clean note for interface sounds and jingles, softened by a low-pass so it never buzzes.</summary>
    public static void Tone(float[] buffer, float start, float gate, Waveform waveform, float hz, Adsr envelope, float gain,
        float brightness = 6000f, float vibratoDepth = 0f)
    {
        var osc = new Oscillator(0f);
        var lfo = new Oscillator(0f);
        var filter = new Biquad(FilterKind.LowPass, brightness, 0.707f);
        var first = Pcm.Samples(start);
        var length = Pcm.Samples(envelope.Length(gate));
        for (var i = 0; i < length && first + i < buffer.Length; i++)
        {
            var t = Pcm.Seconds(i);
            // Vibrato comes in after the onset, as a held note's does.
            var wobble = vibratoDepth * MathF.Min(1f, t / 0.25f) * lfo.Next(Waveform.Sine, 5.5f);
            var sample = osc.Next(waveform, hz * (1f + wobble));
            buffer[first + i] += filter.Process(sample) * envelope.At(t, gate) * gain;
        }
    }
}
