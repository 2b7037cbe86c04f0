using Fistfall.Desktop.Platform;
using Fistfall.Desktop.Capture;
using Fistfall.Desktop.Rendering;
using Fistfall.Desktop.Ui;
using Fistfall.Desktop.Window;
using Raylib_cs;

namespace Fistfall.Desktop.Running;

/// <summary>The window's loop: one world frame, then the picture of it, until the window closes.</summary>
public static class WindowedRun
{
    public static int Run(GameSession session)
    {
        var options = session.Options;
        var world = session.World;
        using var window = GameWindow.Open(options, session.Log);
        if (window == null) return 1;

        using var textures = new TextureCache();
        using var fonts = new FontBook(session.Log);
        using var scene = new SceneRenderer(textures, session.Log);
        using var targets = new OffscreenTargets();
        var frames = new FrameDrawer(world, scene, targets, new UiDrawListPainter(fonts, textures));
        world.RenderDevice = new RaylibRenderDevice(frames);

        // The UI system's draw list and text measurer take over from the overlay once the UI work lands:
        //   world.Ui.TextMeasurer = fonts;  frames.UiSource = () => world.Ui.DrawList;
        if (options.Demo)
        {
            var overlay = new DemoOverlay(world, () => (window.Width, window.Height));
            frames.UiSource = overlay.Commands;
        }
        else
        {
            world.Ui.TextMeasurer = fonts;
            frames.UiSource = () => world.Ui.DrawList;
        }
        world.Input.Source = session.InputFrom(new RaylibInputSource());
        var fixedFrame = session.FixedFrameTime;

        var capture = options.CapturePath == null ? null : new WindowCapture(options.CapturePath, options.CaptureAtFrame, session.Log);
        var frame = 0;
        while (!window.CloseRequested && !world.QuitRequested)
        {
            window.HandleKeys();
            world.Ui.SetScreenSize(window.Width, window.Height);
            // The first frame has no previous one to time; give it a nominal length.
            world.Frame(fixedFrame ?? (frame == 0 ? 1f / 60f : Raylib.GetFrameTime()));
            frame++;

            frames.Prepare();
            Raylib.BeginDrawing();
            frames.DrawScreen(window.Width, window.Height);
            capture?.AfterDrawing(frame, window.Width, window.Height);
            Raylib.EndDrawing();

            if (options.Frames is { } last && frame >= last) break;
        }
        world.RenderDevice = null;
        if (capture is { Pending: true }) session.Log.Write($"The window closed at frame {frame}, before the capture at frame {capture.AtFrame}.");
        return capture is { Failed: true } or { Pending: true } ? 1 : 0;
    }
}
