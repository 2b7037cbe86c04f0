using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>
/// Two saws (or squares, for a hollower voice) a few cents apart, so they beat slowly against each other; vibrato on
/// held notes; <paramref name="brightness"/> is the filter's cutoff in Hz.
/// </summary>
public sealed class LeadSynth(Waveform waveform = Waveform.Saw, float brightness = 3200f) : IInstrument
{
    private static readonly Adsr Amp = new(0.01f, 0.2f, 0.7f, 0.12f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var a = new Oscillator(0f);
        var b = new Oscillator(0.5f);
        var lfo = new Oscillator(0f);
        var filter = new Biquad(FilterKind.LowPass, brightness, 0.9f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            var vibrato = 1f + 0.005f * MathF.Max(0f, MathF.Min(1f, (t - 0.15f) / 0.2f)) * lfo.Next(Waveform.Sine, 5.5f);
            var raw = a.Next(waveform, hz * 1.004f * vibrato) + b.Next(waveform, hz * 0.996f * vibrato);
            bus[start + i] += filter.Process(raw * 0.5f) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
