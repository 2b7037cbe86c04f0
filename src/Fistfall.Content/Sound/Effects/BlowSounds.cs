/*
 * Synthesises the impact sounds of a fight as sample buffers. Recipes pairs each sound name with a
 * private method, and whoever runs a recipe passes that method a Variation. The method allocates a
 * buffer, lets several Layers calls write into it, and ends in Drive, which evens out the level
 * and saturates the mix. The Variation supplies the shifted pitches and lengths and the noise
 * seeds, so takes of one sound differ while keeping its character.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Effects;

/// <summary>
/// Blows landing: a burst of noise for the crack of the contact, a falling sine for the weight behind
/// it. Kicks are lower and longer than punches; heavy hits add a second crack and more drive.
/// </summary>
public static class BlowSounds
{
    /// <summary>
    /// Each read builds a new list, but the methods are only referenced here: no sound is
    /// synthesised until a recipe is run. Some names differ from their method, such as DefendHit,
    /// which is made by Block.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.PunchHit, SoundKind.Hit, 4, 0.85f, Punch),
        new(SoundNames.KickHit, SoundKind.Hit, 4, 0.88f, Kick),
        new(SoundNames.HeavyHit, SoundKind.Hit, 3, 0.89f, Heavy),
        new(SoundNames.HeavyThump, SoundKind.Hit, 3, 0.8f, Thump),
        new(SoundNames.EnemyGroundPunchHit, SoundKind.Hit, 3, 0.85f, GroundPunch),
        new(SoundNames.DefendHit, SoundKind.Hit, 3, 0.75f, Block),
        new(SoundNames.Drop, SoundKind.Hit, 3, 0.85f, Drop),
    ];

    private static float[] Punch(Variation v)
    {
        var b = Variation.Buffer(0.28f);
        // The weight: a sine falling from about 190 Hz to about 62 Hz.
        Layers.Thump(b, 0f, v.Around(190f, 0.12f), v.Around(62f, 0.1f), 0.04f, v.Around(0.16f, 0.15f), 1f);
        // Three noise layers split the contact by frequency: a band near 2200 Hz, air above 4000
        // and body below 400. Each takes its own seed number, so they are not one noise filtered
        // three ways.
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.BandPass, v.Around(2200f, 0.25f), 0.9f, 0.0005f, 0.05f, 0.9f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.HighPass, 4000f, 0.7f, 0f, 0.02f, 0.4f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(3), FilterKind.LowPass, 400f, 0.7f, 0.001f, 0.09f, 0.6f);
        return Drive(b, 1.8f);
    }

    private static float[] Kick(Variation v)
    {
        var b = Variation.Buffer(0.42f);
        // Starts and ends lower than the punch, about 150 to 45 Hz, and lasts longer, which is why
        // the buffer is 0.42 and not 0.28.
        Layers.Thump(b, 0f, v.Around(150f, 0.1f), v.Around(45f, 0.1f), 0.06f, v.Around(0.3f, 0.12f), 1.1f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, v.Around(1800f, 0.2f), 0.7f, 0.001f, 0.09f, 0.8f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.BandPass, v.Around(1400f, 0.2f), 0.8f, 0.0005f, 0.04f, 0.5f);
        return Drive(b, 2f);
    }

    private static float[] Heavy(Variation v)
    {
        var b = Variation.Buffer(0.55f);
        Layers.Thump(b, 0f, v.Around(130f, 0.1f), v.Around(38f, 0.08f), 0.08f, 0.42f, 1.2f);
        // A weaker second fall, starting an octave above the first (260 against 130 Hz), adds
        // pitch that can be heard above the deep one.
        Layers.Thump(b, 0f, v.Around(260f, 0.1f), 90f, 0.05f, 0.12f, 0.5f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.BandPass, v.Around(1800f, 0.2f), 0.7f, 0.0005f, 0.07f, 1f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.HighPass, 5000f, 0.7f, 0f, 0.03f, 0.5f);
        // A second, smaller contact a hair later: the blow follows through.
        Layers.NoiseBurst(b, v.Around(0.013f, 0.3f), v.NoiseSeed(3), FilterKind.BandPass, 1100f, 1f, 0.0005f, 0.05f, 0.45f);
        // The strongest drive in this class, which gives the heavy hit its rougher, denser tone.
        return Drive(b, 3f);
    }

    // Under the crack of a heavy blow: a deep sine falling from chest to floor and a soft low rumble, no click of
    // its own, so it adds weight without making the hit sound twice.
    private static float[] Thump(Variation v)
    {
        var b = Variation.Buffer(0.45f);
        Layers.Thump(b, 0f, v.Around(90f, 0.08f), v.Around(34f, 0.08f), 0.1f, v.Around(0.34f, 0.1f), 1.3f);
        // Starts 0.004 after the main fall and goes lower, from 55 to 28 Hz.
        Layers.Thump(b, 0.004f, 55f, 28f, 0.05f, 0.22f, 0.6f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, 180f, 0.7f, 0.004f, 0.16f, 0.5f, pink: true);
        return Drive(b, 1.4f);
    }

    private static float[] GroundPunch(Variation v)
    {
        var b = Variation.Buffer(0.5f);
        Layers.Thump(b, 0f, v.Around(110f, 0.1f), 40f, 0.05f, 0.3f, 1f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, 250f, 0.7f, 0.001f, 0.15f, 0.9f, pink: true);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.BandPass, v.Around(1600f, 0.2f), 0.9f, 0.0005f, 0.04f, 0.7f);
        // The rustle begins 0.02 after the blow, so the impact comes first and the debris follows.
        Layers.Rustle(b, 0.02f, 0.35f, v.NoiseSeed(3), 120f, 3500f, 0.25f);
        return Drive(b, 1.6f);
    }

    private static float[] Block(Variation v)
    {
        var b = Variation.Buffer(0.32f);
        var root = v.Around(1750f, 0.06f);
        // The multiples of the root are not whole numbers, so the ear hears struck metal and not a
        // musical note: a root of 1750 Hz gives 2572.5, 3657.5, 4480 and 5792.5. Only the root
        // varies between takes, which moves the whole clang together. The three lists run in
        // parallel, one entry per partial, so they must stay the same length.
        Layers.Partials(b, 0f,
            [root, root * 1.47f, root * 2.09f, root * 2.56f, root * 3.31f],
            [0.22f, 0.15f, 0.12f, 0.09f, 0.06f],
            [0.5f, 0.4f, 0.35f, 0.25f, 0.2f]);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 3000f, 0.7f, 0f, 0.012f, 0.9f);
        Layers.Thump(b, 0f, 220f, 110f, 0.02f, 0.06f, 0.5f);
        return Drive(b, 1.2f);
    }

    private static float[] Drop(Variation v)
    {
        var b = Variation.Buffer(0.6f);
        Layers.Thump(b, 0f, v.Around(75f, 0.1f), 32f, 0.09f, 0.35f, 1.2f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.LowPass, 320f, 0.7f, 0.002f, 0.22f, 1f, pink: true);
        // The body settles a moment after it lands.
        var bounce = v.Around(0.11f, 0.2f);
        // Uses the same varied moment for the whole bounce, with less weight than the landing so
        // it reads as an echo of it.
        Layers.Thump(b, bounce, 70f, 35f, 0.05f, 0.15f, 0.45f);
        Layers.Rustle(b, 0.01f, 0.55f, v.NoiseSeed(2), 180f, 4200f, 0.35f);
        Layers.NoiseBurst(b, 0.01f, v.NoiseSeed(3), FilterKind.BandPass, 3000f, 0.6f, 0.02f, 0.4f, 0.12f, pink: true);
        return Drive(b, 1.5f);
    }

    /// <summary>
    /// Changes the buffer in place and returns the same array. Dividing by the peak first means the
    /// saturation depends on the drive value and not on how many layers were added up: with a peak
    /// of 2.5, a sample of -1.25 enters the curve as -0.5.
    /// </summary>
    internal static float[] Drive(float[] buffer, float drive)
    {
        var peak = Mixer.Peak(buffer);
        // A silent buffer has no peak to divide by and is returned as it is.
        if (peak <= 0f) return buffer;
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Saturation.Soft(buffer[i] / peak, drive);
        return buffer;
    }
}
