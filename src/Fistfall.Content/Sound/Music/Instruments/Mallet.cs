using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A wooden bar struck soft: its note and the bright overtone four times up that dies first.</summary>
public sealed class Mallet(float ring = 0.6f) : IInstrument
{
    public float Release => ring;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var at = Pcm.Seconds(start);
        Layers.Partials(bus, at, [hz, hz * 3.98f, hz * 9.1f], [ring, ring * 0.25f, ring * 0.08f], [0.6f * velocity, 0.25f * velocity, 0.08f * velocity]);
    }
}
