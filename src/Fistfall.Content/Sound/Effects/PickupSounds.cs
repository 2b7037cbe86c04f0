/*
 * Builds the reward sounds as short tunes of rising notes. Each method takes one pitch factor from
 * the Variation and applies it to all its notes, so a take may shift in pitch while the intervals
 * between its notes stay the same.
 */
using Fistfall.Content.Sound.Synthesis;
using static Fistfall.Content.Sound.Effects.Notes;

namespace Fistfall.Content.Sound.Effects;

/// <summary>Rewards: bright, rising and short, so they cut through a fight without hiding it.</summary>
public static class PickupSounds
{
    private static readonly Adsr Blip = new(0.002f, 0.05f, 0.5f, 0.06f);

    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.Pickup, SoundKind.Pickup, 2, 0.6f, Weapon),
        new(SoundNames.HealthPickup, SoundKind.Pickup, 2, 0.6f, Health),
        new(SoundNames.Cash, SoundKind.Pickup, 3, 0.55f, Cash),
    ];

    private static float[] Weapon(Variation v)
    {
        var b = Variation.Buffer(0.3f);
        var lift = v.Stepped(0.03f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 2500f, 0.7f, 0f, 0.03f, 0.5f);
        Layers.Tone(b, 0.005f, 0.05f, Waveform.Square, Hz(E, 6) * lift, Blip, 0.35f, 3500f);
        Layers.Tone(b, 0.065f, 0.08f, Waveform.Square, Hz(B, 6) * lift, Blip, 0.35f, 3500f);
        return b;
    }

    private static float[] Health(Variation v)
    {
        var b = Variation.Buffer(0.6f);
        // A step of 0.0595 is one equal-tempered semitone as a ratio, 2^(1/12) − 1.
        var lift = v.Stepped(0.0595f);
        var ring = new Adsr(0.003f, 0.08f, 0.4f, 0.2f);
        float[] tune = [Hz(C, 6), Hz(E, 6), Hz(G, 6), Hz(C, 7)];
        for (var n = 0; n < tune.Length; n++)
        {
            // Notes start 0.06 s apart but last 0.08 s plus release, so they ring into one
            // another; the last ends at 0.18 + 0.08 + 0.2 = 0.46 s.
            Layers.Tone(b, n * 0.06f, 0.08f, Waveform.Triangle, tune[n] * lift, ring, 0.5f);
            Layers.Tone(b, n * 0.06f, 0.08f, Waveform.Sine, tune[n] * 2f * lift, ring, 0.15f);
        }
        return b;
    }

    private static float[] Cash(Variation v)
    {
        var b = Variation.Buffer(0.5f);
        var lift = v.Stepped(0.03f);
        // The first note's release ends at 0.06 + 0.01 = 0.07 s, exactly where the second begins.
        Layers.Tone(b, 0f, 0.06f, Waveform.Square, Hz(B, 5) * lift, new Adsr(0.001f, 0.03f, 0.7f, 0.01f), 0.4f, 5000f);
        Layers.Tone(b, 0.07f, 0.05f, Waveform.Square, Hz(E, 6) * lift, new Adsr(0.001f, 0.3f, 0.25f, 0.33f), 0.4f, 5000f);
        return b;
    }
}
