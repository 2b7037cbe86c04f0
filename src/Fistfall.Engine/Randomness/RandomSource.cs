namespace Fistfall.Engine;

/// <summary>
/// The one source of every roll in a world. Seeded, so a test or a replay fixes every outcome;
/// the sequence for a seed is the same on every platform and runtime (xoshiro128**).
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // SplitMix64 spreads the seed over the state so that nearby seeds give unrelated sequences.
        ulong x = (ulong)(uint)seed;
        s0 = (uint)Next(ref x); s1 = (uint)Next(ref x); s2 = (uint)Next(ref x); s3 = (uint)Next(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;

        static ulong Next(ref ulong z)
        {
            z += 0x9E3779B97F4A7C15UL;
            var r = z;
            r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
            r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
            return r ^ (r >> 31);
        }
    }

    /// <summary>
    /// A source of its own for rolls that must not move this one's sequence, such as the pitch of a sound:
    /// fixed by this seed and <paramref name="stream"/>, and drawing nothing from this source.
    /// </summary>
    public RandomSource Derive(int stream) => new(unchecked(Seed ^ (int)((uint)stream * 0x9E3779B9u)));

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;

        static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));
    }

    /// <summary>A whole number in min … max − 1; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in min … max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A float in 0 … 1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>True with probability <paramref name="chance"/> (0..1).</summary>
    public bool Chance(float chance) => Value < chance;
}
