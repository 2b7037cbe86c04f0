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

    public IEnumerator KnockDownSequence(GameObject? inflictor)
    {
        enemyState = UNITSTATE.KNOCKDOWN;
        yield return WaitForPhysicsStep.Instance;

        var dir = DIRECTION.Left;
        if (inflictor != null && !inflictor.IsDestroyed)
            dir = inflictor.Transform.Position.X <= Transform.Position.X ? DIRECTION.Right : DIRECTION.Left;
        currentDirection = dir;
        animator?.SetDirection(dir);
        TurnToDir(dir);
        animator?.SetAnimatorTrigger("KnockDown_Up");

        while (IsGrounded())
        {
            SetVelocity(new Vector3(-(int)dir * KnockbackForce, KnockdownUpForce, 0f));
            yield return WaitForPhysicsStep.Instance;
        }
        while ((rb?.Velocity.Y ?? -1f) >= 0f) yield return WaitForPhysicsStep.Instance;

        animator?.SetAnimatorTrigger("KnockDown_Down");
        while (!IsGrounded()) yield return WaitForPhysicsStep.Instance;

        animator?.SetAnimatorTrigger("KnockDown_End");
        PlaySFXAtPosition("Drop");
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
        animator?.ShowDustEffectLand();
        enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        Move(Vector3.Zero, 0f);
        CamShake.OnMainCamera(World)?.Shake(0.3f);
        animator?.ShowDustEffectLand();

        var t = 0f;
        const float speed = 2f;
        var from = rb?.Velocity ?? Vector3.Zero;
        while (t < 1f)
        {
            var v = rb?.Velocity ?? Vector3.Zero;
            var step = Time.FixedDeltaTime;
            SetVelocity(Vector3.Lerp(new Vector3(from.X, v.Y + World.Physics.Gravity.Y * step, from.Z), new Vector3(0f, v.Y, 0f), t));
            t += step * speed;
            yield return WaitForPhysicsStep.Instance;
        }

        Move(Vector3.Zero, 0f);
        yield return Waits.Seconds(ref knockdownWait, KnockdownTimeout);

        enemyState = UNITSTATE.STANDUP;
        animator?.SetAnimatorTrigger("StandUp");
        CallLater(nameof(Ready), standUpTime);
    }

    public IEnumerator GroundHit()
    {
        CancelCalls();
        PlaySFXAtPosition("EnemyGroundPunchHit");
        animator?.SetAnimatorTrigger("GroundHit");
        yield return Waits.Seconds(ref knockdownWait, KnockdownTimeout);
        if (!isDead) animator?.SetAnimatorTrigger("StandUp");
        CallLater(nameof(Ready), standUpTime);
    }
}
