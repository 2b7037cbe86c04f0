using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>High noise; the ring time tells a closed hat from an open one.</summary>
public sealed class HiHat(float ring) : IInstrument
{
    public float Release => ring;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) =>
        Layers.NoiseBurst(bus, Pcm.Seconds(start), start, FilterKind.HighPass, 7500f, 0.8f, 0.0005f, ring, velocity);
}
