/*
 * Resolves a blow against the enemy. Hit first filters out blows the current state can't take,
 * then interrupts whatever the enemy was doing, and only after that picks one outcome: block,
 * death, ground hit, knockdown or stagger. Each outcome moves enemyState on, so the order of the
 * checks decides which one wins.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Receiving a blow: ignore it, block it, or take it as a hit, a knockdown or a hit on the ground.
public abstract partial class EnemyActions
{
    private HealthSystem? health;
    private bool healthLooked;

    public void Hit(DamageObject d)
    {
        if (isDead || !HitableStates.Contains(enemyState)) return;
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED && !d.isGroundAttack) return;

        // This runs before the guard check, so even a blocked blow cancels a pending Ready, frees
        // a held target and restarts the attack interval.
        CancelCalls();
        StopAllRoutines();
        animator?.StopAllRoutines();
        LetGo();
        Move(Vector3.Zero, 0f);
        lastAttackTime = Time.GameTime;

        // With shieldFront set, ShieldCovers alone decides and no dice are rolled. Otherwise the
        // roll is 0 to 99, so a defendChance of 30 blocks on 0 to 29.
        if (shieldFront ? ShieldCovers(d) : !d.DefenceOverride && defendableStates.Contains(enemyState) && World.Random.Range(0, 100) < defendChance)
        {
            Defend();
            return;
        }

        PlaySFXAtPosition(d.hitSFX);
        BlowImpact.Land(World, d, GameObject, animator, HitQuery.ImpactPoint(d, Transform, capsule?.Radius ?? 0.3f, capsule?.Height ?? 1.8f), d.knockDown);
        CamShake.OnMainCamera(World)?.Shake(0.1f);
        if (d.slowMotionEffect) CamSlowMotionDelay.OnMainCamera(World)?.StartSlowMotionDelay(0.2f);

        var hp = Health();
        if (hp != null)
        {
            hp.SubstractHealth(d.damage);
            // Stops here at zero so that no later step overwrites the death state with a stagger
            // or knockdown.
            if (hp.CurrentHp == 0) return;
        }

        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED)
        {
            StopAllRoutines();
            enemyState = UNITSTATE.GROUNDHIT;
            RunGroundHit();
            return;
        }

        // A missing inflictor, or one at the same X, counts as Right.
        var inflictorX = d.inflictor?.Transform.Position.X;
        TurnToDir(inflictorX is { } ix && ix > Transform.Position.X ? DIRECTION.Left : DIRECTION.Right);
        if (d.knockDown)
        {
            RunKnockDownSequence(d.inflictor);
            return;
        }

        animator?.SetAnimatorTrigger(HitTrigger());
        // Held fast, it reels in its holder's hands: no push, no recovery of its own; the holder lets go.
        if (enemyState == UNITSTATE.GRABBED) return;
        enemyState = UNITSTATE.HIT;
        LookAtTarget(d.inflictor?.Transform);
        animator?.AddForce(-KnockbackForce);
        if (enemyTactic != ENEMYTACTIC.ENGAGE) EnemyManager.setAgressive(GameObject);
        // Another accepted blow cancels this call, so recovery is counted from the latest one.
        CallLater(nameof(Ready), hitRecoveryTime);
    }

    public void Defend()
    {
        enemyState = UNITSTATE.DEFEND;
        animator?.ShowDefendEffect();
        animator?.SetAnimatorTrigger("Defend");
        GlobalAudioPlayer.PlaySFX("DefendHit");
        if (animator != null) animator.currentDirection = currentDirection;
    }

    private HealthSystem? Health()
    {
        // A null result is remembered too; only a destroyed component is looked up again.
        if (!healthLooked || health is { IsDestroyed: true })
        {
            healthLooked = true;
            health = GetComponent<HealthSystem>();
        }
        return health;
    }
}
