using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Utilities;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Thrown through the air, lying on the ground, struck while lying, and getting up.
public abstract partial class EnemyActions
{
    private WaitSeconds? knockdownWait;
    // Every enemy is knocked down and struck on the ground again and again; each keeps one of each
    // sequence from its first frame and runs it again instead of making a new one per blow.
    private Knockdown? keptKnockdown;
    private GroundStrike? keptGroundHit;

    public IEnumerator KnockDownSequence(GameObject? inflictor) => new Knockdown(this).Begin(inflictor);

    public IEnumerator GroundHit() => new GroundStrike(this).Begin();

    /// <summary>Makes the kept sequences now, while the enemy is being set up rather than mid-fight.</summary>
    protected void KeepSequences()
    {
        keptKnockdown ??= new Knockdown(this);
        keptGroundHit ??= new GroundStrike(this);
        // The time spent lying is rolled per enemy, so its wait is rarely one another enemy already made;
        // taken here, after the roll, the first knockdown finds it ready.
        Waits.Seconds(ref knockdownWait, KnockdownTimeout);
    }

    protected void RunKnockDownSequence(GameObject? inflictor)
    {
        if (keptKnockdown == null || IsRunningRoutine(keptKnockdown)) keptKnockdown = new Knockdown(this);
        RunRoutine(keptKnockdown.Begin(inflictor));
    }

    protected void RunGroundHit()
    {
        if (keptGroundHit == null || IsRunningRoutine(keptGroundHit)) keptGroundHit = new GroundStrike(this);
        RunRoutine(keptGroundHit.Begin());
    }

    /// <summary>Up and away from the attacker, down, a slide to a halt on the floor, a while lying, then up.</summary>
    private sealed class Knockdown(EnemyActions unit) : SteppedRoutine
    {
        private GameObject? inflictor;
        private DIRECTION dir;
        private Vector3 from;
        private float t;

        public Knockdown Begin(GameObject? by)
        {
            inflictor = by;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.enemyState = UNITSTATE.KNOCKDOWN;
                    step = 1;
                    return Yield(WaitForPhysicsStep.Instance);
                case 1:
                    dir = DIRECTION.Left;
                    if (inflictor != null && !inflictor.IsDestroyed)
                        dir = inflictor.Transform.Position.X <= u.Transform.Position.X ? DIRECTION.Right : DIRECTION.Left;
                    inflictor = null;
                    u.currentDirection = dir;
                    u.animator?.SetDirection(dir);
                    u.TurnToDir(dir);
                    u.animator?.SetAnimatorTrigger("KnockDown_Up");
                    step = 2;
                    goto case 2;
                case 2:
                    if (u.IsGrounded())
                    {
                        u.SetVelocity(new Vector3(-(int)dir * u.KnockbackForce, u.KnockdownUpForce, 0f));
                        return Yield(WaitForPhysicsStep.Instance);
                    }
                    step = 3;
                    goto case 3;
                case 3:
                    if ((u.rb?.Velocity.Y ?? -1f) >= 0f) return Yield(WaitForPhysicsStep.Instance);
                    u.animator?.SetAnimatorTrigger("KnockDown_Down");
                    step = 4;
                    goto case 4;
                case 4:
                    if (!u.IsGrounded()) return Yield(WaitForPhysicsStep.Instance);
                    u.animator?.SetAnimatorTrigger("KnockDown_End");
                    u.PlaySFXAtPosition("Drop");
                    u.animator?.SetAnimatorFloat("MovementSpeed", 0f);
                    u.animator?.ShowDustEffectLand();
                    u.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
                    u.Move(Vector3.Zero, 0f);
                    CamShake.OnMainCamera(u.World)?.Shake(0.3f);
                    u.animator?.ShowDustEffectLand();
                    t = 0f;
                    from = u.rb?.Velocity ?? Vector3.Zero;
                    step = 5;
                    goto case 5;
                case 5:
                    if (t < 1f)
                    {
                        const float speed = 2f;
                        var v = u.rb?.Velocity ?? Vector3.Zero;
                        var dt = u.Time.FixedDeltaTime;
                        u.SetVelocity(Vector3.Lerp(new Vector3(from.X, v.Y + u.World.Physics.Gravity.Y * dt, from.Z), new Vector3(0f, v.Y, 0f), t));
                        t += dt * speed;
                        return Yield(WaitForPhysicsStep.Instance);
                    }
                    u.Move(Vector3.Zero, 0f);
                    step = 6;
                    return Yield(Waits.Seconds(ref u.knockdownWait, u.KnockdownTimeout));
                case 6:
                    u.enemyState = UNITSTATE.STANDUP;
                    u.animator?.SetAnimatorTrigger("StandUp");
                    u.CallLater(nameof(Ready), u.standUpTime);
                    step = 7;
                    return false;
                default:
                    return false;
            }
        }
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
