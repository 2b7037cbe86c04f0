namespace Fistfall.Game.Options;

/// <summary>How the desktop window stands.</summary>
public enum WindowMode
{
    /// <summary>A window with a frame, of the size the player chose.</summary>
    Windowed,
    /// <summary>The monitor given to the game at the chosen size (a video mode change).</summary>
    Fullscreen,
    /// <summary>A frameless window over the whole monitor: no mode change, quick to switch away from.</summary>
    Borderless,
}
