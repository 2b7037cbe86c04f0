using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// The shield: every blow from the front meets it, whatever the enemy is doing; a blow from behind, or one no
// guard stops (a throw), gets through.
public abstract partial class EnemyActions
{
    /// <summary>Carries a shield that stops every blow from the side it faces while the enemy stands.</summary>
    public bool shieldFront;

    /// <summary>Whether the shield takes <paramref name="d"/>: it comes from the front, and a guard may stop it.</summary>
    public bool ShieldCovers(DamageObject d)
    {
        if (d.DefenceOverride || d.inflictor is not { IsDestroyed: false } from) return false;
        if (enemyState is not (UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.DEFEND or UNITSTATE.ATTACK)) return false;
        // The way the body actually faces, which turns at its own pace, not the way it means to face.
        var facing = MathF.Sign(Transform.Forward.Z);
        var side = MathF.Sign(from.Transform.Position.X - Transform.Position.X);
        return facing != 0 && side == facing;
    }
}
