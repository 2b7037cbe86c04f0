namespace Fistfall.Game.Options;

/// <summary>How hard the streets fight back; see <see cref="DifficultyRule"/> for what each changes.</summary>
public enum Difficulty
{
    Easy,
    Normal,
    Hard,
}
