using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>Noise swept upwards over the held note and cut at its top: the rush that throws a break back into the groove.</summary>
public sealed class NoiseRiser : IInstrument
{
    public float Release => 0f;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) =>
        Layers.NoiseSweep(bus, Pcm.Seconds(start), gateSeconds, start, 300f, 7000f, 9000f, 1.6f, 0.96f, velocity);
}
