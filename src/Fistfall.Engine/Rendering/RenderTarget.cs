namespace Fistfall.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into instead of the window; the program keeps the pixels
/// and <see cref="IRenderDevice.ReadTargetRgb24"/> reads them back.
/// </summary>
public sealed class RenderTarget(int width, int height) : ISharedAsset
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));

    /// <summary>Frames this target has been drawn into; 0 until a renderer has drawn it once.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Called by the renderer each time it finishes drawing into the target.</summary>
    public void MarkDrawn() => FramesDrawn++;
}
