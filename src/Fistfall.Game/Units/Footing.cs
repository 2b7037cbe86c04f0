using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Units;

/// <summary>
/// What a unit stands on, asked the same way for the fighters and the enemies: a wall beside the body is
/// not ground, a short drop is a step down, and only a real gap is a cliff.
/// </summary>
public static class Footing
{
    /// <summary>How far below the soles ground still counts as under the feet, in metres.</summary>
    public const float GroundReach = 0.1f;

    /// <summary>The deepest drop a unit walks down without treating it as a cliff, in metres.</summary>
    public const float StepDownHeight = 1.6f;

    // The probe is narrower than the body, so a wall the body leans on never reaches it; on a ledge it
    // still finds the top until most of the foot is over the edge.
    private const float ProbeShare = 0.7f;

    /// <summary>The capsule in world space, its scale applied: centre, half height and radius, in metres.</summary>
    public static (Vector3 Center, float HalfHeight, float Radius) Bounds(CapsuleCollider capsule)
    {
        var scale = capsule.Transform.LossyScale;
        var radius = capsule.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        var halfHeight = MathF.Max(capsule.Height * MathF.Abs(scale.Y), 2f * radius) * 0.5f;
        return (capsule.Transform.TransformPoint(capsule.Center), halfHeight, radius);
    }

    /// <summary>The capsule's soles (the bottom of its rounded end) and its radius, in world space.</summary>
    public static (Vector3 Feet, float Radius) Soles(CapsuleCollider capsule)
    {
        var (center, halfHeight, radius) = Bounds(capsule);
        return (center - new Vector3(0f, halfHeight, 0f), radius);
    }

    /// <summary>True when ground on <paramref name="layerMask"/> lies under the capsule's soles.</summary>
    public static bool IsGrounded(PhysicsWorld physics, CapsuleCollider capsule, int layerMask)
    {
        var (feet, radius) = Soles(capsule);
        var r = radius * ProbeShare;
        return physics.CheckSphere(feet + new Vector3(0f, r - GroundReach, 0f), r, layerMask);
    }

    /// <summary>
    /// True when the ground <paramref name="ahead"/> of the soles falls away deeper than
    /// <paramref name="stepDown"/> metres (or is missing): a gap a unit must not walk into.
    /// </summary>
    public static bool IsCliff(PhysicsWorld physics, Vector3 feet, Vector3 ahead, int layerMask, float stepDown = StepDownHeight)
    {
        const float above = 0.3f;
        var origin = feet + ahead + new Vector3(0f, above, 0f);
        return !physics.Raycast(origin, -Vector3.UnitY, above + stepDown, layerMask, out _);
    }
}
