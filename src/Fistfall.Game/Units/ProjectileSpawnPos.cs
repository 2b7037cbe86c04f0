using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>Marks where on a held weapon projectiles appear.</summary>
public sealed class ProjectileSpawnPos : Component
{
}
