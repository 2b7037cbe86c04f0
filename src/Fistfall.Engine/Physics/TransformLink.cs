namespace Fistfall.Engine.Physics;

/// <summary>What a transform tells when it or an ancestor changes.</summary>
internal interface ITransformListener
{
    void Moved();
}

/// <summary>
/// What the simulation keeps of one transform: the body that follows it and the colliders on it. A move
/// queues the link once, so that a query or a step re-reads only what game code moved since the last look
/// instead of every body in the world.
/// </summary>
internal sealed class TransformLink(PhysicsWorld physics, Transform transform) : ITransformListener
{
    public Transform Transform { get; } = transform;

    /// <summary>The moving body whose pose comes from this transform, if any.</summary>
    public PhysicsBody? Body;

    public readonly List<ColliderBinding> Colliders = new();

    public bool Queued;

    public bool IsEmpty => Body == null && Colliders.Count == 0;

    public void Moved()
    {
        if (Queued) return;
        Queued = true;
        physics.Queue(this);
    }

    public static TransformLink For(PhysicsWorld physics, Transform t)
    {
        if (t.PhysicsListener is TransformLink link) return link;
        link = new TransformLink(physics, t);
        t.PhysicsListener = link;
        return link;
    }

    /// <summary>Lets the transform go once nothing in the simulation depends on it.</summary>
    public void ReleaseIfEmpty()
    {
        if (IsEmpty && Transform.PhysicsListener == this) Transform.PhysicsListener = null;
    }
}
