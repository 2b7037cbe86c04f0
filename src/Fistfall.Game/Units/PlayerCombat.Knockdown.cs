using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Utilities;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;

namespace Fistfall.Game.Units;

// Thrown off the feet: up and away from the attacker, down, a slide, a while on the floor, then up again.
public sealed partial class PlayerCombat
{
    private WaitSeconds? knockdownWait, standUpWait;

    public IEnumerator KnockDownSequence(GameObject? inflictor)
    {
        State = UNITSTATE.KNOCKDOWN;
        animator?.StopAllRoutines();
        yield return WaitForPhysicsStep.Instance;

        var dir = inflictor != null && !inflictor.IsDestroyed && inflictor.Transform.Position.X > Transform.Position.X
            ? DIRECTION.Left : DIRECTION.Right;
        currentDirection = dir;
        TurnToDir(dir);
        if (movement != null)
        {
            movement.CancelJump();
            movement.SetDirection(dir);
        }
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
        CamShake.OnMainCamera(World)?.Shake(0.3f);
        animator?.ShowDustEffectLand();
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Transform.Position);

        var landing = rb?.Velocity ?? Vector3.Zero;
        var t = 0f;
        while (t < 1f)
        {
            var vy = rb?.Velocity.Y ?? 0f;
            SetVelocity(Vector3.Lerp(
                new Vector3(landing.X, vy + World.Physics.Gravity.Y * Time.FixedDeltaTime, landing.Z),
                new Vector3(0f, vy, 0f), t));
            t += Time.DeltaTime * 2f;
            yield return null;
        }

        SetVelocity(Vector3.Zero);
        yield return Waits.Seconds(ref knockdownWait, KnockdownTimeout);
        animator?.SetAnimatorTrigger("StandUp");
        State = UNITSTATE.STANDUP;
        yield return Waits.Seconds(ref standUpWait, KnockdownStandUpTime);
        State = UNITSTATE.IDLE;
    }
}
