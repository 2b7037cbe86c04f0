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
    // A new knockdown always stops the one before, so the one kept sequence is free to run again.
    private Knockdown? keptKnockdown;

    public IEnumerator KnockDownSequence(GameObject? inflictor) => new Knockdown(this).Begin(inflictor);

    private void RestartKnockDownSequence(GameObject? inflictor)
    {
        if (keptKnockdown != null) StopRoutine(keptKnockdown);
        keptKnockdown ??= new Knockdown(this);
        RunRoutine(keptKnockdown.Begin(inflictor));
    }

    private sealed class Knockdown(PlayerCombat unit) : SteppedRoutine
    {
        private GameObject? inflictor;
        private DIRECTION dir;
        private Vector3 landing;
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
                    u.State = UNITSTATE.KNOCKDOWN;
                    u.animator?.StopAllRoutines();
                    step = 1;
                    return Yield(WaitForPhysicsStep.Instance);
                case 1:
                    dir = inflictor != null && !inflictor.IsDestroyed && inflictor.Transform.Position.X > u.Transform.Position.X
                        ? DIRECTION.Left : DIRECTION.Right;
                    inflictor = null;
                    u.currentDirection = dir;
                    u.TurnToDir(dir);
                    if (u.movement != null)
                    {
                        u.movement.CancelJump();
                        u.movement.SetDirection(dir);
                    }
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
                    CamShake.OnMainCamera(u.World)?.Shake(0.3f);
                    u.animator?.ShowDustEffectLand();
                    GlobalAudioPlayer.PlaySFXAtPosition("Drop", u.Transform.Position);
                    landing = u.rb?.Velocity ?? Vector3.Zero;
                    t = 0f;
                    step = 5;
                    goto case 5;
                case 5:
                    if (t < 1f)
                    {
                        var vy = u.rb?.Velocity.Y ?? 0f;
                        u.SetVelocity(Vector3.Lerp(
                            new Vector3(landing.X, vy + u.World.Physics.Gravity.Y * u.Time.FixedDeltaTime, landing.Z),
                            new Vector3(0f, vy, 0f), t));
                        t += u.Time.DeltaTime * 2f;
                        return Yield(null);
                    }
                    u.SetVelocity(Vector3.Zero);
                    step = 6;
                    return Yield(Waits.Seconds(ref u.knockdownWait, u.KnockdownTimeout));
                case 6:
                    u.animator?.SetAnimatorTrigger("StandUp");
                    u.State = UNITSTATE.STANDUP;
                    step = 7;
                    return Yield(Waits.Seconds(ref u.standUpWait, u.KnockdownStandUpTime));
                case 7:
                    u.State = UNITSTATE.IDLE;
                    step = 8;
                    return false;
                default:
                    return false;
            }
        }
    }
}
