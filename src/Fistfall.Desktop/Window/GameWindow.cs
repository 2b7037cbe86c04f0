using Fistfall.Desktop.CommandLine;
using Fistfall.Engine;
using Raylib_cs;

namespace Fistfall.Desktop.Window;

/// <summary>
/// The program's one window: resizable, anti-aliased when the GL offers it, fullscreen on F11 or Alt+Enter.
/// Escape belongs to the game; only the window's close button (or the game) ends the program.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Fistfall";

    private GameWindow(bool antiAliased) => AntiAliased = antiAliased;

    public bool AntiAliased { get; }
    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();

    /// <summary>Opens the window, or logs why it could not and returns null.</summary>
    public static GameWindow? Open(LaunchOptions options, Log log, bool vsync = true, bool antiAlias = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (antiAlias) flags |= ConfigFlags.Msaa4xHint;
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
        var window = new GameWindow((flags & ConfigFlags.Msaa4xHint) != 0);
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
