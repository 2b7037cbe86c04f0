using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A tuned drum: a sine sliding down to the note's pitch with a slap of noise, for fills and pounding grooves.</summary>
public sealed class TomDrum(float ring = 0.45f) : IInstrument
{
    public float Release => ring;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var at = Pcm.Seconds(start);
        Layers.Thump(bus, at, hz * 1.7f, hz, 0.06f, ring, velocity);
        Layers.NoiseBurst(bus, at, start, FilterKind.BandPass, hz * 6f, 0.8f, 0f, 0.05f, 0.3f * velocity);
    }
}
