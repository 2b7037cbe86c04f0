using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Fistfall.Engine.Physics;

/// <summary>
/// One simulated body: a <see cref="Rigidbody"/> with the colliders it carries, or a single static collider.
/// Shared, not copied, by Instantiate. A rigid body switched off keeps its wrapper for the next time it is
/// switched on (see <see cref="Renew"/>).
/// </summary>
internal sealed class PhysicsBody(JRigidBody sim, Rigidbody? owner, Transform follows) : ISharedAsset
{
    public JRigidBody Sim { get; private set; } = sim;

    /// <summary>The component that owns the body; null for the body of one static collider.</summary>
    public Rigidbody? Owner { get; } = owner;

    /// <summary>The transform the body's pose comes from and, for a moving body, goes back to.</summary>
    public Transform Follows { get; } = follows;

    public readonly List<ColliderBinding> Colliders = new();

    /// <summary>
    /// The collider on the body's own object whose centre the simulated body is built around, so that it
    /// needs no offset shape: contact tests against a plain shape are markedly cheaper, and most bodies are
    /// one unit capsule.
    /// </summary>
    public ColliderBinding? Primary;

    /// <summary>Where the simulated body's origin sits in the local frame of <see cref="Follows"/>, unrotated.</summary>
    public Vector3 Anchor;

    /// <summary>Version of <see cref="Follows"/> the body last agreed with; anything newer was game code moving it.</summary>
    public int SeenVersion;

    /// <summary>A kinematic body being carried to where game code put its transform during this step.</summary>
    public bool Sweeping;
    public JVector VelocityBeforeSweep;
    public JVector AngularVelocityBeforeSweep;

    public bool IsStatic => Owner == null;

    /// <summary>A wrapper made ahead for a body switched off, with room for its colliders; it stands for no simulated body until <see cref="Renew"/>.</summary>
    public static PhysicsBody Spare(Rigidbody owner, int colliders)
    {
        var spare = new PhysicsBody(null!, owner, owner.Transform);
        spare.Colliders.EnsureCapacity(colliders);
        return spare;
    }

    /// <summary>Makes a wrapper left by a body switched off stand for a new simulated body, as a new one would.</summary>
    public PhysicsBody Renew(JRigidBody sim)
    {
        Sim = sim;
        Colliders.Clear();
        Primary = null;
        Anchor = Vector3.Zero;
        SeenVersion = 0;
        Sweeping = false;
        VelocityBeforeSweep = AngularVelocityBeforeSweep = JVector.Zero;
        return this;
    }

    public void ApplyMotionType()
    {
        if (Owner == null) return;
        var kept = Sim.Velocity;
        Sim.MotionType = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Sim.Velocity = kept;
        if (!Owner.IsKinematic) RefreshMass();
    }

    public void ApplyMotionAxes()
    {
        if (Owner == null) return;
        Sim.AllowedMotion = Owner.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (Owner.FreezeRotation) Sim.AngularVelocity = JVector.Zero;
    }

    public void RefreshMass()
    {
        if (Owner == null) return;
        // Inertia comes from the shapes; the total is scaled to the mass the game asked for.
        Sim.SetMassInertia(Owner.Mass);
    }

    public void AddForce(Vector3 force)
    {
        JVector f = force;
        Sim.AddForce(f);
    }

    /// <summary>Puts the body where its transform is now, keeping its velocity.</summary>
    public void TeleportToTransform()
    {
        Sim.Position = OriginAtTransform();
        Sim.Orientation = Follows.Rotation;
        SeenVersion = Follows.Version;
    }

    /// <summary>Where the simulated body belongs for the transform's current pose.</summary>
    public Vector3 OriginAtTransform() => Follows.Position + Vector3.Transform(Anchor, Follows.Rotation);

    /// <summary>Where the transform belongs for the simulated body's current pose.</summary>
    public Vector3 TransformPositionAtBody(Quaternion rotation) => (Vector3)Sim.Position - Vector3.Transform(Anchor, rotation);
}
