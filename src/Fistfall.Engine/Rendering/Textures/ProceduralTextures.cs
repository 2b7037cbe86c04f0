using System.Globalization;

namespace Fistfall.Engine.Rendering.Textures;

/// <summary>
/// The stage's surfaces painted in code: brick, tile, concrete, wood planks, corrugated metal, hazard stripes
/// and shop signs with words. Every surface texture wraps at its edges, so it tiles along a wall with no seam
/// (lay it with <see cref="Material.TileSize"/>). Each distinct texture is painted once and shared after that.
/// </summary>
public static class ProceduralTextures
{
    /// <summary>Metres one brick texture covers: four bricks across, four courses up.</summary>
    public static readonly System.Numerics.Vector2 BrickTile = new(1f, 0.5f);

    private static readonly Dictionary<string, Texture> Painted = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>How many different textures have been painted so far in this run.</summary>
    public static int PaintedCount
    {
        get { lock (Gate) return Painted.Count; }
    }

    /// <summary>Courses of bricks in running bond, each brick a little different, sunk into mortar. 128 × 64.</summary>
    public static Texture Brick(Color brick, Color mortar) => Cached(Key("brick", brick, mortar), () =>
    {
        const int w = 128, h = 64, courses = 4, across = 4;
        const int bw = w / across, bh = h / courses;
        var t = new Texture("Brick", w, h);
        for (var y = 0; y < h; y++)
        {
            var course = y / bh;
            var shift = course % 2 == 0 ? 0 : bw / 2;
            for (var x = 0; x < w; x++)
            {
                var sx = (x + shift) % w;
                var column = sx / bw;
                var inX = sx % bw;
                var inY = y % bh;
                var grit = PeriodicNoise.Layered(x, y, w, h, 8, 3);
                Color c;
                if (inX < 2 || inY < 2) c = mortar * (0.9f + 0.2f * grit);
                else
                {
                    var tone = 0.82f + 0.3f * PeriodicNoise.Lattice(column, course, across * courses, 11);
                    // A lighter top edge and darker bottom give each brick a little relief.
                    var relief = inY == 2 ? 1.12f : inY == bh - 1 ? 0.86f : 1f;
                    c = brick * (tone * relief * (0.88f + 0.24f * grit));
                }
                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        return t;
    });

    /// <summary>Square glazed tiles, <paramref name="across"/> to a side, in grout lines, with a soft sheen. 64 × 64.</summary>
    public static Texture Tile(Color tile, Color grout, int across = 4) => Cached(Key("tile", tile, grout, across), () =>
    {
        const int s = 64;
        across = Math.Clamp(across, 1, 16);
        var size = s / across;
        var t = new Texture("Tile", s, s);
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                int ix = x % size, iy = y % size;
                Color c;
                if (ix == 0 || iy == 0) c = grout;
                else
                {
                    var sheen = 1f - 0.12f * ((ix + iy) / (2f * size));
                    var tone = 0.94f + 0.08f * PeriodicNoise.Lattice(x / size, y / size, across, 5);
                    c = tile * (sheen * tone);
                }
                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        return t;
    });

    /// <summary>Poured concrete: mottled patches, grit, and a slab joint on the edges, half a joint each side, so one repeat is one slab. 128 × 128.</summary>
    public static Texture Concrete(Color concrete) => Cached(Key("concrete", concrete), () =>
    {
        const int s = 128;
        var t = new Texture("Concrete", s, s);
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                var n = PeriodicNoise.Layered(x, y, s, s, 4, 7);
                var speck = PeriodicNoise.Hash(x, y, 19) > 0.97f ? 0.85f : 1f;
                var joint = x == 0 || y == 0 || x == s - 1 || y == s - 1 ? 0.75f : 1f;
                t.SetPixel(x, y, (concrete * ((0.8f + 0.35f * n) * speck * joint)).WithAlpha(1f));
            }
        return t;
    });

    /// <summary>Planks running across, four to a repeat, with grain, knots and dark joints. 128 × 64.</summary>
    public static Texture Wood(Color wood) => Cached(Key("wood", wood), () =>
    {
        const int w = 128, h = 64, planks = 4;
        const int ph = h / planks;
        var t = new Texture("Wood", w, h);
        for (var y = 0; y < h; y++)
        {
            var plank = y / ph;
            var tone = 0.85f + 0.25f * PeriodicNoise.Lattice(plank, 0, planks, 23);
            for (var x = 0; x < w; x++)
            {
                if (y % ph == 0) { t.SetPixel(x, y, (wood * 0.45f).WithAlpha(1f)); continue; }
                // Grain: stripes along the plank, bent by noise that wraps with the picture.
                var bend = PeriodicNoise.At(x, y, w, h, 4, 29 + plank) * 6f;
                var grain = 0.5f + 0.5f * MathF.Sin((y + bend) * MathF.PI * 2f / 5f);
                t.SetPixel(x, y, (wood * (tone * (0.86f + 0.18f * grain))).WithAlpha(1f));
            }
        }
        return t;
    });

    /// <summary>Corrugated sheet metal (shutters, containers, sheds): ridges running up the sheet, a little rust. 64 × 32.</summary>
    public static Texture Corrugated(Color metal, Color rust) => Cached(Key("corrugated", metal, rust), () =>
    {
        const int w = 64, h = 32, ridges = 8;
        var t = new Texture("Corrugated", w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var ridge = 0.78f + 0.3f * MathF.Sin(x * MathF.PI * 2f * ridges / w);
                var stain = PeriodicNoise.Layered(x, y, w, h, 4, 31);
                var c = Color.Lerp(metal, rust, MathX.Clamp01((stain - 0.62f) * 3f)) * ridge;
                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        return t;
    });

    /// <summary>Diagonal warning stripes of two colours, two pairs to a repeat. 64 × 64.</summary>
    public static Texture Hazard(Color first, Color second) => Cached(Key("hazard", first, second), () =>
    {
        const int s = 64, period = 32;
        var t = new Texture("Hazard", s, s);
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
                t.SetPixel(x, y, ((x + y) % period < period / 2 ? first : second).WithAlpha(1f));
        return t;
    });

    /// <summary>
    /// A painted or lit board with <paramref name="words"/> in block capitals of <paramref name="ink"/> on
    /// <paramref name="ground"/> inside a <paramref name="rim"/>; <paramref name="glow"/> adds a halo round the
    /// letters, as a neon tube has. The width follows the words; size the quad by <see cref="Aspect"/>.
    /// </summary>
    public static Texture Sign(string words, Color ground, Color ink, Color rim, bool glow = false) =>
        Cached(Key("sign:" + words + (glow ? ":glow" : ""), ground, ink, rim), () =>
    {
        const int dot = 2, margin = 5, pitch = (SignLetters.Width + 1) * dot;
        var text = words.Length == 0 ? " " : words;
        var w = text.Length * pitch - dot + margin * 2;
        var h = SignLetters.Height * dot + margin * 2;
        var t = new Texture("Sign " + words, w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = ground;
                if (Ink(text, x - margin, y - margin)) c = ink;
                else if (glow && NearInk(text, x - margin, y - margin)) c = Color.Lerp(ground, ink, 0.35f);
                if (x < 2 || y < 2 || x >= w - 2 || y >= h - 2) c = rim;
                t.SetPixel(x, y, c.WithAlpha(1f));
            }
        return t;

        static bool Ink(string text, int x, int y)
        {
            if (x < 0 || y < 0) return false;
            var letter = x / pitch;
            if (letter >= text.Length) return false;
            return SignLetters.Inked(text[letter], x % pitch / dot, y / dot);
        }

        static bool NearInk(string text, int x, int y)
        {
            for (var dy = -2; dy <= 2; dy++)
                for (var dx = -2; dx <= 2; dx++)
                    if (Ink(text, x + dx, y + dy)) return true;
            return false;
        }
    });

    /// <summary>Width over height of a texture: how wide to make the quad that shows it at a given height.</summary>
    public static float Aspect(Texture texture) => texture.Width / (float)texture.Height;

    private static Texture Cached(string key, Func<Texture> paint)
    {
        lock (Gate)
        {
            if (Painted.TryGetValue(key, out var t)) return t;
            t = paint();
            Painted[key] = t;
            return t;
        }
    }

    private static string Key(string kind, params ReadOnlySpan<object> parts)
    {
        var sb = new System.Text.StringBuilder(kind);
        foreach (var p in parts)
        {
            sb.Append('|');
            sb.Append(p is Color c ? string.Create(CultureInfo.InvariantCulture, $"{c.R:0.###},{c.G:0.###},{c.B:0.###}") : Convert.ToString(p, CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
