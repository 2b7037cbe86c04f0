namespace Fistfall.Content.Sound.Synthesis;

/// <summary>The gentlest filter: 6 dB an octave. Cheap enough to run on every layer.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoff) : this() => SetCutoff(cutoff);

    public void SetCutoff(float cutoff) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, Pcm.SampleRate * 0.49f) / Pcm.SampleRate);

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
