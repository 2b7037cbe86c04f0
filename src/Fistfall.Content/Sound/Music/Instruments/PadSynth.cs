/*
 * Adds each chord note into the shared bus from three saws, one filter and a slow envelope, all
 * sound state being local to the call.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>Three slightly detuned saws behind a dark filter, swelling in and out: the chord bed.</summary>
public sealed class PadSynth : IInstrument
{
    private static readonly Adsr Amp = new(0.3f, 0.5f, 0.75f, 0.6f);
    private static readonly float[] Detune = [0.994f, 1f, 1.006f];

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        // Each oscillator pairs with the Detune entry at its index, so keep both lists equally
        // long. Different starting phases stop the saws from beginning in step.
        Span<Oscillator> oscillators = [new(0f), new(0.33f), new(0.66f)];
        var filter = new Biquad(FilterKind.LowPass, 1100f, 0.7f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var raw = 0f;
            for (var o = 0; o < oscillators.Length; o++) raw += oscillators[o].Next(Waveform.Saw, hz * Detune[o]);
            bus[start + i] += filter.Process(raw * 0.33f) * Amp.At(Pcm.Seconds(i), gateSeconds) * velocity;
        }
    }
}
