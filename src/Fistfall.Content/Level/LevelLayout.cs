using Fistfall.Content.Stages;

namespace Fistfall.Content.Level;

/// <summary>
/// One street to fight along: its look, its length in metres, its waves (each a string of enemy letters, see
/// <see cref="Fistfall.Content.Enemies.EnemyKinds.OfLetter"/>), its gaps and raised floors as fractions of the way along, and how many enemies may
/// strike at once.
/// </summary>
public sealed record LevelLayout(StageThemeId Theme, float Length, string[] Waves, int MaxAttackers)
{
    /// <summary>Where a gap (a pit, the water, a track) lies, as a fraction 0 … 1 of the street; empty for none.</summary>
    public float[] GapsAt { get; init; } = [];

    /// <summary>Raised floors: (from, to) as fractions of the street, height in metres.</summary>
    public (float From, float To, float Height)[] Raised { get; init; } = [];

    /// <summary>Weapons lie in every area up to this wave index (exclusive); fewer on harder streets.</summary>
    public int WeaponAreas { get; init; } = int.MaxValue;

    /// <summary>Number of enemies in all waves together.</summary>
    public int EnemyCount => Waves.Sum(w => w.Length);
}
