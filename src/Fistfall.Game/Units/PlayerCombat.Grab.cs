using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Units;

// The hold: walking into an enemy takes hold of it; held, punch knees it, punch with the stick throws it
// forward or behind, jump vaults over it. It breaks free after a while, or the moment its holder is hit.
public sealed partial class PlayerCombat : IThrower
{
    /// <summary>The knee driven into the held enemy.</summary>
    public DamageObject? KneeData;
    /// <summary>The last knee of a hold, which floors the held enemy and ends the hold.</summary>
    public DamageObject? KneeFinishData;
    /// <summary>The throw out in front: the held enemy is floored and flies on the way the fighter looks.</summary>
    public DamageObject? ThrowForwardData;
    /// <summary>The throw over the shoulder: the held enemy is floored and flies on behind the fighter.</summary>
    public DamageObject? ThrowBackwardData;
    /// <summary>What a thrown body deals each enemy it lands on, flooring it.</summary>
    public DamageObject? ThrowImpactData;
    /// <summary>How near an enemy must be, in metres along the street between the two, for walking into it to take hold.</summary>
    public float grabReach = 0.8f;
    /// <summary>How far off the fighter's lane, in metres of depth, an enemy may stand to be taken hold of.</summary>
    public float grabLane = 0.35f;
    /// <summary>Seconds a held enemy stays held before it breaks free.</summary>
    public float grabHoldTime = 1.5f;
    /// <summary>Knees in one hold; the last of them floors the held enemy.</summary>
    public int kneesPerHold = 3;
    /// <summary>Seconds the vault over the held enemy takes.</summary>
    public float vaultTime = 0.45f;
    /// <summary>Height of the vault's arc above the floor, metres: clear of a held enemy's head.</summary>
    public float vaultHeight = 2.3f;

    /// <summary>Raised with the number floored so far when a body this fighter threw lands on other enemies.</summary>
    public event Action<int>? ThrownIntoGroup;

    private EnemyActions? held;
    private float heldUntil;
    private int knees;
    // The side the held enemy is on: the fighter faces it whatever the stick says.
    private DIRECTION holdSide;
    private bool throwingBehind;
    // A press made during a knee, for the moment the hold takes up again.
    private INPUTACTION holdPressWaiting;

    /// <summary>The enemy held now, or null.</summary>
    public EnemyActions? HeldEnemy => held;

    void IThrower.ThrowLandedOn(int floored) => ThrownIntoGroup?.Invoke(floored);

    /// <summary>Per frame: keep the hold honest, or take hold of the enemy walked into.</summary>
    private void UpdateGrab()
    {
        if (held != null)
        {
            // Whatever took the fighter out of the hold (a grab of its own, a blow) has let the held one go too.
            var holding = State is UNITSTATE.GRAB or UNITSTATE.KNEE or UNITSTATE.THROW or UNITSTATE.VAULT;
            if (!holding || held.IsDestroyed || held.isDead || held.enemyState != UNITSTATE.GRABBED) LetGo();
            else if (State == UNITSTATE.GRAB && Time.GameTime >= heldUntil) LetGo();
            return;
        }
        if (!isDead && isGrounded && State == UNITSTATE.WALK && KneeData != null) TryGrab();
    }

