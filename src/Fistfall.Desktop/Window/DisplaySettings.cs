using Fistfall.Engine;
using Fistfall.Game.Options;
using Raylib_cs;

namespace Fistfall.Desktop.Window;

/// <summary>
/// The player's display settings on the open window: the mode, the size, vsync and the frame cap follow every change
/// from the settings screen at once, F11 and Alt+Enter switch between windowed and borderless and are remembered,
/// and at exit the window's own size, place and mode are kept for the next run (except what the command line decided
/// for this one).
/// </summary>
public sealed class DisplaySettings : IDisposable
{
    private readonly GameWindow window;
    private readonly OptionsStore options;
    private readonly WindowPlacement placement;
    private readonly Log log;
    private WindowMode mode;
    private (int Width, int Height) size;
    private bool vsync;
    private int cap = -1;
    // Writing the window's own state back into the options must not be applied to the window again.
    private bool remembering;

    /// <summary>Follows the player's display settings on <paramref name="window"/>, opened as <paramref name="placement"/> says.</summary>
    public DisplaySettings(GameWindow window, OptionsStore options, WindowPlacement placement, Log log)
    {
        this.window = window;
        this.options = options;
        this.placement = placement;
        this.log = log;
        // The window opened as the placement said; from here on only a change the player makes moves it, so a size
        // or mode the command line gave this run stays until the player picks another.
        var saved = options.Current.Display;
        (mode, size, vsync) = (saved.Mode, (saved.Width, saved.Height), placement.VSync);
        options.Follow(Apply);
    }

    /// <summary>The sizes the display page offers: the usual ones that fit this monitor, and the monitor's own.</summary>
    public static WindowSizes Sizes()
    {
        var (width, height) = GameWindow.MonitorSize();
        return width > 0 && height > 0 ? WindowSizes.ForMonitor(width, height) : WindowSizes.Common;
    }

    /// <summary>Once a frame: F11 or Alt+Enter switches between windowed and borderless, and the choice is kept.</summary>
    public void HandleKeys()
    {
        if (!GameWindow.SwitchAsked()) return;
        var next = window.Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        options.Change(o => o.Display.Mode = next);
    }

    private void Apply(GameOptions current)
    {
        if (remembering) return;
        var d = current.Display;
        if (d.VSync != vsync)
        {
            vsync = d.VSync;
            GameWindow.SetVSync(vsync);
        }
        if (d.Mode != mode || (d.Width, d.Height) != size)
        {
            mode = d.Mode;
            size = (d.Width, d.Height);
            window.SwitchTo(mode, d.Width, d.Height);
            log.Write($"Window {window.Width}×{window.Height}, {mode.ToString().ToLowerInvariant()}");
        }
        if (d.FrameCap != cap)
        {
            cap = d.FrameCap;
            Raylib.SetTargetFPS(cap);
        }
    }

    /// <summary>Keeps the window as the player left it (its size and place only while windowed) for the next run.</summary>
    public void Dispose()
    {
        options.Unfollow(Apply);
        var now = window.Mode;
        var (width, height) = GameWindow.Size();
        var (x, y) = GameWindow.Position();
        remembering = true;
        options.Change(o =>
        {
            var d = o.Display;
            if (!placement.ModeFromCommandLine || now != placement.Mode) d.Mode = now;
            if (now != WindowMode.Windowed) return;
            if (!placement.SizeFromCommandLine || (width, height) != (placement.Width, placement.Height)) (d.Width, d.Height) = (width, height);
            (d.X, d.Y) = (x, y);
        });
        remembering = false;
    }
}
