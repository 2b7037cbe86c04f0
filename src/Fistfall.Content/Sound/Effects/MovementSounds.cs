/*
 * Builds swings and footsteps from filtered noise, with a low thump under the step. Recipes hands
 * out the methods as delegates; each call fills a new buffer, drawing seeds and slightly shifted
 * values from the Variation so that repeats differ.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Effects;

/// <summary>Swings through the air and steps on the street.</summary>
public static class MovementSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.Whoosh, SoundKind.Whoosh, 4, 0.6f, Whoosh),
        new(SoundNames.WhooshHeavy, SoundKind.Whoosh, 3, 0.7f, WhooshHeavy),
        new(SoundNames.WeaponSwing, SoundKind.Whoosh, 3, 0.65f, WeaponSwing),
        new(SoundNames.FootStep, SoundKind.Footstep, 4, 0.35f, FootStep),
    ];

    private static float[] Whoosh(Variation v)
    {
        var b = Variation.Buffer(0.27f);
        // Length and buffer are tied: 10% over 0.24 s is 0.264 s, just inside the 0.27 s buffer.
        // Widen the spread only along with the buffer.
        Layers.NoiseSweep(b, 0f, v.Around(0.24f, 0.1f), v.NoiseSeed(1), v.Around(500f, 0.15f), v.Around(2400f, 0.15f), 900f, 1.6f, 0.55f, 1f);
        return b;
    }

    private static float[] WhooshHeavy(Variation v)
    {
        var b = Variation.Buffer(0.4f);
        Layers.NoiseSweep(b, 0f, v.Around(0.37f, 0.05f), v.NoiseSeed(1), 250f, v.Around(1300f, 0.15f), 350f, 1.3f, 0.6f, 1f);
        Layers.NoiseSweep(b, 0f, 0.37f, v.NoiseSeed(2), 80f, 300f, 90f, 0.7f, 0.6f, 0.6f);
        return b;
    }

    private static float[] WeaponSwing(Variation v)
    {
        var b = Variation.Buffer(0.34f);
        // A narrow band reads as the whistle of a pipe or bat, the wide one as its wake.
        Layers.NoiseSweep(b, 0f, v.Around(0.32f, 0.05f), v.NoiseSeed(1), 400f, v.Around(1800f, 0.12f), 600f, 4f, 0.5f, 1f);
        // This wake keeps a fixed length and pitch path; only the whistle above is shifted, while
        // both take new noise.
        Layers.NoiseSweep(b, 0f, 0.32f, v.NoiseSeed(2), 300f, 900f, 300f, 1f, 0.5f, 0.5f);
        return b;
    }

    private static float[] FootStep(Variation v)
    {
        var b = Variation.Buffer(0.14f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, v.Around(1400f, 0.2f), 0.7f, 0.001f, 0.035f, 0.8f);
        Layers.Thump(b, 0f, v.Around(140f, 0.1f), 90f, 0.02f, 0.05f, 0.35f);
        // The grit starts 4 ms after the impact, so it trails the heel instead of blurring it.
        Layers.Rustle(b, 0.004f, 0.07f, v.NoiseSeed(2), 250f, 3000f, 0.2f);
        return b;
    }
}
