using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// The throw from a distance: the animation spawns the projectile, which carries the attack to the target.
public abstract partial class EnemyActions : IProjectileThrower
{
    /// <summary>An attack thrown from a distance, or null for an enemy that only fights close.</summary>
    public DamageObject? rangedAttack;
    /// <summary>The nearest a target may be for a throw, in metres along the stage.</summary>
    public float rangedAttackMinDistance = 2.5f;
    /// <summary>The farthest a target may be for a throw, in metres along the stage.</summary>
    public float rangedAttackMaxDistance = 6f;
    /// <summary>Seconds from one attack to the next throw.</summary>
    public float rangedAttackInterval = 2.5f;
    /// <summary>How far off the thrower's own lane, in metres of depth, a target may stand to be thrown at.</summary>
    public float rangedAttackLane = 0.3f;
    /// <summary>
    /// The resource the ranged attack's animation throws; one is made while the enemy is set up, so that its
    /// first throw, mid-fight, makes nothing new.
    /// </summary>
    public string rangedProjectile = "";

    /// <summary>Throws at the target when it stands in the thrower's lane at throwing distance. Returns whether it did.</summary>
    public bool TryRangedAttack()
    {
        if (rangedAttack is not { IsUsable: true } attack || target == null) return false;
        if (Time.GameTime - lastAttackTime <= rangedAttackInterval) return false;
        if (!AttackPlayerAirborne && TargetMovement() is { jumpInProgress: true }) return false;
        var d = target.Transform.Position - Transform.Position;
        var along = MathF.Abs(d.X);
        if (along < rangedAttackMinDistance || along > rangedAttackMaxDistance || MathF.Abs(d.Z) > rangedAttackLane) return false;
        if (MathF.Abs(d.Y) > 0.5f) return false;
        if (!EnemyManager.MayStrike(this)) return false;

        SquareUp();
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
        StartAttack(attack);
        return true;
    }

    DIRECTION IProjectileThrower.ThrowDirection => currentDirection;
    DamageObject? IProjectileThrower.ThrownAttack => lastAttack;
    Vector3 IProjectileThrower.ThrowOrigin =>
        Transform.Position + new Vector3((int)currentDirection * 0.45f, lastAttack?.collHeight ?? 1.3f, 0f);
    string IProjectileThrower.ThrowTargetTag => Tags.Player;
}
