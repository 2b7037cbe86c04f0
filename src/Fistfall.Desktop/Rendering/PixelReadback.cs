using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>Copies GL pixels into 24-bit RGB rows, top row first, as the engine hands pictures around.</summary>
public static unsafe class PixelReadback
{
    /// <summary>A render texture's pixels. GL keeps them bottom row first, so the rows are turned over.</summary>
    public static void ReadTexture(RenderTexture2D target, byte[] destination)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        Check(destination, w, h);
        var rgba = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, w, h, PixelFormat.UncompressedR8G8B8A8);
        if (rgba == null) throw new InvalidOperationException("The GL returned no pixels for the off-screen picture.");
        try
        {
            for (var y = 0; y < h; y++)
                CopyRow(rgba + (long)(h - 1 - y) * w * 4, destination, y * w * 3, w);
        }
        finally
        {
            Raylib.MemFree(rgba);
        }
    }

    /// <summary>The window's back buffer as drawn so far this frame (rlgl already returns it top row first).</summary>
    public static byte[] ReadScreen(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        Rlgl.DrawRenderBatchActive();
        var rgba = Rlgl.ReadScreenPixels(width, height);
        if (rgba == null) throw new InvalidOperationException("The GL returned no pixels for the window.");
        try
        {
            for (var y = 0; y < height; y++) CopyRow(rgba + (long)y * width * 4, rgb, y * width * 3, width);
        }
        finally
        {
            Raylib.MemFree(rgba);
        }
        return rgb;
    }

    private static void CopyRow(byte* source, byte[] destination, int offset, int width)
    {
        for (var x = 0; x < width; x++)
        {
            destination[offset + x * 3] = source[x * 4];
            destination[offset + x * 3 + 1] = source[x * 4 + 1];
            destination[offset + x * 3 + 2] = source[x * 4 + 2];
        }
    }

    private static void Check(byte[] destination, int w, int h)
    {
        if (destination.Length < w * h * 3) throw new ArgumentException($"A {w}×{h} picture needs {w * h * 3} bytes; the buffer has {destination.Length}.", nameof(destination));
    }
}
