using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>
/// A saw with a square an octave under it, through a low-pass that opens on each note and closes
/// again: the growl that drives the fight forward. More <paramref name="drive"/> grinds it, less
/// <paramref name="brightness"/> (Hz the filter opens by) rounds it.
/// </summary>
public sealed class BassSynth(float drive = 1.5f, float brightness = 1600f) : IInstrument
{
    private static readonly Adsr Amp = new(0.003f, 0.12f, 0.65f, 0.05f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var saw = new Oscillator(0f);
        var sub = new Oscillator(0f);
        var filter = new Biquad(FilterKind.LowPass, 200f, 1.3f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            if (i % 32 == 0) filter.Set(FilterKind.LowPass, 180f + brightness * velocity * Envelope.Decay(t, 0.35f), 1.3f);
            var raw = saw.Next(Waveform.Saw, hz) * 0.7f + sub.Next(Waveform.Square, hz * 0.5f) * 0.45f;
            bus[start + i] += Saturation.Soft(filter.Process(raw), drive) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
