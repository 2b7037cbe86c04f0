using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Conditions;

namespace Fistfall.Game.Units;

// Taking blows: the guard, plain hits, knockdowns, and the end of the fight.
public sealed partial class PlayerCombat
{
    private static readonly string[] hitTriggers = ["Hit1", "Hit2"];

    public void Hit(DamageObject d)
    {
        var now = Time.GameTime;
        // A body on the floor after the last blow takes no more: no reaction, no sound, no second death.
        if (isDead || now < LastHitTime + hitThreshold || !HitableStates.Contains(State)) return;
        // A blow on the holder looses the hold before anything else.
        if (held != null) LetGo();

        CancelCalls();
        CamShake.OnMainCamera(World)?.Shake(0.1f);

        var facing = d.inflictor != null && isFacingTarget(d.inflictor);
        if (State == UNITSTATE.DEFEND && !d.DefenceOverride && (facing || blockAttacksFromBehind))
        {
            animator?.ShowDefendEffect();
            PlayAtChest(defenceHitSFX);
            Push(facing ? -hitKnockBackForce : hitKnockBackForce);
            return;
        }

        animator?.SetAnimatorBool("Defend", false);
        // Taken before they were won back, the special's hit points are gone.
        if (health is { IsDestroyed: false }) health.ForfeitRecoverable();
        // A press waiting for the punch to end was made before the blow; it must not fire by itself after it.
        ForgetBufferedPresses();
        hitKnockDownCount = now - LastHitTime < hitKnockDownResetTime ? hitKnockDownCount + 1 : 1;
        LastHitTime = now;
        var floors = hitKnockDownCount >= knockdownHitCount || !IsGrounded() || d.knockDown;
        BlowImpact.Land(World, d, GameObject, animator, HitQuery.ImpactPoint(d, Transform, capsule?.Radius ?? 0.3f, capsule?.Height ?? 1.8f), floors);

        if (health is { IsDestroyed: false })
        {
            health.SubstractHealth(d.damage);
            if (health.CurrentHp == 0) return;
        }

        if (floors)
        {
            hitKnockDownCount = 0;
            RestartKnockDownSequence(d.inflictor);
            PlayAtChest(d.hitSFX);
            PlayAtChest(knockdownVoiceSFX);
            return;
        }

        animator?.SetAnimatorTrigger(hitTriggers[World.Random.Range(1, 3) - 1]);
        SetVelocity(Vector3.Zero);
        State = UNITSTATE.HIT;
        Push(facing ? -1.5f : 1.5f);
        PlayAtChest(d.hitSFX);
        PlayAtChest(hitVoiceSFX);
        CallLater(nameof(Ready), hitRecoveryTime);
    }

    public void Death()
    {
        if (isDead) return;
        if (held != null) LetGo();
        isDead = true;
        ForgetBufferedPresses();
        StopAllRoutines();
        animator?.StopAllRoutines();
        CancelCalls();
        SetVelocity(Vector3.Zero);
        PlayAtChest(DeathVoiceSFX);
        animator?.SetAnimatorBool("Death", true);
        EnemyManager.PlayerHasDied();
        // A level won before this death stays won: its completion goes on and no fail panel comes.
        if (LevelOutcome.In(World).Decide(LevelResult.Lost)) StartRoutine(ReStartLevel());
    }

    public IEnumerator ReStartLevel()
    {
        yield return new WaitSeconds(2f);
        var screens = World.FindFirst<IDeathScreens>();
        if (screens == null) yield break;
        screens.FadeOut(1.3f, 0f);
        yield return new WaitSeconds(1.3f);
        screens.DisableAllScreens();
        screens.ShowMenu(Level.Screens.ScreenNames.GameOver);
        World.Store.SetInt(Progression.ProgressKeys.GameCondition, Progression.ProgressKeys.ConditionDefeated);
    }

    /// <summary>Drops the combo presses made during the last attack.</summary>
    private void ForgetBufferedPresses() => continuePunchCombo = continueKickCombo = false;

    /// <summary>The push of the bridge, started on the bridge so a knockdown can stop it.</summary>
    private void Push(float force)
    {
        if (animator == null) return;
        animator.currentDirection = currentDirection;
        animator.AddForce(force);
    }

    private void PlayAtChest(string sfx) => GlobalAudioPlayer.PlaySFXAtPosition(sfx, Transform.Position + Vector3.UnitY);
}
