namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (sweeps, vibrato).
/// Saw and square get a polynomial step correction at their jumps, so high notes do not fold back
/// as harsh aliases; the triangle's harmonics fall fast enough to need none.
/// </summary>
public struct Oscillator
{
    private double phase;

    public Oscillator(float startPhase) => phase = startPhase - Math.Floor(startPhase);

    /// <summary>Where the cycle is, 0 … 1.</summary>
    public readonly float Phase => (float)phase;

    public float Next(Waveform waveform, float frequency)
    {
        var dt = Math.Clamp(frequency / Pcm.SampleRate, 0f, 0.5f);
        var t = (float)phase;
        var value = waveform switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Saw => 2f * t - 1f - StepCorrection(t, dt),
            Waveform.Square => (t < 0.5f ? 1f : -1f) + StepCorrection(t, dt) - StepCorrection(Wrap(t + 0.5f), dt),
            Waveform.Triangle => 1f - 4f * MathF.Abs(t - 0.5f),
            _ => 0f,
        };
        phase += dt;
        if (phase >= 1.0) phase -= 1.0;
        return value;
    }

    private static float Wrap(float t) => t >= 1f ? t - 1f : t;

    // Smooths a unit jump over the sample on each side of it (a two-sample polynomial step).
    private static float StepCorrection(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1f;
        }
        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
