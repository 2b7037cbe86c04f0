using Fistfall.Desktop.Ui;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Raylib_cs;
using Camera = Fistfall.Engine.Rendering.Camera;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// One whole frame: cameras that aim at off-screen targets first, then the window's cameras in depth
/// order, then the UI on top. The window loop and window captures both go through here. With
/// <paramref name="smoothing"/>, the cameras draw off-screen and reach the picture through its edge
/// smoothing; the UI is drawn after it, since text already has soft edges of its own.
/// </summary>
public sealed class FrameDrawer(World world, SceneRenderer scene, OffscreenTargets targets, UiDrawListPainter ui, EdgeSmoothing? smoothing = null)
{
    /// <summary>The UI to draw over the scene; until the UI system fills its own list, the program supplies one.</summary>
    public Func<IReadOnlyList<UiDrawCommand>>? UiSource { get; set; }

    public World World => world;
    public SceneRenderer Scene => scene;
    public OffscreenTargets Targets => targets;

    /// <summary>Takes stock of the world and draws shadows and off-screen cameras; call before the window's picture begins.</summary>
    public void Prepare()
    {
        scene.Prepare(world);
        var cameras = scene.Scene.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var target = cameras[i].Target;
            if (target == null) continue;
            Raylib.BeginTextureMode(targets.For(target));
            scene.DrawCamera(world, cameras[i], target.Width, target.Height, first: true);
            Raylib.EndTextureMode();
            target.MarkDrawn();
        }
    }

    /// <summary>Draws the window's cameras and the UI into the picture being drawn.</summary>
    public void DrawScreen(int width, int height) => DrawScreen(width, height, null);

    /// <param name="into">The off-screen picture to draw into; null for the window.</param>
    private void DrawScreen(int width, int height, RenderTexture2D? into)
    {
        if (smoothing != null)
        {
            Raylib.BeginTextureMode(smoothing.SceneTarget(width, height));
            DrawCameras(width, height);
            Raylib.EndTextureMode();
            if (into is { } picture) Raylib.BeginTextureMode(picture);
            smoothing.Resolve(width, height);
        }
        else
        {
            if (into is { } picture) Raylib.BeginTextureMode(picture);
            DrawCameras(width, height);
        }
        var commands = UiSource?.Invoke();
        if (commands != null) ui.Paint(commands);
        if (into != null) Raylib.EndTextureMode();
    }

    private void DrawCameras(int width, int height)
    {
        var cameras = scene.Scene.Cameras;
        var first = true;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target != null) continue;
            scene.DrawCamera(world, cameras[i], width, height, first);
            first = false;
        }
        if (first) Raylib.ClearBackground(new Raylib_cs.Color(20, 20, 26, 255));
    }

    /// <summary>Draws one camera alone into an off-screen picture of the given size and reads it back.</summary>
    public void RenderCamera(Camera camera, int width, int height, byte[] destination)
    {
        scene.Prepare(world);
        var rt = targets.OfSize(width, height);
        Raylib.BeginTextureMode(rt);
        scene.DrawCamera(world, camera, width, height, first: true);
        Raylib.EndTextureMode();
        PixelReadback.ReadTexture(rt, destination);
    }

    /// <summary>The whole frame drawn off-screen at the window's size, then read back.</summary>
    public RgbImage RenderScreen(int width, int height)
    {
        Prepare();
        var rt = targets.OfSize(width, height);
        DrawScreen(width, height, rt);
        var pixels = new byte[RgbImage.ByteCount(width, height)];
        PixelReadback.ReadTexture(rt, pixels);
        return new RgbImage(width, height, pixels);
    }
}
