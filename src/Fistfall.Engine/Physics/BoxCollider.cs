/*
 * Supplies the box geometry that the physics world simulates for this collider, sized from local
 * edge lengths times world scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>A box, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    internal override RigidBodyShape CreateGeometry(Vector3 scale) => new ColliderBoxShape(this, WorldSize(scale));

    /// <summary>
    /// The cast holds for shapes made by CreateGeometry above.
    /// </summary>
    internal override void ResizeGeometry(RigidBodyShape geometry, Vector3 scale) => ((BoxShape)geometry).Size = WorldSize(scale);

    /// <summary>
    /// Size (1, 2, 0) at scale (-2, 1, 1) becomes (2, 2, 0.0001).
    /// </summary>
    private Jitter2.LinearMath.JVector WorldSize(Vector3 scale) =>
        new(AtLeastTiny(size.X * scale.X), AtLeastTiny(size.Y * scale.Y), AtLeastTiny(size.Z * scale.Z));
}
