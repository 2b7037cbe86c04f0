using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>
/// Two sines, one bending the other's phase: a bright bell-like strike that mellows as the bend dies away, the
/// warm keys of a street at dusk.
/// </summary>
public sealed class ElectricPiano : IInstrument
{
    private static readonly Adsr Amp = new(0.002f, 1.4f, 0.25f, 0.3f);

    public float Release => Amp.Release;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var carrier = new Oscillator(0f);
        var modulator = new Oscillator(0f);
        var tine = new Oscillator(0f);
        var length = Pcm.Samples(Amp.Length(gateSeconds));
        float index = 0f, tineLevel = 0f;
        for (var i = 0; i < length && start + i < bus.Length; i++)
        {
            var t = Pcm.Seconds(i);
            // How far the modulator bends the carrier: hard at the strike, a little while held. Both fades are slow
            // enough to move every few dozen samples, and a chord of four keys is the costliest thing in a street's track.
            if (i % 32 == 0)
            {
                index = (0.4f + 2.2f * velocity * Envelope.Decay(t, 0.9f)) * MathF.PI;
                tineLevel = 0.12f * Envelope.Decay(t, 0.12f);
            }
            var bend = modulator.Next(Waveform.Sine, hz) * index;
            var body = MathF.Sin(2f * MathF.PI * carrier.Phase + bend);
            carrier.Next(Waveform.Sine, hz);
            var ring = tine.Next(Waveform.Sine, hz * 7f) * tineLevel;
            bus[start + i] += (body * 0.5f + ring) * Amp.At(t, gateSeconds) * velocity;
        }
    }
}
