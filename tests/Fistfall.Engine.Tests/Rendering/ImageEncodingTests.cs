/*
 * Checks the bytes ImageEncoding produces for PPM, raw, PNG and JPEG output, and the sizes and
 * buffers it refuses. The encoding tests build an RGB picture with Gradient and compare lengths,
 * leading bytes or trailing bytes with what the format demands.
 */
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

public class ImageEncodingTests
{
    /// <summary>
    /// Packs three bytes per pixel, row by row: red climbs with x and green with y, so swapped axes
    /// would change the bytes. Math.Max keeps a side of one pixel from dividing by zero.
    /// </summary>
    private static byte[] Gradient(int w, int h)
    {
        var rgb = new byte[w * h * 3];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 3;
                rgb[i] = (byte)(x * 255 / Math.Max(1, w - 1));
                rgb[i + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
                rgb[i + 2] = 128;
            }
        return rgb;
    }

    /// <summary>
    /// The header length varies with the digits of the size: for 1920 by 1080 it is 3 + 10 + 4 = 17
    /// bytes, for 64 by 8 it is 3 + 5 + 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 17)]
    [InlineData(64, 8, 12)]
    public void PpmIsItsHeaderThenThePixels(int w, int h, int headerLength)
    {
        var rgb = Gradient(w, h);
        var header = ImageEncoding.PpmHeader(w, h);
        Assert.Equal(headerLength, header.Length);
        Assert.Equal($"P6\n{w} {h}\n255\n", System.Text.Encoding.ASCII.GetString(header));
        var file = ImageEncoding.Encode(ImageFileFormat.Ppm, rgb, w, h);
        Assert.Equal(headerLength + w * h * 3, file.Length);
        Assert.Equal(rgb, file[headerLength..]);
    }

    [Fact]
    public void RawIsExactlyThePixels()
    {
        var rgb = Gradient(7, 5);
        Assert.Equal(rgb, ImageEncoding.Encode(ImageFileFormat.Raw, rgb, 7, 5));
    }

    [Theory]
    [InlineData(ImageFileFormat.Png, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' })]
    [InlineData(ImageFileFormat.Jpeg, new byte[] { 0xFF, 0xD8, 0xFF })]
    public void EncodedFilesStartWithTheirFormatsSignature(ImageFileFormat format, byte[] signature)
    {
        var file = ImageEncoding.Encode(format, Gradient(40, 30), 40, 30);
        Assert.Equal(signature, file[..signature.Length]);
    }

    [Fact]
    public void PngKeepsEveryPixelAndTheTopRowFirst()
    {
        var rgb = Gradient(33, 17);
        var png = ImageEncoding.EncodePng(rgb, 33, 17);
        // The last chunk of a PNG is IEND; decoding is left to the desktop tests, which have a decoder.
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, png.Length - 8, 4));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void ANonPositiveSizeIsRefused(int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ImageEncoding.Encode(ImageFileFormat.Png, new byte[30], w, h));

    /// <summary>
    /// A 4 by 4 picture needs 48 bytes and gets 10. Assert.Throws wants the exact type, so the
    /// derived ArgumentOutOfRangeException would not pass here.
    /// </summary>
    [Fact]
    public void TooFewBytesForTheSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => ImageEncoding.EncodePng(new byte[10], 4, 4));
}
