using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Starting an attack and delivering it at the moment the animation says the blow lands.
public abstract partial class EnemyActions
{
    private readonly HitQuery hits = new();
    private PlayerMovement? targetMovement;
    private GameObject? targetMovementOf;

    public void ATTACK()
    {
        if (AttackList.Length == 0) return;
        if (!AttackPlayerAirborne && TargetMovement() is { jumpInProgress: true }) return;

        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0f);
        LookAtTarget(target?.Transform);
        TurnToDir(currentDirection);

        int i;
        if (PickRandomAttack)
        {
            i = World.Random.Range(0, AttackList.Length);
            AttackCounter = i;
        }
        else
        {
            // Scene data may leave the counter past a shortened list.
            i = AttackCounter = (int)((uint)AttackCounter % (uint)AttackList.Length);
        }

        if (!PickRandomAttack) AttackCounter = (AttackCounter + 1) % AttackList.Length;
        StartAttack(AttackList[i]);
    }

    /// <summary>Plays <paramref name="attack"/> and frees the enemy again when its duration is over.</summary>
    private void StartAttack(DamageObject attack)
    {
        animator?.SetAnimatorTrigger(attack.animTrigger);
        lastAttackTime = Time.GameTime;
        lastAttack = attack;
        attack.inflictor = GameObject;
        CallLater(nameof(Ready), attack.duration);
    }

    public void CheckForHit()
    {
        if (lastAttack == null) return;
        hits.Strike(World, lastAttack, GameObject, Transform.Position, (int)currentDirection, hitZRange, HitLayerMask);
    }

    private PlayerMovement? TargetMovement()
    {
        if (target != targetMovementOf)
        {
            targetMovementOf = target;
            targetMovement = target?.GetComponent<PlayerMovement>();
        }
        return targetMovement;
    }
}
