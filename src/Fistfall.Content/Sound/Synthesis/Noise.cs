namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// Audio-rate noise. Its own tiny generator rather than the game's random source: it runs once per
/// sample, and a seed must give the same hiss on every machine so that generation stays repeatable.
/// </summary>
public struct Noise
{
    private uint state;
    private uint counter;
    private float row0, row1, row2, row3, row4, row5, row6;

    public Noise(int seed)
    {
        // Spread the seed so that neighbouring seeds (variant 0, 1, 2 …) start far apart.
        var s = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        s ^= s >> 16; s *= 0x85EBCA6Bu; s ^= s >> 13;
        state = s == 0 ? 1u : s;
        counter = 0;
        row0 = row1 = row2 = row3 = row4 = row5 = row6 = 0f;
    }

    /// <summary>Flat-spectrum noise in −1 … 1.</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / 2147483648f);
    }

    /// <summary>
    /// Noise falling 3 dB an octave: seven rows each renewed half as often as the one before, summed.
    /// Softer and darker than white; it suits rustle, rumble and wind.
    /// </summary>
    public float Pink()
    {
        counter++;
        switch (System.Numerics.BitOperations.TrailingZeroCount(counter))
        {
            case 0: row0 = White(); break;
            case 1: row1 = White(); break;
            case 2: row2 = White(); break;
            case 3: row3 = White(); break;
            case 4: row4 = White(); break;
            case 5: row5 = White(); break;
            default: row6 = White(); break;
        }
        return (row0 + row1 + row2 + row3 + row4 + row5 + row6 + White()) * 0.125f;
    }

    /// <summary>A uniform value in lo … hi, for per-grain choices inside a sound.</summary>
    public float Range(float lo, float hi) => lo + (hi - lo) * (White() * 0.5f + 0.5f);
}
