using System.Numerics;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Makes its object and the colliders below it move as one body. A dynamic body is moved by the
/// simulation and writes its pose into the transform after each step; a kinematic one follows its
/// transform and shoves dynamic bodies out of its way. Moving the transform from game code moves
/// either kind. Bodies never fall asleep: units stand still for long stretches and must react at once.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;
    private bool useGravity = true;
    private bool freezeRotation;
    private bool isKinematic;
    private float mass = 1f;
    private float friction = 0.2f;

    internal PhysicsBody? Body;

    // A copy made by Instantiate of a live body carries the original's simulation body; it is not ours.
    internal PhysicsBody? LiveBody => Body is { } b && b.Owner == this ? b : null;

    /// <summary>Linear velocity in metres per second. Set before the body is live, it is applied when it joins.</summary>
    public Vector3 Velocity
    {
        get => LiveBody is { } b ? b.Sim.Velocity : velocity;
        set
        {
            velocity = value;
            if (LiveBody is { } b) b.Sim.Velocity = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (LiveBody is { } b) b.Sim.AffectedByGravity = value; }
    }

    /// <summary>Locks rotation: the body slides and falls but never tips over, as units must stand upright.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; LiveBody?.ApplyMotionAxes(); }
    }

    /// <summary>Moved only by its transform (or its velocity); contacts never move it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            LiveBody?.ApplyMotionType();
        }
    }

    /// <summary>Kilograms; decides who pushes whom between dynamic bodies.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                ((IsAttached ? GameObject.World?.Log : null) ?? Log.Fallback).Write($"Mass {value} ignored on {this}: a mass must be a positive number");
                return;
            }
            mass = value;
            LiveBody?.RefreshMass();
        }
    }

    /// <summary>How much contacts resist sliding, 0 (ice) and up; a unit that sets its velocity every step barely feels it.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, value);
            if (LiveBody is { } b) b.Sim.Friction = friction;
        }
    }

    /// <summary>World position of the body's object as the simulation has it. Setting it moves the object too, at once.</summary>
    public Vector3 Position
    {
        get => LiveBody is { } b ? b.TransformPositionAtBody(b.Sim.Orientation) : Transform.Position;
        set
        {
            Transform.Position = value;
            LiveBody?.TeleportToTransform();
        }
    }

    /// <summary>World rotation of the body.</summary>
    public Quaternion Rotation => LiveBody is { } b ? b.Sim.Orientation : Transform.Rotation;

    /// <summary>Pushes the body; see <see cref="ForceMode"/> for what the vector means.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            case ForceMode.Acceleration: LiveBody?.AddForce(force * mass); break;
            default: LiveBody?.AddForce(force); break;
        }
    }

    // The wrapper of its last time in the simulation, kept for the next: a knife or a drop switched on
    // mid-fight makes no new one.
    internal PhysicsBody? SpareBody;

    protected internal override void OnCreated()
    {
        Body = null;
        // A copy made by Instantiate carries the original's spare, which names the original; one prepared for
        // this body while it was asleep is its own.
        if (SpareBody?.Owner != this) SpareBody = null;
    }

    protected internal override void OnEnabled() => World.Physics.AttachRigidbody(this);

    protected internal override void OnDisabled()
    {
        if (LiveBody is { } b) velocity = b.Sim.Velocity;
        World.Physics.DetachRigidbody(this);
    }

    protected internal override void OnDestroyed()
    {
        if (IsAttached && GameObject.World is { } w) w.Physics.DetachRigidbody(this);
    }

    internal Vector3 PendingVelocity => velocity;
}
