using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Units;

/// <summary>
/// The main camera for code that asks every frame. Looking it up walks the scene, so the answer is kept
/// while the camera lives, and a missing camera is looked for again only now and then.
/// </summary>
internal sealed class MainCameraCache
{
    private const int RetryFrames = 30;
    private Camera? camera;
    private int lookedAt = -RetryFrames;

    public Camera? Get(World world)
    {
        if (camera is { IsDestroyed: false, IsActiveAndEnabled: true }) return camera;
        var frame = world.Time.FrameCount;
        if (camera == null && frame - lookedAt < RetryFrames) return null;
        lookedAt = frame;
        camera = Camera.Main(world);
        return camera;
    }
}
