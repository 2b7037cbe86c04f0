/*
 * Draws short labels into an in-memory RGB picture. Draw looks up each character's rows of ones
 * and zeros and paints every one as a square through the canvas's Fill, while Measure gives the
 * width a text will take so that a caller can centre it. The canvas clips what falls outside it,
 * so the drawing code does no bounds checks of its own.
 */
namespace Fistfall.Bench.Bot;

/// <summary>A 5×7 pixel font for the chart's labels: digits and the few capitals the labels use.</summary>
public static class PixelFont
{
    public const int Width = 5, Height = 7;

    /// <summary>
    /// Each glyph must have seven strings of five characters, top row first, since Draw indexes
    /// them by Height and Width; a shorter one would throw.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
        ['1'] = ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
        ['2'] = ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
        ['3'] = ["11110", "00001", "00001", "01110", "00001", "00001", "11110"],
        ['4'] = ["00010", "00110", "01010", "10010", "11111", "00010", "00010"],
        ['5'] = ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
        ['6'] = ["00110", "01000", "10000", "11110", "10001", "10001", "01110"],
        ['7'] = ["11111", "00001", "00010", "00100", "01000", "01000", "01000"],
        ['8'] = ["01110", "10001", "10001", "01110", "10001", "10001", "01110"],
        ['9'] = ["01110", "10001", "10001", "01111", "00001", "00010", "01100"],
        ['%'] = ["11001", "11010", "00010", "00100", "01000", "01011", "10011"],
        ['A'] = ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['C'] = ["01110", "10001", "10000", "10000", "10000", "10001", "01110"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
        ['F'] = ["11111", "10000", "10000", "11110", "10000", "10000", "10000"],
        ['H'] = ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['I'] = ["01110", "00100", "00100", "00100", "00100", "00100", "01110"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['M'] = ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['R'] = ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
        ['S'] = ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['V'] = ["10001", "10001", "10001", "10001", "10001", "01010", "00100"],
        ['('] = ["00010", "00100", "01000", "01000", "01000", "00100", "00010"],
        [')'] = ["01000", "00100", "00010", "00010", "00010", "00100", "01000"],
    };

    /// <summary>Draws <paramref name="text"/> with its top-left at (x, y), each font pixel <paramref name="scale"/> pixels square.</summary>
    public static void Draw(RgbCanvas canvas, string text, int x, int y, int scale, (byte R, byte G, byte B) color)
    {
        foreach (var c in text)
        {
            // Lower case is drawn as capitals. A character without a glyph, such as a space,
            // paints nothing but still moves the pen on.
            if (Glyphs.TryGetValue(char.ToUpperInvariant(c), out var rows))
                for (var r = 0; r < Height; r++)
                    for (var col = 0; col < Width; col++)
                        if (rows[r][col] == '1') canvas.Fill(x + col * scale, y + r * scale, scale, scale, color);
            // One empty column separates the characters, so at scale 2 each takes 12 pixels.
            x += (Width + 1) * scale;
        }
    }

    /// <summary>
    /// The gap after the last character is taken off again: "100" at scale 2 is 3 * 6 * 2 - 2 = 34
    /// pixels wide.
    /// </summary>
    public static int Measure(string text, int scale) => text.Length * (Width + 1) * scale - scale;
}

/// <summary>An RGB picture in memory, drawn with filled rectangles.</summary>
public sealed class RgbCanvas(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 3];

    public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) c)
    {
        // Clipped to the picture, with the right and lower edges exclusive: x = -3 and w = 5
        // paints columns 0 and 1 only.
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++)
            {
                // Three bytes a pixel, row after row: in a picture 100 wide, pixel (2, 1) starts
                // at byte 306.
                var p = (j * Width + i) * 3;
                Pixels[p] = c.R; Pixels[p + 1] = c.G; Pixels[p + 2] = c.B;
            }
    }
}
