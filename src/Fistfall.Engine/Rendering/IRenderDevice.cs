namespace Fistfall.Engine.Rendering;

/// <summary>
/// What the program's renderer offers the engine beyond drawing the scene each frame: the window's size,
/// off-screen rendering of a camera and pixel readback. Null on <see cref="World.RenderDevice"/> when headless.
/// Pixels are 24-bit RGB rows, top row first.
/// </summary>
public interface IRenderDevice
{
    /// <summary>Size of the window's drawing area in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Draws <paramref name="camera"/> once into a picture of the given size and reads it into <paramref name="destination"/> (width × height × 3 bytes).</summary>
    void RenderToRgb24(Camera camera, int width, int height, byte[] destination);

    /// <summary>Draws the whole frame as the window would show it (every camera, then the UI) and reads it back.</summary>
    RgbImage CaptureWindowRgb24();

    /// <summary>Reads what was last drawn into <paramref name="target"/> by a camera aiming at it.</summary>
    void ReadTargetRgb24(RenderTarget target, byte[] destination);

    /// <summary>Like the other overload, into a new buffer.</summary>
    byte[] RenderToRgb24(Camera camera, int width, int height)
    {
        var pixels = new byte[RgbImage.ByteCount(width, height)];
        RenderToRgb24(camera, width, height, pixels);
        return pixels;
    }
}
