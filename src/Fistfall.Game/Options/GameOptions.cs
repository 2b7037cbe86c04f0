namespace Fistfall.Game.Options;

/// <summary>
/// Everything the player sets: their controls, volumes, display and the fight's accessibility. A new instance holds
/// the defaults, which are the game as it was before it had settings.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The version of the options file this game writes; a file of a higher version is left alone.</summary>
    public const int CurrentVersion = 1;

    public ControlBindings Controls = new();
    public AudioOptions Audio = new();
    public DisplayOptions Display = new();
    public GameplayOptions Gameplay = new();

    public GameOptions Clone() => new()
    {
        Controls = Controls.Clone(),
        Audio = Audio.Clone(),
        Display = Display.Clone(),
        Gameplay = Gameplay.Clone(),
    };
}
