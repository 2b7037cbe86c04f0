using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>Put on a cleared wave's box: the player walking into it starts the next wave, and the box goes.</summary>
public sealed class AreaColliderTrigger : Component
{
    public EnemyWaveSystem? EnemyWaveSystem;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player) return;
        EnemyWaveSystem?.StartNewWave();
        World.Destroy(GameObject);
    }
}
