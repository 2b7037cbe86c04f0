using Fistfall.Engine;

namespace Fistfall.Game.Enemies;

/// <summary>
/// The level's waves of enemies. For now only the limit of attackers is here, which the enemy manager reads;
/// the waves themselves arrive with the level-play work.
/// </summary>
public sealed class EnemyWaveSystem : Component
{
    public int MaxAttackers = 3;
}
