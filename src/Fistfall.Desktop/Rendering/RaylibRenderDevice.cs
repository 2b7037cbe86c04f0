/*
 * Answers the engine's rendering requests by taking the window size from Raylib and passing
 * picture work to the shared FrameDrawer.
 */
using Fistfall.Engine.Rendering;
using Raylib_cs;

namespace Fistfall.Desktop.Rendering;

/// <summary>The engine's view of our renderer: window size, off-screen renders and readback.</summary>
public sealed class RaylibRenderDevice(FrameDrawer frames) : IRenderDevice
{
    /// <summary>
    /// Counts framebuffer pixels, which on a high-DPI display can exceed the window's logical size.
    /// </summary>
    public int ScreenWidth => Raylib.GetRenderWidth();
    public int ScreenHeight => Raylib.GetRenderHeight();

    public void RenderToRgb24(Camera camera, int width, int height, byte[] destination)
    {
        RgbImage.ByteCount(width, height);
        frames.RenderCamera(camera, width, height, destination);
    }

    public RgbImage CaptureWindowRgb24() => frames.RenderScreen(ScreenWidth, ScreenHeight);

    public void ReadTargetRgb24(RenderTarget target, byte[] destination)
    {
        // Throws before destination is touched when the target has no texture yet.
        if (!frames.Targets.TryGet(target, out var rt))
            throw new InvalidOperationException($"Nothing has been drawn into the {target.Width}×{target.Height} target yet; aim an enabled camera at it first.");
        PixelReadback.ReadTexture(rt, destination);
    }
}
