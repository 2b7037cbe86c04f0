using Fistfall.Engine;
using Fistfall.Game.Options;
using Raylib_cs;

namespace Fistfall.Desktop.Window;

/// <summary>
/// The program's one window: resizable, windowed, fullscreen or borderless as the player's display settings say
/// (F11 or Alt+Enter switches, see <see cref="DisplaySettings"/>). Edges are smoothed by our own
/// pass after the scene unless asked for multisampling, which a software GL pays for on every pixel.
/// Escape belongs to the game; only the window's close button (or the game) ends the program.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Fistfall";

    private GameWindow(AntiAliasing antiAliasing) => AntiAliasing = antiAliasing;

    public AntiAliasing AntiAliasing { get; }
    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();

    /// <summary>Opens the window, or logs why it could not and returns null.</summary>
    public static GameWindow? Open(WindowPlacement placement, Log log, AntiAliasing antiAliasing = AntiAliasing.EdgeSmoothing)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (antiAliasing == AntiAliasing.Multisample4x) flags |= ConfigFlags.Msaa4xHint;
        if (placement.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(placement.Width, placement.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Write($"Could not open a {placement.Width}×{placement.Height} window with OpenGL 3.3; is there a display (DISPLAY or WAYLAND_DISPLAY)?");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var window = new GameWindow(antiAliasing);
        if (placement is { Mode: WindowMode.Windowed, X: { } x, Y: { } y } && window.OnSomeMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        window.SwitchTo(placement.Mode, placement.Width, placement.Height);
        log.Write($"Window {window.Width}×{window.Height}, {placement.Mode.ToString().ToLowerInvariant()}, vsync {(placement.VSync ? "on" : "off")}, GL {Rlgl.GetVersion()}");
        return window;
    }

    /// <summary>The window's mode now.</summary>
    public WindowMode Mode =>
        Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless : WindowMode.Windowed;

    /// <summary>
    /// Puts the window in <paramref name="mode"/>; <paramref name="width"/> × <paramref name="height"/> is the window's size
    /// in windowed mode and the video mode in fullscreen. Every switch goes through windowed, as the two others are
    /// each undone by their own toggle.
    /// </summary>
    public void SwitchTo(WindowMode mode, int width, int height)
    {
        var now = Mode;
        if (now == mode)
        {
            if (mode != WindowMode.Borderless && Size() != (width, height)) Raylib.SetWindowSize(width, height);
            return;
        }
        if (now == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        else if (now == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(width, height);
        if (mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        else if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Turns vsync on or off while the window is open.</summary>
    public static void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>The size of the monitor the window is on, pixels.</summary>
    public static (int Width, int Height) MonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    // A place saved on another set of monitors may now be off every screen; the window is then left where the desktop puts it.
    private bool OnSomeMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X - 64 && y >= at.Y && x < at.X + Raylib.GetMonitorWidth(m) - 64 && y < at.Y + Raylib.GetMonitorHeight(m) - 64) return true;
        }
        return false;
    }

    /// <summary>The window's close button (or the desktop asking the window to close).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>F11 or Alt+Enter this frame: the player asks to switch between windowed and full screen.</summary>
    public static bool SwitchAsked()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
    }

    /// <summary>Where the window's top-left corner is on the desktop, pixels.</summary>
    public static (int X, int Y) Position()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y);
    }

    /// <summary>The window's own size (not the drawing's, which a high-density screen makes larger), pixels.</summary>
    public static (int Width, int Height) Size() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose() => Raylib.CloseWindow();
}

public enum AntiAliasing
{
    None,
    /// <summary>One full-screen pass over the finished scene (see <see cref="Rendering.EdgeSmoothing"/>).</summary>
    EdgeSmoothing,
    Multisample4x,
}
