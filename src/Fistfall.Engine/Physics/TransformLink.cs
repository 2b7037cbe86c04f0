namespace Fistfall.Engine.Physics;

/// <summary>What a transform tells when it or an ancestor changes.</summary>
internal interface ITransformListener
{
    void Moved();
}

/// <summary>
/// What the simulation keeps of one transform: the body that follows it and the colliders on it. A move
/// queues the link once, so that a query or a step re-reads only what game code moved since the last look
/// instead of every body in the world. A link stays with its transform once made, empty while nothing of the
/// transform is in the simulation, so a knife or a drop switched on again makes no new one.
/// </summary>
internal sealed class TransformLink(PhysicsWorld physics, Transform transform) : ITransformListener
{
    public Transform Transform { get; } = transform;

    public PhysicsWorld Physics { get; } = physics;

    /// <summary>The moving body whose pose comes from this transform, if any.</summary>
    public PhysicsBody? Body;

    public readonly List<ColliderBinding> Colliders = new();

    public bool Queued;

    public bool IsEmpty => Body == null && Colliders.Count == 0;

    public void Moved()
    {
        if (Queued || IsEmpty) return;
        Queued = true;
        Physics.Queue(this);
    }

    public static TransformLink For(PhysicsWorld physics, Transform t)
    {
        if (t.PhysicsListener is TransformLink link && link.Physics == physics) return link;
        link = new TransformLink(physics, t);
        t.PhysicsListener = link;
        return link;
    }
}
