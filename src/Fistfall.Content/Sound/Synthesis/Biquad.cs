namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// A two-pole resonant filter (12 dB an octave). The cutoff may be moved while running; moving it
/// every few dozen samples is smooth to the ear and saves the trigonometry of every sample.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public Biquad(FilterKind kind, float frequency, float q) : this() => Set(kind, frequency, q);

    public void Set(FilterKind kind, float frequency, float q)
    {
        var f = Math.Clamp(frequency, 10f, Pcm.SampleRate * 0.45f);
        var w = 2f * MathF.PI * f / Pcm.SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        var a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) * 0.5f; b1 = 1f - cos; b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) * 0.5f; b1 = -(1f + cos); b2 = b0;
                break;
            default:
                b0 = alpha; b1 = 0f; b2 = -alpha;
                break;
        }
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}
