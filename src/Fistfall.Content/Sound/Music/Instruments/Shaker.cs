using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>Seeds in a shell: a soft swell of high noise, for a market's rolling sixteenths.</summary>
public sealed class Shaker : IInstrument
{
    public float Release => 0.08f;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity) =>
        Layers.NoiseBurst(bus, Pcm.Seconds(start), start, FilterKind.BandPass, 6500f, 1.4f, 0.012f, 0.05f, velocity);
}
