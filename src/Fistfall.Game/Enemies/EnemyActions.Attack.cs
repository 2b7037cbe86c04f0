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
        if (!EnemyManager.MayStrike(this)) return;

        SquareUp();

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

    /// <summary>Stops, faces the target at once and takes the attacking state: the first frame of every attack.</summary>
    private void SquareUp()
    {
        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0f);
        LookAtTarget(target?.Transform);
        TurnToDir(currentDirection);
    }

    /// <summary>
    /// Plays <paramref name="attack"/> and, when <paramref name="readyAtEnd"/>, frees the enemy again when its
    /// duration is over (a move that ends itself says when instead).
    /// </summary>
    private void StartAttack(DamageObject attack, bool readyAtEnd = true)
    {
        animator?.SetAnimatorTrigger(attack.animTrigger);
        lastAttackTime = Time.GameTime;
        lastAttack = attack;
        attack.inflictor = GameObject;
        if (readyAtEnd) CallLater(nameof(Ready), attack.duration);
    }

    /// <summary>
    /// Every attack record the enemy fights with: its list, its throw, its rush and its grab, each once. The rules
    /// that make a street or a difficulty harder scale them all alike. Made at set-up, never mid-fight.
    /// </summary>
    public IEnumerable<DamageObject> EveryAttack()
    {
        foreach (var a in AttackList) yield return a;
        if (rangedAttack != null && Array.IndexOf(AttackList, rangedAttack) < 0) yield return rangedAttack;
        if (rush != null) yield return rush.attack;
        if (grabAttack != null) yield return grabAttack;
    }

    public void CheckForHit()
    {
        if (lastAttack == null) return;
        if (lastAttack == grabAttack)
        {
            TakeHold(lastAttack);
            return;
        }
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
