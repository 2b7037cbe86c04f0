using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// Walking and the look at the ground ahead. All of it queues a velocity for the next physics step.
public abstract partial class EnemyActions
{
    private readonly Collider[] wallBuffer = new Collider[4];

    /// <summary>How far inside the hit box's reach in depth an engaging enemy's lane stays.</summary>
    private const float EngageLaneMargin = 0.15f;

    public void Move(Vector3 vector, float speed)
    {
        // Keep falling, walking or not: the queued velocity replaces the body's, gravity included.
        var vy = (rb?.Velocity.Y ?? 0f) + World.Physics.Gravity.Y * Time.FixedDeltaTime;
        fixedVelocity = NoMovementStates.Contains(enemyState)
            ? new Vector3(0f, vy, 0f)
            : new Vector3(vector.X * speed, vy, vector.Z * speed);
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
            var grounded = IsGrounded();
            if (grounded && !WallSpotted() && !PitfallSpotted())
            {
                Move(MathX.Normalized(moveDirection), walkSpeed);
                animator?.SetAnimatorFloat("MovementSpeed", (rb?.Velocity ?? Vector3.Zero).LengthSquared());
                return;
            }
            // A raised floor the target stands on is no wall: up it goes.
            if (grounded && wallspotted && TryClimb(moveDirection)) return;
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

    public bool IsGrounded() => isGrounded = capsule != null && Footing.IsGrounded(World.Physics, capsule, CollisionLayer);

    public bool WallSpotted()
    {
        if (capsule == null) return wallspotted = false;
        var (c, _, radius) = CapsuleBounds();
        var at = c + MathX.Normalized(moveDirection) * lookaheadDistance;
        wallspotted = World.Physics.OverlapSphere(at, radius, wallBuffer, CollisionLayer) > 0;
        return wallspotted;
    }

    /// <summary>A real gap ahead along <see cref="moveDirection"/>; a drop of a step or a loading dock is walked down.</summary>
    public bool PitfallSpotted() => cliffSpotted = CliffToward(moveDirection);

    /// <summary>True when the ground falls away into a gap just past the body in the direction <paramref name="heading"/>.</summary>
    public bool CliffToward(Vector3 heading)
    {
        if (ignoreCliffs) return false;
        var radius = capsule == null ? 0f : CapsuleBounds().Radius;
        var ahead = new Vector3((radius + lookaheadDistance) * MathX.Normalized(heading).X, 0f, 0f);
        return Footing.IsCliff(World.Physics, Transform.Position, ahead, CollisionLayer);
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
