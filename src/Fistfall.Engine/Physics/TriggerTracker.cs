using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Finds, after each step, which colliders overlap which triggers, and reports the pairs that did not
/// overlap the step before. At least one of the two must belong to a <see cref="Rigidbody"/>: a trigger
/// laid across the static floor reports nothing, only what moves into it.
/// </summary>
internal sealed class TriggerTracker
{
    // Room for a crowded street from the start: growing the sets mid-fight would allocate.
    private HashSet<long> previous = new(256);
    private HashSet<long> current = new(256);
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<(Collider Trigger, Collider Other)> entered = new(32);

    public TriggerTracker()
    {
        // The first match found in a set of longs makes the runtime's comparer for them (88 bytes): found
        // here, the way the steps find one, not at the first step a body stays inside a trigger mid-fight.
        current.Add(0L);
        _ = current.Contains(0L);
        current.Clear();
    }

    public void Update(World world, List<PhysicsBody> bodies, DynamicTree tree, ContactFilter contacts)
    {
        current.Clear();
        entered.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var colliders = bodies[i].Colliders;
            for (var j = 0; j < colliders.Count; j++)
                if (colliders[j].Owner.isTrigger) Scan(colliders[j], tree, contacts);
        }
        (previous, current) = (current, previous);

        // Handlers may switch objects off or on; the pairs were settled before any of them ran.
        for (var i = 0; i < entered.Count; i++)
        {
            var (trigger, other) = entered[i];
            Deliver(world, trigger, other);
            Deliver(world, other, trigger);
        }
        entered.Clear();
    }

    private void Scan(ColliderBinding trigger, DynamicTree tree, ContactFilter contacts)
    {
        var self = trigger.Owner;
        var box = trigger.Proxy.WorldBoundingBox;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in box);
        for (var k = 0; k < candidates.Count; k++)
        {
            if (candidates[k] is not IColliderShape { Collider: var other } || other == self) continue;
            if (other.LiveBinding is not { } touched || touched.Body == trigger.Body) continue;
            if (trigger.Body.IsStatic && touched.Body.IsStatic) continue;
            // Two triggers meet once, seen from the one made first.
            if (other.isTrigger && other.PhysicsId < self.PhysicsId) continue;
            if (contacts.Ignores(self.GameObject.Layer, other.GameObject.Layer)) continue;
            if (!Overlaps(trigger, touched)) continue;
            var key = Key(self.PhysicsId, other.PhysicsId);
            if (current.Add(key) && !previous.Contains(key)) entered.Add((self, other));
        }
    }

    private static bool Overlaps(ColliderBinding a, ColliderBinding b)
    {
        RigidBodyShape shapeA = a.Proxy, shapeB = b.Proxy;
        var bodyA = a.Body.Sim;
        var bodyB = b.Body.Sim;
        JQuaternion turnA = bodyA.Orientation, turnB = bodyB.Orientation;
        JVector posA = bodyA.Position, posB = bodyB.Position;
        return NarrowPhase.Overlap(in shapeA, in shapeB, in turnA, in turnB, in posA, in posB);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static void Deliver(World world, Collider to, Collider other)
    {
        if (!to.IsAttached) return;
        var go = to.GameObject;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) world.CallTriggerEntered(components[i], other);
        // A collider on a limb speaks for the body it moves with too.
        var bodyObject = to.AttachedRigidbody?.GameObject;
        if (bodyObject == null || bodyObject == go) return;
        components = bodyObject.Components;
        for (var i = 0; i < components.Count; i++) world.CallTriggerEntered(components[i], other);
    }
}
