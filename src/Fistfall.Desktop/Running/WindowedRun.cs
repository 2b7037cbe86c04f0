/*
 * Runs a session in a real window and returns a process-style result, 0 or 1. Set-up goes from the
 * window to the drawing objects and then the input and audio devices, each built on what was
 * opened before it. Every pass of the loop then takes keys and pads, advances the world by one
 * frame and draws the result. On the way out the world, which belongs to the session and outlives
 * this method, is detached from the devices about to be released.
 */
using Fistfall.Desktop.Ads;
using Fistfall.Desktop.Capture;
using Fistfall.Desktop.Platform;
using Fistfall.Desktop.Rendering;
using Fistfall.Desktop.Ui;
using Fistfall.Desktop.Window;
using Fistfall.Engine.Audio;
using Fistfall.Game.Options;
using Raylib_cs;

namespace Fistfall.Desktop.Running;

/// <summary>The window's loop: one world frame, then the picture of it, until the window closes.</summary>
public static class WindowedRun
{
    public static int Run(GameSession session)
    {
        var options = session.Options;
        var world = session.World;
        var placement = WindowPlacement.For(options, session.Settings.Current.Display);
        using var window = GameWindow.Open(placement, session.Log);
        if (window == null) return 1;
        world.Resources.Add(WindowSizes.ResourceName, DisplaySettings.Sizes());
        // Locals declared with using are released in reverse order, so this one still finds the
        // window open when it reads its final size and place, and textures and fonts are unloaded
        // before the window closes.
        using var display = new DisplaySettings(window, session.Settings, placement, session.Log);
        var pads = new GamepadSlots(session.Log);
        if (session.DataPath is { } data) pads.LoadMappings(data);

        using var textures = new TextureCache();
        using var fonts = new FontBook(session.Log);
        SceneRenderer scene;
        try
        {
            scene = new SceneRenderer(textures, session.Log);
        }
        catch (InvalidOperationException ex)
        {
            session.Log.Write($"The renderer could not start: {ex.Message}");
            return 1;
        }
        using var sceneLifetime = scene;
        using var targets = new OffscreenTargets();
        using var smoothing = window.AntiAliasing == AntiAliasing.EdgeSmoothing ? new EdgeSmoothing() : null;
        var frames = new FrameDrawer(world, scene, targets, new UiDrawListPainter(fonts, textures), smoothing);
        world.RenderDevice = new RaylibRenderDevice(frames);
        world.Links = new SystemBrowserLinks(session.Log);
        var launchTimes = new LaunchTimes(world, session.Log);

        world.Ui.TextMeasurer = fonts;
        var ads = new AdPainter(world);
        // The lambda asks for the list at each call, so the ads go over the current frame's UI.
        frames.UiSource = () => ads.Over(world.Ui.DrawList);
        world.Input.Source = session.InputFrom(new RaylibInputSource());
        var fixedFrame = session.FixedFrameTime;
        using var audio = new RaylibAudioDevice(session.Log);
        if (audio.IsReady) world.Audio.Device = audio;

        var capture = options.CapturePath == null ? null : new WindowCapture(options.CapturePath, options.CaptureAtFrame, session.Log);
        var frame = 0;
        var drawFailures = 0;
        while (!window.CloseRequested && !session.StopRequested)
        {
            // The pace is the player's frame cap; the world steps its physics at its fixed step whatever it is.
            display.HandleKeys();
            pads.Poll();
            world.Ui.SetScreenSize(window.Width, window.Height);
            // The first frame has no previous one to time; give it a nominal length.
            world.Frame(fixedFrame ?? (frame == 0 ? 1f / 60f : Raylib.GetFrameTime()));
            // Counted before drawing, so the first picture is frame 1 for the capture and the log.
            frame++;

            Raylib.BeginDrawing();
            try
            {
                frames.Prepare();
                frames.DrawScreen(window.Width, window.Height);
                capture?.AfterDrawing(frame, window.Width, window.Height);
            }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
            {
                // One bad frame should not end the game; a failure that repeats is logged once, then counted.
                if (drawFailures++ == 0) session.Log.Write($"Drawing frame {frame} failed: {ex.Message}");
            }
            // Outside the try, so a frame whose drawing threw still closes its BeginDrawing and is
            // presented.
            Raylib.EndDrawing();
            launchTimes.AfterFramePresented();

            // With a limit of 3, the loop ends once the third frame has been presented.
            if (options.Frames is { } last && frame >= last) break;
        }
        world.RenderDevice = null;
        if (drawFailures > 1) session.Log.Write($"Drawing failed in {drawFailures} frames in all.");
        // The audio device is disposed on return, so the world gets a silent one first.
        world.Audio.Device = new NullAudioDevice();
        if (capture is { Pending: true }) session.Log.Write($"The window closed at frame {frame}, before the capture at frame {capture.AtFrame}.");
        // A capture due at frame 20 in a run that ended at frame 10 is still pending, which gives
        // 1; without a capture the result is 0.
        return capture is { Failed: true } or { Pending: true } ? 1 : 0;
    }
}
