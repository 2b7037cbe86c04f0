/*
 * Layers a falling sine and two noise bursts into the bus, ignoring gate and pitch.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A short drum tone under a spray of noise: the wires.</summary>
public sealed class SnareDrum : IInstrument
{
    public float Release => 0.25f;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var at = Pcm.Seconds(start);
        Layers.Thump(bus, at, 200f, 165f, 0.03f, 0.1f, 0.5f * velocity);
        // The start sample is the seed, tying the noise to the hit's position; the next layer adds
        // 1 for a different seed.
        Layers.NoiseBurst(bus, at, start, FilterKind.BandPass, 1800f, 0.7f, 0.001f, 0.18f, 1.1f * velocity);
        Layers.NoiseBurst(bus, at, start + 1, FilterKind.HighPass, 6000f, 0.7f, 0f, 0.1f, 0.35f * velocity);
    }
}
