using Fistfall.Content.Sound.Synthesis;
using Fistfall.Engine;

namespace Fistfall.Content.Sound;

/// <summary>
/// What a recipe gets to make one variant: its index and a seed fixed by the sound's name and the
/// index, so a variant sounds the same on every run and every machine, whichever thread renders it.
/// </summary>
public sealed class Variation
{
    public Variation(string soundName, int index)
    {
        Index = index;
        Seed = unchecked((int)(StableHash(soundName) ^ (uint)(index + 1) * 0x9E3779B1u));
        Random = new RandomSource(Seed);
    }

    public int Index { get; }

    public int Seed { get; }

    /// <summary>For the take's own choices: a slightly different pitch, a longer tail.</summary>
    public RandomSource Random { get; }

    /// <summary>A value scattered by up to ±<paramref name="spread"/> (a fraction) around <paramref name="value"/>.</summary>
    public float Around(float value, float spread) => value * (1f + Random.Range(-spread, spread));

    /// <summary>
    /// A factor that steps away from 1 by <paramref name="step"/> with each variant (1, 1 + step, 1 − step,
    /// 1 + 2·step …): for tuned sounds, whose takes must differ by more than chance might give.
    /// </summary>
    public float Stepped(float step) => 1f + step * ((Index + 1) / 2) * (Index % 2 == 1 ? 1f : -1f);

    /// <summary>A noise seed for one layer of the sound, so layers do not share one hiss.</summary>
    public int NoiseSeed(int layer) => unchecked(Seed * 31 + layer * 1013);

    /// <summary>An empty buffer of the given length.</summary>
    public static float[] Buffer(float seconds) => new float[Pcm.Samples(seconds)];

    // Not string.GetHashCode: that one changes from run to run.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
