namespace Fistfall.Game.Options;

/// <summary>How the window shows the game. The program reads these at start and keeps the window's own changes in them.</summary>
public sealed class DisplayOptions
{
    /// <summary>The frame caps the settings offer, frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The HUD scales the settings offer, percent of its layout's own size.</summary>
    public static readonly int[] UiScales = [80, 90, 100, 110, 125, 150];

    /// <summary>The window's first size, pixels.</summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Windowed, fullscreen or borderless.</summary>
    public WindowMode Mode = WindowMode.Windowed;
    /// <summary>The window's size in windowed mode (the video mode's in fullscreen), pixels.</summary>
    public int Width = DefaultWidth;
    /// <summary>Pixels.</summary>
    public int Height = DefaultHeight;
    /// <summary>Where the window's top-left corner was left on the desktop, pixels; null centres it.</summary>
    public int? X;
    /// <summary>Pixels from the desktop's top; null centres the window.</summary>
    public int? Y;
    /// <summary>Frames wait for the monitor's refresh.</summary>
    public bool VSync = true;
    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FrameCap = 60;
    /// <summary>The HUD's size, percent of its layout's own (the menus fill the window whatever it is).</summary>
    public int UiScale = 100;
}
