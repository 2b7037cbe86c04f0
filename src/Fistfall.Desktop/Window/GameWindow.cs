using Fistfall.Desktop.CommandLine;
using Fistfall.Engine;
using Raylib_cs;

namespace Fistfall.Desktop.Window;

/// <summary>
/// The program's one window: resizable, fullscreen on F11 or Alt+Enter. Edges are smoothed by our own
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
    public static GameWindow? Open(LaunchOptions options, Log log, bool vsync = true, AntiAliasing antiAliasing = AntiAliasing.EdgeSmoothing)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (antiAliasing == AntiAliasing.Multisample4x) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Write($"Could not open a {options.Width}×{options.Height} window with OpenGL 3.3; is there a display (DISPLAY or WAYLAND_DISPLAY)?");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var window = new GameWindow(antiAliasing);
        if (options.Fullscreen) window.ToggleFullscreen();
        log.Write($"Window {window.Width}×{window.Height}, {(options.Fullscreen ? "fullscreen" : "windowed")}, GL {Rlgl.GetVersion()}");
        return window;
    }

    /// <summary>The window's close button (or the desktop asking the window to close).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Call once a frame: switches fullscreen on F11 or Alt+Enter.</summary>
    public void HandleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
    }

    /// <summary>A borderless window over the whole monitor: no video mode change, quick to switch back.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Dispose() => Raylib.CloseWindow();
}

public enum AntiAliasing
{
    None,
    /// <summary>One full-screen pass over the finished scene (see <see cref="Rendering.EdgeSmoothing"/>).</summary>
    EdgeSmoothing,
    Multisample4x,
}
