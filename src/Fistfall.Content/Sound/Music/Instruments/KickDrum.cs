using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A sine dropping fast from a knock to a boom, with a tick on top so it is heard on small speakers.</summary>
public sealed class KickDrum : IInstrument
{
    public float Release => 0.4f;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var at = Pcm.Seconds(start);
        Layers.Thump(bus, at, 165f, 48f, 0.05f, 0.38f, velocity);
        Layers.NoiseBurst(bus, at, start, FilterKind.HighPass, 3000f, 0.7f, 0f, 0.008f, 0.25f * velocity);
    }
}
