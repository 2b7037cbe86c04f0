using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Where a live collider sits in the simulation: the body it belongs to and its shapes. Shared, not
/// copied, by Instantiate; a copy of a live collider drops it when it is created.
/// </summary>
internal sealed class ColliderBinding(Collider owner, PhysicsBody body, RigidBodyShape geometry, RigidBodyShape proxy) : ISharedAsset
{
    public Collider Owner { get; } = owner;
    public PhysicsBody Body { get; } = body;

    /// <summary>The plain shape whose size follows the collider.</summary>
    public RigidBodyShape Geometry { get; } = geometry;

    /// <summary>What the body carries: the geometry itself, or the geometry offset within a moving body.</summary>
    public RigidBodyShape Proxy { get; } = proxy;

    /// <summary>The collider's transform version when its pose was last handed to the simulation.</summary>
    public int SeenVersion;

    /// <summary>World scale the geometry was sized for.</summary>
    public Vector3 Scale;

    /// <summary>Pose of the collider's centre within its moving body.</summary>
    public Vector3 Offset;
    public Quaternion OffsetRotation = Quaternion.Identity;
}
