using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Where a live collider sits in the simulation: the body it belongs to and its shapes. Shared, not
/// copied, by Instantiate; a copy of a live collider drops it when it is created. A collider taken out of the
/// simulation keeps its last binding, shapes and all, for the next time it goes in (see <see cref="Renew"/>).
/// </summary>
internal sealed class ColliderBinding(Collider owner, PhysicsBody body, RigidBodyShape geometry, RigidBodyShape proxy) : ISharedAsset
{
    public Collider Owner { get; } = owner;
    public PhysicsBody Body { get; private set; } = body;

    /// <summary>The plain shape whose size follows the collider.</summary>
    public RigidBodyShape Geometry { get; private set; } = geometry;

    /// <summary>What the body carries: the geometry itself, or the geometry offset within a moving body.</summary>
    public RigidBodyShape Proxy { get; private set; } = proxy;

    /// <summary>Puts a binding its collider kept into a body again, as a new binding would be.</summary>
    public ColliderBinding Renew(PhysicsBody body, RigidBodyShape geometry, RigidBodyShape proxy)
    {
        Body = body;
        Geometry = geometry;
        Proxy = proxy;
        SeenVersion = 0;
        Offset = Vector3.Zero;
        OffsetRotation = Quaternion.Identity;
        return this;
    }

    /// <summary>The collider's transform version when its pose was last handed to the simulation.</summary>
    public int SeenVersion;

    /// <summary>World scale the geometry was sized for.</summary>
    public Vector3 Scale;

    /// <summary>Pose of the collider's centre within its moving body.</summary>
    public Vector3 Offset;
    public Quaternion OffsetRotation = Quaternion.Identity;
}
