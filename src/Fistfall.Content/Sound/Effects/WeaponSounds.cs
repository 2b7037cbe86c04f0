/*
 * Builds impacts, breakages and the explosion by mixing ringing partials, filtered noise and low
 * thumps into one buffer per call. Recipes passes the methods as delegates, and the Variation
 * supplies seeds and shifted base pitches. Where a sound has many small events, a local Noise
 * seeded from the Variation also serves as the source of random times, pitches and levels. Several
 * methods finish by passing the whole mix through BlowSounds.Drive, so a change to one layer's
 * level also changes how hard the others are driven.
 */
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Effects;

/// <summary>What weapons and props sound like when they strike, break or burst.</summary>
public static class WeaponSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new(SoundNames.HitMetal, SoundKind.Hit, 3, 0.8f, Metal),
        new(SoundNames.HitWood, SoundKind.Hit, 3, 0.85f, Wood),
        new(SoundNames.KnifeHit, SoundKind.Hit, 3, 0.75f, Knife),
        new(SoundNames.FruitSquish, SoundKind.Hit, 3, 0.75f, Fruit),
        new(SoundNames.CrateBreak, SoundKind.Destruction, 3, 0.88f, Crate),
        new(SoundNames.Explosion, SoundKind.Destruction, 2, 0.89f, Explosion),
        new(SoundNames.GlassBreak, SoundKind.Destruction, 3, 0.85f, Glass),
        new(SoundNames.MetalClatter, SoundKind.Destruction, 3, 0.85f, Clatter),
    ];

    private static float[] Metal(Variation v)
    {
        var b = Variation.Buffer(0.56f);
        // Every partial is a multiple of this one value, so the pitch shifts without altering the
        // metal's character. At 520 Hz the 1.004 partner sits at 522.08 Hz and beats about twice a
        // second.
        var root = v.Around(520f, 0.12f);
        // The modes of a free bar (a pipe) are far from harmonic; that spread is what says "metal".
        Layers.Partials(b, 0f,
            [root, root * 1.004f, root * 2.76f, root * 5.40f, root * 8.93f],
            [0.5f, 0.45f, 0.35f, 0.22f, 0.15f],
            [0.4f, 0.25f, 0.45f, 0.3f, 0.2f]);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.BandPass, 3000f, 0.8f, 0f, 0.02f, 1f);
        Layers.Thump(b, 0f, 200f, 120f, 0.02f, 0.05f, 0.5f);
        return BlowSounds.Drive(b, 1.3f);
    }

    private static float[] Wood(Variation v)
    {
        var b = Variation.Buffer(0.3f);
        var root = v.Around(240f, 0.15f);
        Layers.Partials(b, 0f, [root, root * 2.3f, root * 4.1f], [0.14f, 0.09f, 0.05f], [0.6f, 0.45f, 0.3f]);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.BandPass, v.Around(1200f, 0.2f), 1.2f, 0.0005f, 0.04f, 0.9f);
        Layers.Thump(b, 0f, 160f, 80f, 0.03f, 0.08f, 0.6f);
        return BlowSounds.Drive(b, 1.5f);
    }

    private static float[] Knife(Variation v)
    {
        var b = Variation.Buffer(0.4f);
        // One factor moves all three rings together, preserving their ratios.
        var ring = v.Around(1f, 0.05f);
        Layers.Partials(b, 0f, [3200f * ring, 4700f * ring, 6900f * ring], [0.35f, 0.25f, 0.18f], [0.25f, 0.2f, 0.15f]);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 5000f, 0.7f, 0.003f, 0.12f, 0.5f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.BandPass, 2000f, 1f, 0f, 0.02f, 0.6f);
        Layers.Thump(b, 0f, 300f, 140f, 0.02f, 0.06f, 0.6f);
        return b;
    }

    private static float[] Fruit(Variation v)
    {
        var b = Variation.Buffer(0.36f);
        Layers.NoiseSweep(b, 0f, v.Around(0.3f, 0.1f), v.NoiseSeed(1), 900f, v.Around(1500f, 0.15f), 250f, 5f, 0.08f, 1f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(2), FilterKind.LowPass, 300f, 0.7f, 0.001f, 0.08f, 0.6f);
        // The four drops share this generator, each taking a time, a start pitch and an end pitch
        // in that order; an extra draw would change all later ones. The pitch ranges do not
        // overlap (at most 1400 Hz up to at least 2200 Hz), so each drop chirps upwards.
        var drops = new Noise(v.NoiseSeed(3));
        for (var d = 0; d < 4; d++)
            Layers.Thump(b, drops.Range(0.05f, 0.25f), drops.Range(1000f, 1400f), drops.Range(2200f, 2800f), 0.02f, 0.03f, 0.15f);
        return b;
    }

    private static float[] Crate(Variation v)
    {
        var b = Variation.Buffer(0.75f);
        Layers.Thump(b, 0f, 110f, 50f, 0.05f, 0.2f, 0.8f);
        var cracks = new Noise(v.NoiseSeed(1));
        // Gives 5, 6 or 7 cracks, depending on the take: index 4 gives 5 + 1 = 6.
        var count = 5 + v.Index % 3;
        for (var c = 0; c < count; c++)
        {
            // The first crack is the blow; the rest are boards giving way after it.
            var at = c == 0 ? 0f : cracks.Range(0.01f, 0.25f);
            var level = c == 0 ? 1f : cracks.Range(0.4f, 0.9f);
            // Seed numbers run from 10 to 16 here, clear of 1 and 2, which the crack generator and
            // the rustle use.
            Layers.NoiseBurst(b, at, v.NoiseSeed(10 + c), FilterKind.BandPass, cracks.Range(1100f, 2600f), 1.5f, 0.0005f, cracks.Range(0.03f, 0.06f), level);
            var knock = cracks.Range(400f, 900f);
            // Time and level are shared with the burst above, so each crack's knock and noise land
            // as one event.
            Layers.Partials(b, at, [knock, knock * 2.3f], [0.07f, 0.04f], [0.3f * level, 0.15f * level]);
        }
        Layers.Rustle(b, 0.02f, 0.6f, v.NoiseSeed(2), 160f, 2500f, 0.4f);
        return BlowSounds.Drive(b, 1.7f);
    }

    private static float[] Explosion(Variation v)
    {
        var b = Variation.Buffer(1.8f);
        Layers.Thump(b, 0f, v.Around(70f, 0.1f), 28f, 0.3f, 1.2f, 1.2f);
        // A roar whose brightness dies away faster than its loudness, as a blast's does with distance.
        var noise = new Noise(v.NoiseSeed(1));
        var filter = new Biquad(FilterKind.LowPass, 4000f, 0.8f);
        // The loop writes to the buffer without a bounds check, so this must stay within the
        // buffer's 1.8 s.
        var count = Pcm.Samples(1.75f);
        for (var i = 0; i < count; i++)
        {
            var t = Pcm.Seconds(i);
            // The cutoff is refreshed every 32 samples, starting with the first, which spares
            // recomputing the filter for each sample while the steps stay small.
            if (i % 32 == 0) filter.Set(FilterKind.LowPass, Envelope.Sweep(4000f, 120f, t, 1.5f), 0.8f);
            b[i] += filter.Process(noise.Pink() * 3f) * Envelope.Percussive(t, 0.005f, 1.6f);
        }
        Layers.Rustle(b, 0.03f, 1.2f, v.NoiseSeed(2), 60f, 1500f, 0.6f);
        return BlowSounds.Drive(b, 2.5f);
    }

    private static float[] Glass(Variation v)
    {
        var b = Variation.Buffer(0.8f);
        // The dull knock of the bottle meeting a head, then the bright shatter and the shards ringing as they fall.
        Layers.Thump(b, 0f, v.Around(260f, 0.1f), 120f, 0.02f, 0.05f, 0.6f);
        Layers.NoiseBurst(b, 0f, v.NoiseSeed(1), FilterKind.HighPass, 3500f, 0.7f, 0.0005f, 0.09f, 1f);
        var shards = new Noise(v.NoiseSeed(2));
        for (var s = 0; s < 9; s++)
        {
            // Shards start no later than 0.35 s, which leaves the rest of the 0.8 s buffer for
            // their ringing and the rustle.
            var at = shards.Range(0.005f, 0.35f);
            var hz = shards.Range(2800f, 7500f);
            // The two upper partials follow the drawn pitch at fixed, inharmonic ratios, so a 4000
            // Hz shard also rings at 5880 and 8520 Hz.
            Layers.Partials(b, at, [hz, hz * 1.47f, hz * 2.13f], [0.08f, 0.05f, 0.035f], [0.08f, 0.05f, 0.03f]);
        }
        Layers.Rustle(b, 0.02f, 0.5f, v.NoiseSeed(3), 220f, 6000f, 0.5f);
        return b;
    }

    private static float[] Clatter(Variation v)
    {
        var b = Variation.Buffer(0.9f);
        // A sheet-metal can or a pipe hitting the floor: a hollow boom, then the rim bouncing a few times, quieter each time.
        var root = v.Around(180f, 0.12f);
        // The boom falls from 1.4 to 0.6 times the root, 252 to 108 Hz at 180 Hz, and the rim
        // partials below use the same root, so both sound like one object.
        Layers.Thump(b, 0f, root * 1.4f, root * 0.6f, 0.04f, 0.15f, 0.7f);
        var bounce = 0f;
        var level = 1f;
        for (var n = 0; n < 4; n++)
        {
            Layers.Partials(b, bounce, [root * 2.1f, root * 3.9f, root * 6.3f, root * 9.7f], [0.22f, 0.16f, 0.12f, 0.08f],
                [0.3f * level, 0.22f * level, 0.15f * level, 0.08f * level]);
            Layers.NoiseBurst(b, bounce, v.NoiseSeed(10 + n), FilterKind.BandPass, 2400f, 0.9f, 0f, 0.03f, 0.6f * level);
            // Gaps shrink as the bounces die: before variation they are 0.13, 0.104 and 0.078 s,
            // putting the hits at 0, 0.13, 0.234 and 0.312 s, with levels 1, 0.55, 0.30 and 0.17.
            // The factor reaches zero at n = 5 and then turns negative, so the loop cannot simply
            // be made much longer.
            bounce += v.Around(0.13f, 0.2f) * (1f - n * 0.2f);
            level *= 0.55f;
        }
        return BlowSounds.Drive(b, 1.4f);
    }
}
