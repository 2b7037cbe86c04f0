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

    /// <summary>Depth, in metres from the target's lane, at which an enemy passes the target to reach its other side.</summary>
    private const float PassDepth = 1.1f;
    /// <summary>Nearer than this, in metres, two enemies step apart.</summary>
    private const float PersonalSpace = 1f;

    /// <summary>
    /// Walks to <paramref name="place"/> (a spot of the crowd around the target), passing the target in depth
    /// rather than through it and keeping clear of the other enemies; stands once there.
    /// </summary>
    public void WalkToPlace(Vector3 place, float arriveWithin = 0.25f)
    {
        LookAtTarget(target?.Transform);
        if (target == null) return;
        var here = Transform.Position;
        var t = target.Transform.Position;
        var to = new Vector3(place.X - here.X, 0f, place.Z - here.Z);
        var placeSide = place.X >= t.X ? 1 : -1;
        var mySide = here.X >= t.X ? 1 : -1;
        var passing = mySide != placeSide && MathF.Abs(here.X - t.X) < 1.6f;
        if (passing)
        {
            // Out of the target's lane first, toward the depth the place lies at, then past it in that lane.
            var zSide = place.Z >= t.Z ? 1f : -1f;
            var passLane = t.Z + zSide * (PassDepth + 0.1f) - here.Z;
            to = MathF.Abs(here.Z - t.Z) < PassDepth ? new Vector3(to.X * 0.25f, 0f, passLane) : new Vector3(to.X, 0f, passLane);
        }
        to += Separation(here);

        if (!passing && to.LengthSquared() < arriveWithin * arriveWithin)
        {
            enemyState = Units.UNITSTATE.IDLE;
            Move(Vector3.Zero, 0f);
            animator?.SetAnimatorFloat("MovementSpeed", 0f);
            return;
        }

        enemyState = Units.UNITSTATE.WALK;
        moveDirection = to;
        var grounded = IsGrounded();
        if (grounded && !WallSpotted() && !PitfallSpotted())
        {
            var dir = MathX.Normalized(to);
            // Backing off is slower and played as a step back.
            var backing = Vector3.Dot(dir, new Vector3(t.X - here.X, 0f, t.Z - here.Z)) < 0f;
            Move(dir, backing ? walkBackwardSpeed : walkSpeed);
            var speed = (rb?.Velocity ?? Vector3.Zero).LengthSquared();
            animator?.SetAnimatorFloat("MovementSpeed", backing ? -speed : speed);
            return;
        }
        if (grounded && wallspotted && TryClimb(to)) return;
        Move(Vector3.Zero, 0f);
        animator?.SetAnimatorFloat("MovementSpeed", 0f);
    }

    /// <summary>A step away from every other enemy standing too near, stronger the nearer it is.</summary>
    private Vector3 Separation(Vector3 here)
    {
        var push = Vector3.Zero;
        foreach (var other in EnemyManager.activeEnemies)
        {
            if (other == GameObject || other.IsDestroyed || !other.ActiveInHierarchy) continue;
            var d = here - other.Transform.Position;
            d.Y = 0f;
            var dist = d.Length();
            if (dist >= PersonalSpace) continue;
            push += dist < 1e-4f ? new Vector3(0f, 0f, 0.5f) : d / dist * (PersonalSpace - dist);
        }
        return push;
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

    private (Vector3 Center, float HalfHeight, float Radius) CapsuleBounds() => Footing.Bounds(capsule!);
}
