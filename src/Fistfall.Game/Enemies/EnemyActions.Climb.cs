using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Enemies;

// Getting up onto a raised floor the target stands on: a hop with its own take-off, flight and landing,
// so no place low enough to jump onto ever keeps the player out of reach.
public abstract partial class EnemyActions
{
    /// <summary>The highest ledge an enemy hops up onto, in metres above its feet.</summary>
    public float climbHeight = 1.2f;

    /// <summary>How much higher than the feet the target must stand before a ledge is worth climbing, in metres.</summary>
    private const float ClimbWorthIt = 0.25f;

    private Climb? keptClimb;

    /// <summary>
    /// Starts a hop onto the ledge ahead along <paramref name="heading"/> when it is low enough, has room on
    /// top and the target stands up there. Returns whether the hop began.
    /// </summary>
    public bool TryClimb(Vector3 heading)
    {
        if (capsule == null || rb == null || target == null || !IsGrounded()) return false;
        var feet = Transform.Position;
        if (target.Transform.Position.Y < feet.Y + ClimbWorthIt) return false;
        var (_, _, radius) = CapsuleBounds();
        var d = MathX.Normalized(new Vector3(heading.X, 0f, heading.Z));
        if (d == Vector3.Zero) return false;
        var over = feet + d * (radius * 2f + lookaheadDistance + 0.2f) + new Vector3(0f, climbHeight + 0.3f, 0f);
        if (!World.Physics.Raycast(over, -Vector3.UnitY, climbHeight + 0.3f, CollisionLayer, out var top)) return false;
        var height = top.Point.Y - feet.Y;
        if (height < ClimbWorthIt || height > climbHeight) return false;
        // Room to stand on top: nothing where the body will be.
        var c = top.Point + new Vector3(0f, radius + 0.05f, 0f);
        if (World.Physics.CheckCapsule(c, c + new Vector3(0f, 1.8f - 2f * radius, 0f), radius * 0.9f, CollisionLayer)) return false;

        keptClimb ??= new Climb(this);
        RunRoutine(keptClimb.Begin(d, height));
        return true;
    }

    private sealed class Climb(EnemyActions unit) : SteppedRoutine
    {
        private const float Clearance = 0.3f;
        private const float MaxTime = 1.5f;
        private Vector3 heading;
        private float upSpeed, t;
        private WaitSeconds? landWait;

        public Climb Begin(Vector3 dir, float height)
        {
            heading = dir;
            upSpeed = MathF.Sqrt(2f * MathF.Abs(unit.World.Physics.Gravity.Y) * (height + Clearance));
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.enemyState = UNITSTATE.JUMPING;
                    u.animator?.SetAnimatorFloat(AnimatorParameters.MovementSpeed, 0f);
                    u.animator?.SetAnimatorBool(AnimatorParameters.isGrounded, false);
                    u.animator?.SetAnimatorTrigger(AnimatorParameters.JumpUp);
                    u.SetVelocity(new Vector3(heading.X * 0.3f, upSpeed, heading.Z * 0.3f));
                    t = 0f;
                    step = 1;
                    return Yield(WaitForPhysicsStep.Instance);
                case 1:
                {
                    // Up beside the face of the ledge, then forward over it once the feet are clear.
                    var v = u.rb?.Velocity ?? Vector3.Zero;
                    var forward = v.Y < upSpeed * 0.5f ? 1.8f : 0.3f;
                    u.SetVelocity(new Vector3(heading.X * forward, v.Y, heading.Z * forward));
                    t += u.Time.FixedDeltaTime;
                    if (t < MaxTime && (t < 0.15f || !u.IsGrounded())) return Yield(WaitForPhysicsStep.Instance);
                    u.SetVelocity(new Vector3(0f, u.rb?.Velocity.Y ?? 0f, 0f));
                    u.animator?.SetAnimatorBool(AnimatorParameters.isGrounded, true);
                    step = 2;
                    return Yield(Waits.Seconds(ref landWait, 0.2f));
                }
                case 2:
                    step = 3;
                    u.Ready();
                    return false;
                default:
                    return false;
            }
        }
    }
}
