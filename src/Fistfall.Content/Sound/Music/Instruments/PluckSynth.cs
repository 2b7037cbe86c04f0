/*
 * Adds one plucked note into the bus: a square wave through a low-pass that closes as the note
 * fades.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A square whose brightness falls away at once: a plucked string, for arpeggios.</summary>
public sealed class PluckSynth : IInstrument
{
    /// <summary>
    /// Sustain is zero, so a note held past 0.252 s is already silent.
    /// </summary>
    private static readonly Adsr Amp = new(0.002f, 0.25f, 0f, 0.08f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var osc = new Oscillator(0f);
        var filter = new Biquad(FilterKind.LowPass, 4000f, 1f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            // Cutoff falls from 4000 Hz towards 500 Hz; Set replaces only coefficients, so the
            // filter's state carries on.
            if (i % 32 == 0) filter.Set(FilterKind.LowPass, 500f + 3500f * Envelope.Decay(t, 0.3f), 1f);
            bus[start + i] += filter.Process(osc.Next(Waveform.Square, hz)) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
