namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// The classic four-stage note envelope. The gate is how long the key is held; the release runs
/// after it from whatever level the note had reached, so short notes never jump.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    public float At(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        var r = t - gate;
        if (r >= Release) return 0f;
        var fall = 1f - r / Release;
        return Held(gate) * fall * fall;
    }

    /// <summary>Seconds until the note is silent.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        var d = t - Attack;
        if (d >= Decay) return Sustain;
        var fall = 1f - d / Decay;
        return Sustain + (1f - Sustain) * fall * fall;
    }
}
