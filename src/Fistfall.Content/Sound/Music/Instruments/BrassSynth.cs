using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>Detuned saws whose filter opens with a swell on each note and settles: a section of horns, for stabs and fanfares.</summary>
public sealed class BrassSynth(float brightness = 2600f) : IInstrument
{
    private static readonly Adsr Amp = new(0.025f, 0.25f, 0.8f, 0.14f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var a = new Oscillator(0f);
        var b = new Oscillator(0.3f);
        var c = new Oscillator(0.7f);
        var filter = new Biquad(FilterKind.LowPass, 400f, 1.1f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            if (i % 32 == 0)
            {
                // A brass note speaks bright a moment after it starts, then settles a little darker.
                var swell = MathF.Min(1f, t / 0.05f) * (0.65f + 0.35f * Envelope.Decay(t, 0.6f));
                filter.Set(FilterKind.LowPass, 350f + brightness * velocity * swell, 1.1f);
            }
            var raw = a.Next(Waveform.Saw, hz * 0.997f) + b.Next(Waveform.Saw, hz * 1.003f) + 0.5f * c.Next(Waveform.Square, hz * 0.5f);
            bus[start + i] += Saturation.Soft(filter.Process(raw * 0.35f), 1.2f) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
