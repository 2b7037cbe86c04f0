namespace Fistfall.Game.Options;

/// <summary>
/// Everything the player sets: their controls, volumes, display and the fight's accessibility. A new instance holds
/// the defaults, which are the game as it was before it had settings.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The version of the options file this game writes; a file of a higher version is left alone.</summary>
    public const int CurrentVersion = 1;

    /// <summary>Every player's keys and the pad's buttons.</summary>
    public ControlBindings Controls = new();
    /// <summary>The volumes.</summary>
    public AudioOptions Audio = new();
    /// <summary>The window.</summary>
    public DisplayOptions Display = new();
    /// <summary>The difficulty and the accessibility switches.</summary>
    public GameplayOptions Gameplay = new();
}
