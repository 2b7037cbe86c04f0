using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>A few hands a hair apart and the room after them: a clap on the backbeat.</summary>
public sealed class HandClap : IInstrument
{
    public float Release => 0.2f;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        var at = Pcm.Seconds(start);
        for (var h = 0; h < 3; h++)
            Layers.NoiseBurst(bus, at + h * 0.009f, start + h, FilterKind.BandPass, 1300f, 1.1f, 0.001f, 0.02f, 0.8f * velocity);
        Layers.NoiseBurst(bus, at + 0.027f, start + 7, FilterKind.BandPass, 1100f, 0.9f, 0.002f, 0.16f, 0.6f * velocity);
    }
}
