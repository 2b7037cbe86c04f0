namespace Fistfall.Engine.Rendering;

/// <summary>A picture read back from the renderer: 24-bit RGB rows, top row first.</summary>
public readonly record struct RgbImage(int Width, int Height, byte[] Pixels)
{
    public static int ByteCount(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A picture needs a positive size, not {width}×{height}.");
        return checked(width * height * 3);
    }
}