    private void TryGrab()
    {
        var stickX = movement?.inputDirection.X ?? 0f;
        if (stickX == 0f) return;
        // The stick's x walks the other way along the world's x (screen-right is −x).
        var toward = stickX > 0f ? -1f : 1f;
        var here = Transform.Position;
        EnemyActions? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in EnemyManager.activeEnemies)
        {
            if (enemy.IsDestroyed) continue;
            var d = enemy.Transform.Position - here;
            var along = d.X * toward;
            if (along <= 0f || along > grabReach || MathF.Abs(d.Z) > grabLane || along >= best) continue;
            if (enemy.GetComponent<EnemyAI>() is not { CanBeGrabbed: true } ai) continue;
            best = along;
            nearest = ai;
        }
        if (nearest != null) Grab(nearest);
    }

    private void Grab(EnemyActions enemy)
    {
        movement?.StopRunning();
        CancelCalls();
        ForgetBufferedPresses();
        held = enemy;
        knees = 0;
        heldUntil = Time.GameTime + grabHoldTime;
        holdSide = enemy.Transform.Position.X > Transform.Position.X ? DIRECTION.Left : DIRECTION.Right;
        currentDirection = holdSide;
        TurnToDir(holdSide);
        SetVelocity(Vector3.Zero);
        State = UNITSTATE.GRAB;
        animator?.SetAnimatorBool(AnimatorParameters.Grabbing, true);
        enemy.Grabbed(GameObject);
    }

    /// <summary>The hold ends where it stands: the enemy is on its own feet again, the fighter too unless mid-blow.</summary>
    private void LetGo()
    {
        var enemy = held;
        held = null;
        holdPressWaiting = INPUTACTION.NONE;
        animator?.SetAnimatorBool(AnimatorParameters.Grabbing, false);
        if (enemy is { IsDestroyed: false }) enemy.Released();
        if (State == UNITSTATE.GRAB) State = UNITSTATE.IDLE;
    }

    /// <summary>A press while holding: a knee, a throw the way the stick points, or the vault; during a knee it waits.</summary>
    private void HoldPress(INPUTACTION action)
    {
        if (State == UNITSTATE.KNEE)
        {
            if (action is INPUTACTION.PUNCH or INPUTACTION.JUMP) holdPressWaiting = action;
            return;
        }
        if (State != UNITSTATE.GRAB) return;
        if (action == INPUTACTION.JUMP)
        {
            Vault();
            return;
        }
        if (action != INPUTACTION.PUNCH) return;
        var stickX = movement?.inputDirection.X ?? 0f;
        if (MathF.Abs(stickX) > 0.5f) Throw(behind: Facing.FromHorizontal(stickX, holdSide) != holdSide);
        else Knee();
    }

    private void Knee()
    {
        var last = knees + 1 >= kneesPerHold;
        var d = last && KneeFinishData is { IsUsable: true } ? KneeFinishData : KneeData;
        if (d is not { IsUsable: true }) return;
        knees++;
        currentDirection = holdSide;
        doAttack(d, UNITSTATE.KNEE, INPUTACTION.PUNCH);
    }

    private void Throw(bool behind)
    {
        var d = behind ? ThrowBackwardData : ThrowForwardData;
        if (d is not { IsUsable: true }) return;
        throwingBehind = behind;
        currentDirection = holdSide;
        doAttack(d, UNITSTATE.THROW, INPUTACTION.PUNCH);
        // A throw is no link of a chain.
        attackNum = -1;
    }

    /// <summary>The throw's moment: the held enemy leaves the hands, floored and flying.</summary>
    private void ReleaseIntoThrow()
    {
        var enemy = held!;
        held = null;
        animator?.SetAnimatorBool(AnimatorParameters.Grabbing, false);
        if (throwingBehind)
        {
            // Swung over the shoulder: it comes down on the far side of the fighter and flies on away from it.
            var from = enemy.Transform.Position;
            var here = Transform.Position;
            enemy.PlaceHeld(new Vector3(here.X - (from.X - here.X), from.Y, from.Z));
        }
        targetHit = true;
        enemy.Thrown(this, lastAttack!, ThrowImpactData);
        Landed(1);
    }

    /// <summary>After a knee the hold takes up again; a throw whose moment never came throws now.</summary>
    private bool ReadyInHold()
    {
        if (State == UNITSTATE.THROW && held != null) ReleaseIntoThrow();
        if (State != UNITSTATE.KNEE || held == null) return false;
        currentDirection = holdSide;
        TurnToDir(holdSide);
        State = UNITSTATE.GRAB;
        var waiting = holdPressWaiting;
        holdPressWaiting = INPUTACTION.NONE;
        if (waiting != INPUTACTION.NONE) HoldPress(waiting);
        return true;
    }

    private void Vault()
    {
        if (held == null) return;
        State = UNITSTATE.VAULT;
        animator?.SetAnimatorTrigger(AttackTriggers.Vault);
        RunRoutine(VaultOver(held));
    }

    /// <summary>
    /// Over the held enemy on an arc to the same distance on its far side, the body out of the way of every query
    /// meanwhile; then the hold takes up again from there. A vault is rare, so the routine is made each time.
    /// </summary>
    private IEnumerator VaultOver(EnemyActions enemy)
    {
        var from = Transform.Position;
        var pivot = enemy.Transform.Position;
        var to = new Vector3(pivot.X + (pivot.X - from.X), from.Y, from.Z);
        if (capsule != null) capsule.Enabled = false;
        for (var t = 0f; t < 1f;)
        {
            t = MathF.Min(1f, t + Time.FixedDeltaTime / vaultTime);
            var at = Vector3.Lerp(from, to, t) + Vector3.UnitY * (4f * vaultHeight * t * (1f - t));
            if (rb != null)
            {
                rb.Position = at;
                rb.Velocity = Vector3.Zero;
            }
            else Transform.Position = at;
            yield return WaitForPhysicsStep.Instance;
        }
        if (capsule != null) capsule.Enabled = true;
        if (State != UNITSTATE.VAULT) yield break;
        if (held == null)
        {
            State = UNITSTATE.IDLE;
            yield break;
        }
        holdSide = (DIRECTION)(-(int)holdSide);
        currentDirection = holdSide;
        TurnToDir(holdSide);
        movement?.SetDirection(holdSide);
        held.Grabbed(GameObject);
        State = UNITSTATE.GRAB;
    }
}
