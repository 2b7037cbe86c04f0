using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Fistfall.Engine.Physics;

/// <summary>
/// A solid or trigger volume on its object's layer. Without a <see cref="Rigidbody"/> on the object or an
/// ancestor it is static; with one it moves with that body. It is in the simulation only while it is
/// enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what enters it and never pushes anything.</summary>
    public bool isTrigger;

    private Vector3 center;

    internal ColliderBinding? Binding;
    internal int PhysicsId;

    private protected Collider() { }

    /// <summary>Middle of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider (or one not in the world).</summary>
    public Rigidbody? AttachedRigidbody => LiveBinding?.Body.Owner;

    /// <summary>
    /// The world box around the collider as it stands now, moves made since the last step included. A collider
    /// out of the simulation (disabled, inactive, a template) has an empty box at its object's position.
    /// </summary>
    public Bounds Bounds =>
        LiveBinding != null && GameObject.World is { } w ? w.Physics.BoundsOf(LiveBinding) : new Bounds(IsAttached ? Transform.Position : Vector3.Zero, Vector3.Zero);

    /// <summary>Whether the collider is in the simulation now: queries and triggers can find it.</summary>
    public bool IsInSimulation => LiveBinding != null;

    // A copy made by Instantiate of a live collider carries the original's binding; it is not ours.
    internal ColliderBinding? LiveBinding => Binding is { } b && b.Owner == this ? b : null;

    // The binding of its last time in the simulation, kept for the next: a knife thrown again and again, a drop
    // woken, takes back its binding and shapes instead of making new ones; the shapes are sized afresh when placed.
    private ColliderBinding? spare;

    internal void KeepSpare(ColliderBinding binding)
    {
        if (binding.Owner == this) spare = binding;
    }

    /// <summary>
    /// Makes the binding and the shapes of its first time in the simulation now, unless it has them; with
    /// <paramref name="offset"/>, for a place in a body away from the body's own transform.
    /// </summary>
    internal void PrepareSpare(bool offset)
    {
        if (LiveBinding != null || spare is { } kept && kept.Owner == this) return;
        var geometry = CreateGeometry(Transform.LossyScale);
        RigidBodyShape proxy = offset ? new ColliderOffsetShape(this, geometry) : geometry;
        // Bound to no body until it is put in one.
        spare = new ColliderBinding(this, null!, geometry, proxy);
    }

    /// <summary>The kept binding, and of its shapes those that no simulated body holds now.</summary>
    internal ColliderBinding? TakeSpare(out RigidBodyShape? geometry, out RigidBodyShape? proxy)
    {
        var kept = spare;
        spare = null;
        geometry = kept?.Geometry is { RigidBody: null } g ? g : null;
        proxy = geometry != null && kept!.Proxy is { RigidBody: null } p ? p : null;
        return kept;
    }

    protected internal sealed override void OnCreated()
    {
        Binding = null;
        // A copy made by Instantiate carries the original's spare, which names the original; one prepared for
        // this collider while it was asleep is its own.
        if (spare?.Owner != this) spare = null;
        PhysicsId = World.Physics.NextColliderId();
    }

    protected internal sealed override void OnEnabled() => World.Physics.AttachCollider(this);
    protected internal sealed override void OnDisabled() => World.Physics.DetachCollider(this);
    protected internal sealed override void OnDestroyed() { if (IsAttached && GameObject.World is { } w) w.Physics.DetachCollider(this); }

    /// <summary>A new simulation shape for this collider at the given world scale.</summary>
    internal abstract RigidBodyShape CreateGeometry(Vector3 scale);

    /// <summary>Brings an existing shape to the collider's current size at the given world scale.</summary>
    internal abstract void ResizeGeometry(RigidBodyShape geometry, Vector3 scale);

    private protected void GeometryChanged()
    {
        if (LiveBinding != null) GameObject.World?.Physics.ColliderGeometryChanged(this);
    }

    // Jitter refuses empty shapes; a collider scaled to nothing still needs to exist.
    private protected static float AtLeastTiny(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
