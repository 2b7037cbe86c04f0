/*
 * Holds a picture as packed RGB bytes, row after row, which Fill paints in rectangles clipped to
 * its edges.
 */
namespace Fistfall.Bench.Bot;

/// <summary>An RGB picture in memory, drawn with filled rectangles.</summary>
public sealed class RgbCanvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 3];

    public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) c)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
            {
                // With a width of 50, pixel (4, 2) starts at byte (2 * 50 + 4) * 3 = 312.
                var p = (j * Width + i) * 3;
                Pixels[p] = c.R; Pixels[p + 1] = c.G; Pixels[p + 2] = c.B;
            }
    }
}
