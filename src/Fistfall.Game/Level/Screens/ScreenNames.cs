using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>The names the level's screens are opened by, spelled once.</summary>
public static class ScreenNames
{
    /// <summary>The level-failed panel.</summary>
    public const string GameOver = "GameOver";
    /// <summary>The level-complete panel.</summary>
    public const string LevelComplete = "LevelComplete";
    public const string TouchScreenControls = InputManager.TouchScreenControls;
    public const string Pause = "Pause";
    public const string PauseButton = "PauseButton";
    /// <summary>The bars, the help, the walk-on pointer and the frame counter; the level's start screen.</summary>
    public const string Hud = "HUD";
    /// <summary>The "ready" beat's words.</summary>
    public const string Ready = "Ready";
    /// <summary>The settings, opened over the pause panel.</summary>
    public const string Settings = "Settings";
}
