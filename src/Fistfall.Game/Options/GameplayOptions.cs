namespace Fistfall.Game.Options;

/// <summary>How the fight plays and looks for this player. Every default is the game as it was made.</summary>
public sealed class GameplayOptions
{
    /// <summary>How hard the streets fight back (see <see cref="DifficultyRule"/>).</summary>
    public Difficulty Difficulty = Difficulty.Normal;
    /// <summary>How far the camera shakes on heavy blows, percent of the authored shake.</summary>
    public int ScreenShake = 100;
    /// <summary>The white-hot flash where a blow lands.</summary>
    public bool HitFlash = true;
    /// <summary>The slow motion of a finishing blow.</summary>
    public bool SlowMotion = true;
    /// <summary>Holding punch or kick keeps attacking, so the combo runs without tapping.</summary>
    public bool HoldToRepeat;
    /// <summary>The guard is raised by one press and lowered by the next, instead of held.</summary>
    public bool ToggleGuard;
    /// <summary>Health bars and the pickups' glint in colours that read apart without telling red from green.</summary>
    public bool ColourBlindPalette;
    /// <summary>The HUD's words and numbers drawn larger.</summary>
    public bool LargeHudText;
    /// <summary>No sky drift and no camera sway: the picture moves only when the fight does.</summary>
    public bool ReducedMotion;
}
