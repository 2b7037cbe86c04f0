using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Enemies;

// Walking and the look at the ground ahead. All of it queues a velocity for the next physics step.
public abstract partial class EnemyActions
{
    private readonly Collider[] wallBuffer = new Collider[4];

    /// <summary>How far inside the hit box's reach in depth an engaging enemy's lane stays.</summary>
    private const float EngageLaneMargin = 0.15f;

    public void Move(Vector3 vector, float speed)
    {
        if (NoMovementStates.Contains(enemyState))
        {
            fixedVelocity = Vector3.Zero;
        }
        else
        {
            var vy = rb?.Velocity.Y ?? 0f;
            // Keep falling while walking: the queued velocity replaces the body's, gravity included.
            fixedVelocity = new Vector3(vector.X * speed, vy + World.Physics.Gravity.Y * Time.FixedDeltaTime, vector.Z * speed);
        }
        updateVelocity = true;
    }

    public void WalkTo(float proximityRange, float movementMargin)
    {
        LookAtTarget(target?.Transform);
        enemyState = Units.UNITSTATE.WALK;
        if (target == null) return;

        // An engaging enemy must end up where its blows reach: a lane as deep as the hit box's half depth
        // or more would leave it standing beside the target for ever, close in distance but never in range.
        var engaging = enemyTactic == ENEMYTACTIC.ENGAGE;
        var lane = engaging ? Math.Clamp(ZSpread, 0f, MathF.Min(attackRangeDistance, hitZRange * 0.5f - EngageLaneMargin)) : ZSpread;
        var diff = target.Transform.Position - (Transform.Position + new Vector3(0f, 0f, lane));
        var outOfDepth = engaging && MathF.Abs(target.Transform.Position.Z - Transform.Position.Z) >= hitZRange * 0.5f;

        if (distance >= proximityRange || outOfDepth)
        {
            moveDirection = new Vector3(diff.X, 0f, diff.Z);
            if (IsGrounded() && !WallSpotted() && !PitfallSpotted())
            {
                Move(MathX.Normalized(moveDirection), walkSpeed);
                animator?.SetAnimatorFloat("MovementSpeed", (rb?.Velocity ?? Vector3.Zero).LengthSquared());
                return;
            }
        }
        else if (distance <= proximityRange - movementMargin)
        {
            moveDirection = new Vector3(-diff.X, 0f, 0f);
            if (IsGrounded() && !WallSpotted() && !PitfallSpotted())
            {
                Move(MathX.Normalized(moveDirection), walkBackwardSpeed);
                animator?.SetAnimatorFloat("MovementSpeed", -(rb?.Velocity ?? Vector3.Zero).LengthSquared());
                return;
            }
        }

        Move(Vector3.Zero, 0f);
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
    }

    public bool IsGrounded()
    {
        if (capsule == null) return isGrounded = false;
        var (c, halfHeight, radius) = CapsuleBounds();
        isGrounded = World.Physics.CheckCapsule(c, c + new Vector3(0f, -(halfHeight - 0.1f), 0f), radius, CollisionLayer);
        return isGrounded;
    }

    public bool WallSpotted()
    {
        if (capsule == null) return wallspotted = false;
        var (c, _, radius) = CapsuleBounds();
        var at = c + MathX.Normalized(moveDirection) * lookaheadDistance;
        wallspotted = World.Physics.OverlapSphere(at, radius, wallBuffer, CollisionLayer) > 0;
        return wallspotted;
    }

    public bool PitfallSpotted()
    {
        if (ignoreCliffs) return cliffSpotted = false;
        var radius = capsule == null ? 0f : CapsuleBounds().Radius;
        var d = (radius + lookaheadDistance) * MathX.Normalized(moveDirection).X;
        var origin = Transform.Position + new Vector3(d, 0.3f, 0f);
        cliffSpotted = !World.Physics.Raycast(origin, -Vector3.UnitY, 1f, CollisionLayer, out _);
        return cliffSpotted;
    }

    private (Vector3 Center, float HalfHeight, float Radius) CapsuleBounds()
    {
        var c = capsule!;
        var scale = c.Transform.LossyScale;
        var radius = c.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var halfHeight = MathF.Max(c.Height * MathF.Abs(scale.Y), 2f * radius) * 0.5f;
        return (c.Transform.TransformPoint(c.Center), halfHeight, radius);
    }
}
