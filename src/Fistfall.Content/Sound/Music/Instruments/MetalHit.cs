using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music.Instruments;

/// <summary>
/// Inharmonic partials over the note's pitch: a struck pipe or anvil when short, a bell on the water when it rings long.
/// </summary>
public sealed class MetalHit(float ring = 0.35f) : IInstrument
{
    // The modes of a struck bar, which is why it reads as metal rather than a note.
    private static readonly float[] Ratios = [1f, 2.76f, 5.4f, 8.93f];
    private static readonly float[] Gains = [0.5f, 0.3f, 0.18f, 0.1f];

    public float Release => ring;

    public void Play(float[] bus, int start, float gateSeconds, float hz, float velocity)
    {
        Span<float> partials = stackalloc float[Ratios.Length];
        Span<float> times = stackalloc float[Ratios.Length];
        Span<float> gains = stackalloc float[Ratios.Length];
        for (var p = 0; p < Ratios.Length; p++)
        {
            partials[p] = hz * Ratios[p];
            times[p] = ring / (1f + p * 0.8f);
            gains[p] = Gains[p] * velocity;
        }
        var at = Pcm.Seconds(start);
        Layers.Partials(bus, at, partials, times, gains);
        Layers.NoiseBurst(bus, at, start, FilterKind.HighPass, 5000f, 0.7f, 0f, 0.01f, 0.4f * velocity);
    }
}
