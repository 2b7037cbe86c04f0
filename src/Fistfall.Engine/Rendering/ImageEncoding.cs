using System.Text;
using StbImageWriteSharp;

namespace Fistfall.Engine.Rendering;

/// <summary>The file formats a picture is written in.</summary>
public enum ImageFileFormat { Raw, Jpeg, Png, Ppm }

/// <summary>
/// Turns 24-bit RGB rows (top row first) into file bytes. Pure and thread-safe, so a writer thread
/// may encode while the frame loop goes on.
/// </summary>
public static class ImageEncoding
{
    /// <summary>What a JPEG gets when nobody asks for a quality: small files, faces still readable.</summary>
    public const int DefaultJpegQuality = 75;

    public static byte[] EncodePng(byte[] rgb, int width, int height)
    {
        Check(rgb, width, height);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgb, width, height, ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }

    public static byte[] EncodeJpeg(byte[] rgb, int width, int height, int quality = DefaultJpegQuality)
    {
        Check(rgb, width, height);
        if (quality is < 1 or > 100) throw new ArgumentOutOfRangeException(nameof(quality), quality, "JPEG quality is 1..100.");
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, stream, quality);
        return stream.ToArray();
    }

    /// <summary>The text header of a binary PPM (P6, maxval 255) for a picture of this size.</summary>
    public static byte[] PpmHeader(int width, int height) =>
        Encoding.ASCII.GetBytes(string.Format(System.Globalization.CultureInfo.InvariantCulture, "P6\n{0} {1}\n255\n", width, height));

    public static byte[] EncodePpm(byte[] rgb, int width, int height)
    {
        Check(rgb, width, height);
        var header = PpmHeader(width, height);
        var file = new byte[header.Length + rgb.Length];
        header.CopyTo(file, 0);
        rgb.CopyTo(file, header.Length);
        return file;
    }

    /// <summary>The whole file for <paramref name="format"/>; raw is the pixels as they are.</summary>
    public static byte[] Encode(ImageFileFormat format, byte[] rgb, int width, int height) => format switch
    {
        ImageFileFormat.Png => EncodePng(rgb, width, height),
        ImageFileFormat.Jpeg => EncodeJpeg(rgb, width, height),
        ImageFileFormat.Ppm => EncodePpm(rgb, width, height),
        _ => CheckRaw(rgb, width, height),
    };

    public static byte[] Encode(ImageFileFormat format, RgbImage image) => Encode(format, image.Pixels, image.Width, image.Height);

    private static byte[] CheckRaw(byte[] rgb, int width, int height)
    {
        Check(rgb, width, height);
        return rgb;
    }

    private static void Check(byte[] rgb, int width, int height)
    {
        var expected = RgbImage.ByteCount(width, height);
        if (rgb.Length < expected) throw new ArgumentException($"{width}×{height} RGB needs {expected} bytes, got {rgb.Length}.", nameof(rgb));
    }
}
