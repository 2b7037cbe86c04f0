namespace Fistfall.Engine.Rendering.Textures;

/// <summary>
/// Smooth value noise that wraps around a texture's edges: the lattice repeats every <c>cells</c> cells, so a
/// texture painted with it tiles without a seam. Deterministic for a seed.
/// </summary>
public static class PeriodicNoise
{
    /// <summary>Noise in 0..1 at pixel (<paramref name="x"/>, <paramref name="y"/>) of a <paramref name="width"/> × <paramref name="height"/> picture, with <paramref name="cells"/> lattice cells across each side.</summary>
    public static float At(int x, int y, int width, int height, int cells, int seed)
    {
        var fx = x * (float)cells / width;
        var fy = y * (float)cells / height;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = Smooth(fx - ix);
        var ty = Smooth(fy - iy);
        float a = Lattice(ix, iy, cells, seed), b = Lattice(ix + 1, iy, cells, seed);
        float c = Lattice(ix, iy + 1, cells, seed), d = Lattice(ix + 1, iy + 1, cells, seed);
        return MathX.Lerp(MathX.Lerp(a, b, tx), MathX.Lerp(c, d, tx), ty);
    }

    /// <summary>Two octaves: broad patches with finer grit on top, 0..1.</summary>
    public static float Layered(int x, int y, int width, int height, int cells, int seed) =>
        0.65f * At(x, y, width, height, cells, seed) + 0.35f * At(x, y, width, height, cells * 4, seed + 17);

    /// <summary>A repeatable roll in 0..1 for a whole-number cell, wrapped by <paramref name="period"/>.</summary>
    public static float Lattice(int ix, int iy, int period, int seed)
    {
        ix = ((ix % period) + period) % period;
        iy = ((iy % period) + period) % period;
        return Hash(ix, iy, seed);
    }

    /// <summary>A repeatable roll in 0..1 for any pair of whole numbers.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
