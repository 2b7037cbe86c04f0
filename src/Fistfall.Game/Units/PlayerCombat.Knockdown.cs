/*
 * Lets the shared KnockdownSequence throw, lay down and raise the player through IKnockdownUnit.
 * Hit starts it by RestartKnockDownSequence, and the callbacks then move the state from KNOCKDOWN
 * to STANDUP to IDLE. The first two are in neither the default AttackStates nor HitableStates, so
 * presses and blows are ignored until StoodUp.
 */
using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

// Thrown off the feet: the fighter's part in the knockdown every unit shares.
public sealed partial class PlayerCombat : IKnockdownUnit
{
    // A new knockdown always stops the one before, so the one kept sequence is free to run again.
    private KnockdownSequence? keptKnockdown;

    public IEnumerator KnockDownSequence(GameObject? inflictor) => new KnockdownSequence(this).Begin(inflictor);

    private void RestartKnockDownSequence(GameObject? inflictor)
    {
        // Stopped before Begin rewinds it, as the one instance cannot run twice at once.
        if (keptKnockdown != null) StopRoutine(keptKnockdown);
        keptKnockdown ??= new KnockdownSequence(this);
        RunRoutine(keptKnockdown.Begin(inflictor));
    }

    Component IKnockdownUnit.Root => this;
    UnitAnimator? IKnockdownUnit.Bridge => animator;
    Rigidbody? IKnockdownUnit.Body => rb;
    DIRECTION IKnockdownUnit.Facing => currentDirection;
    float IKnockdownUnit.BodyRadius => capsule?.Radius ?? 0.3f;
    int IKnockdownUnit.GroundMask => 1 << EnvironmentLayer;
    float IKnockdownUnit.KnockbackSpeed => KnockbackForce;
    float IKnockdownUnit.LaunchSpeed => KnockdownUpForce;
    float IKnockdownUnit.LyingTime => KnockdownTimeout;
    float IKnockdownUnit.StandUpTime => KnockdownStandUpTime;

    bool IKnockdownUnit.OnGround() => IsGrounded();
    void IKnockdownUnit.QueueVelocity(Vector3 velocity) => SetVelocity(velocity);

    void IKnockdownUnit.KnockdownBegins()
    {
        State = UNITSTATE.KNOCKDOWN;
        ForgetBufferedPresses();
        animator?.StopAllRoutines();
        // A jump routine left running would take the end of the fall for its own landing and set
        // LAND in mid-knockdown.
        movement?.CancelJump();
    }

    /// <summary>
    /// PlayerMovement keeps a facing of its own; left unset, it could turn the body back.
    /// </summary>
    void IKnockdownUnit.FaceForKnockdown(DIRECTION dir)
    {
        currentDirection = dir;
        TurnToDir(dir);
        movement?.SetDirection(dir);
    }

    void IKnockdownUnit.KnockdownLanded() { }

    void IKnockdownUnit.StandUpBegins()
    {
        animator?.SetAnimatorTrigger(AnimatorParameters.StandUp);
        State = UNITSTATE.STANDUP;
    }

    void IKnockdownUnit.StoodUp() => State = UNITSTATE.IDLE;
}
