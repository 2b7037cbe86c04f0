using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A sine with a touch of its octave and a knock at the start: the deep, round bass felt more than heard.</summary>
public sealed class SubBass : IInstrument
{
    private static readonly Adsr Amp = new(0.004f, 0.2f, 0.85f, 0.07f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var osc = new Oscillator(0f);
        var octave = new Oscillator(0f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            // The pitch falls into place over the first few milliseconds, which a small speaker hears as the attack.
            var f = hz * (1f + 0.5f * Envelope.Decay(t, 0.03f));
            var raw = osc.Next(Waveform.Sine, f) + 0.25f * octave.Next(Waveform.Sine, f * 2f);
            bus[start + i] += Saturation.Soft(raw, 1.3f) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
