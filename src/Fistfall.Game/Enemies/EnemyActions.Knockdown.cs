using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Enemies;

// Thrown through the air, lying on the ground, struck while lying, and getting up: the enemy's part in
// the knockdown every unit shares.
public abstract partial class EnemyActions : IKnockdownUnit
{
    private WaitSeconds? knockdownWait;
    // Every enemy is knocked down and struck on the ground again and again; each keeps one of each
    // sequence from its first frame and runs it again instead of making a new one per blow.
    private KnockdownSequence? keptKnockdown;
    private GroundStrike? keptGroundHit;

    public IEnumerator KnockDownSequence(GameObject? inflictor) => new KnockdownSequence(this).Begin(inflictor);

    public IEnumerator GroundHit() => new GroundStrike(this).Begin();

    /// <summary>Makes the kept sequences now, while the enemy is being set up rather than mid-fight.</summary>
    protected void KeepSequences()
    {
        keptKnockdown ??= new KnockdownSequence(this);
        keptGroundHit ??= new GroundStrike(this);
        // Any enemy may be thrown; its flight's hit query is made now, not at the first throw mid-fight.
        thrownHits ??= new HitQuery();
        // The time spent lying is rolled per enemy, so its wait is rarely one another enemy already made;
        // taken here, after the roll, the first knockdown finds it ready.
        Waits.Seconds(ref knockdownWait, KnockdownTimeout);
        keptKnockdown.KeepWaits();
        keptClimb ??= new Climb(this);
        keptFallClear ??= new FallClear(this);
        if (rangedAttack != null && rangedProjectile.Length > 0) animator?.KeepThrown(rangedProjectile);
    }

    protected void RunKnockDownSequence(GameObject? inflictor)
    {
        if (keptKnockdown == null || IsRunningRoutine(keptKnockdown)) keptKnockdown = new KnockdownSequence(this);
        RunRoutine(keptKnockdown.Begin(inflictor, thrown: thrownImpact != null));
    }

    Component IKnockdownUnit.Root => this;
    UnitAnimator? IKnockdownUnit.Bridge => animator;
    Rigidbody? IKnockdownUnit.Body => rb;
    DIRECTION IKnockdownUnit.Facing => currentDirection;
    float IKnockdownUnit.BodyRadius => capsule == null ? 0.3f : CapsuleBounds().Radius;
    int IKnockdownUnit.GroundMask => CollisionLayer;
    float IKnockdownUnit.KnockbackSpeed => KnockbackSpeedNow;
    float IKnockdownUnit.LaunchSpeed => KnockdownUpForce;
    float IKnockdownUnit.LyingTime => KnockdownTimeout;
    float IKnockdownUnit.StandUpTime => standUpTime;

    bool IKnockdownUnit.OnGround() => IsGrounded();
    void IKnockdownUnit.QueueVelocity(Vector3 velocity) => SetVelocity(velocity);
    void IKnockdownUnit.KnockdownBegins() => enemyState = UNITSTATE.KNOCKDOWN;

    void IKnockdownUnit.FaceForKnockdown(DIRECTION dir)
    {
        currentDirection = dir;
        animator?.SetDirection(dir);
        TurnToDir(dir);
    }

    void IKnockdownUnit.KnockdownLanded()
    {
        animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
        enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
    }

    void IKnockdownUnit.StandUpBegins()
    {
        enemyState = UNITSTATE.STANDUP;
        animator?.SetAnimatorTrigger(AnimatorParameters.StandUp);
    }

    void IKnockdownUnit.StoodUp() => Ready();

    protected void RunGroundHit()
    {
        if (keptGroundHit == null || IsRunningRoutine(keptGroundHit)) keptGroundHit = new GroundStrike(this);
        RunRoutine(keptGroundHit.Begin());
    }

    /// <summary>Struck while lying: a while longer on the floor, then up unless the blow was the last.</summary>
    private sealed class GroundStrike(EnemyActions unit) : SteppedRoutine
    {

        public GroundStrike Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.CancelCalls();
                    u.PlaySFXAtPosition("EnemyGroundPunchHit");
                    u.animator?.SetAnimatorTrigger("GroundHit");
                    step = 1;
                    Current = Waits.Seconds(ref u.knockdownWait, u.KnockdownTimeout);
                    return true;
                case 1:
                    if (!u.isDead) u.animator?.SetAnimatorTrigger("StandUp");
                    u.CallLater(nameof(Ready), u.standUpTime);
                    step = 2;
                    return false;
                default:
                    return false;
            }
        }
    }
}
