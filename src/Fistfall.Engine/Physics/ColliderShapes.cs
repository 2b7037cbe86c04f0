using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fistfall.Engine.Physics;

/// <summary>A simulation shape that knows which collider it stands for, so filters and queries can map back.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class ColliderBoxShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderSphereShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderCapsuleShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>Places a collider's shape inside a body that carries several, or off the body's origin.</summary>
internal sealed class ColliderOffsetShape(Collider collider, RigidBodyShape inner) : TransformedShape(inner, JVector.Zero, JMatrix.Identity), IColliderShape
{
    public Collider Collider { get; } = collider;
}
