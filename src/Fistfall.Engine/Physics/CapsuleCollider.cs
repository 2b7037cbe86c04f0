using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>An upright capsule along the object's local Y axis: the body of every unit.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    /// <summary>Full height from the bottom of the lower cap to the top of the upper one; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set { height = value; GeometryChanged(); }
    }

    internal override RigidBodyShape CreateGeometry(Vector3 scale)
    {
        var (r, length) = WorldSize(scale);
        return new ColliderCapsuleShape(this, r, length);
    }

    internal override void ResizeGeometry(RigidBodyShape geometry, Vector3 scale)
    {
        var (r, length) = WorldSize(scale);
        var capsule = (CapsuleShape)geometry;
        capsule.Radius = r;
        capsule.Length = length;
    }

    private (float Radius, float Length) WorldSize(Vector3 scale)
    {
        var r = AtLeastTiny(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        var h = MathF.Abs(height * scale.Y);
        return (r, MathF.Max(0f, h - 2f * r));
    }
}
