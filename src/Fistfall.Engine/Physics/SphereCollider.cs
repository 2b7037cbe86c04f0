/*
 * Gives the simulation a sphere sized from the local radius and the object's scale, using one
 * formula for creating and resizing.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>A ball; a stretched object keeps it round at its largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    internal override RigidBodyShape CreateGeometry(Vector3 scale) => new ColliderSphereShape(this, WorldRadius(scale));

    internal override void ResizeGeometry(RigidBodyShape geometry, Vector3 scale) => ((SphereShape)geometry).Radius = WorldRadius(scale);

    /// <summary>
    /// Absolute values make a mirrored axis count by its size: radius 0.5 at scale (1, -3, 2)
    /// passes 1.5 to AtLeastTiny.
    /// </summary>
    private float WorldRadius(Vector3 scale) =>
        AtLeastTiny(radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
}
