using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Fistfall.Engine.Physics;

/// <summary>
/// The world's rigid bodies, colliders and queries. Steps at the fixed physics step: game code's moves of
/// transforms go into the bodies first, then the simulation runs, then moving bodies write their poses back
/// into their transforms and trigger enters are delivered.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly World world;
    private readonly JWorld sim;
    private readonly ContactFilter contacts = new();
    private readonly TriggerTracker triggers = new();
    private readonly List<PhysicsBody> bodies = new();
    // Room for a crowded street's moves from the start: growing them mid-fight would allocate.
    private List<TransformLink> moved = new(256);
    private List<TransformLink> waiting = new(256);
    private int nextColliderId;
    private bool disposed;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        sim = new JWorld
        {
            // Units stand still for long stretches and must answer a push at once.
            AllowDeactivation = false,
            BroadPhaseFilter = contacts,
            // Units touch flat ground at one point of their round end; the extra points buy nothing but time.
            EnableAuxiliaryContactPoints = false,
            // Brawls are crowds of upright capsules on boxes, not stacks: fewer passes hold them just as well.
            SolverIterations = (4, 2),
            // The regular solver's contact order changes from one run of the program to the next, so a crowd
            // ends up elsewhere and a recorded fight replays differently; the repeatable order costs next to nothing here.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        StepRoom.Make(sim, world.Log);
        rayFilter = AcceptsForQuery;
    }

    /// <summary>Acceleration of every body that uses gravity, in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => sim.Gravity;
        set => sim.Gravity = value;
    }

    /// <summary>Whether queries find trigger volumes unless a call says otherwise. On by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Bodies in the simulation, static colliders each counting as one.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Touching pairs of shapes the simulation is resolving now; for benchmarks and diagnostics.</summary>
    public int ContactCount => sim.RawData.ActiveContacts.Length;

    /// <summary>Stops (or restores) contacts and trigger enters between two layers. Every pair touches by default.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        contacts.SetIgnore(layerA, layerB, ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return contacts.Ignores(layerA, layerB);
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
    }

    // ---- stepping ----

    internal void Step(float dt)
    {
        if (disposed) return;
        try
        {
            PushTransforms(dt, stepping: true);
            sim.Step(dt, multiThread: false);
            PullTransforms();
        }
        catch (Exception ex)
        {
            world.Log.Exception(ex, "physics", "PhysicsWorld.Step");
        }
        triggers.Update(world, bodies, sim.DynamicTree, contacts);
    }

    /// <summary>Hands transforms that game code moved since the last look to their bodies.</summary>
    private void PushTransforms(float dt, bool stepping)
    {
        if (moved.Count == 0) return;
        for (var i = 0; i < moved.Count; i++)
        {
            var link = moved[i];
            link.Queued = false;
            if (!Push(link, dt, stepping)) continue;
            link.Queued = true;
            waiting.Add(link);
        }
        moved.Clear();
        (moved, waiting) = (waiting, moved);
    }

    /// <summary>Brings one moved transform's body and colliders up to date; true when it must wait for the step.</summary>
    private static bool Push(TransformLink link, float dt, bool stepping)
    {
        var wait = false;
        if (link.Body is { Owner: { } owner } body && body.Follows.Version != body.SeenVersion)
        {
            // A kinematic body is carried to its new pose during the step so that it shoves what is in the way;
            // between steps it waits for the step rather than jumping through things.
            if (!owner.IsKinematic) body.TeleportToTransform();
            else if (stepping) StartSweep(body, dt);
            else wait = true;
        }
        var colliders = link.Colliders;
        for (var j = 0; j < colliders.Count; j++)
        {
            var c = colliders[j];
            if (c.Owner.Transform.Version == c.SeenVersion) continue;
            if (c.Body.IsStatic) PlaceStatic(c, force: false);
            else PlaceInBody(c, force: false);
        }
        return wait;
    }

    internal void Queue(TransformLink link)
    {
        if (!disposed) moved.Add(link);
    }

    /// <summary>Writes the poses of bodies the simulation moved into their transforms.</summary>
    private void PullTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Owner is not { } owner) continue;
            var b = body.Sim;
            if (body.Sweeping)
            {
                // The transform already holds where the body went; only the game's own velocity comes back.
                body.Sweeping = false;
                b.Velocity = body.VelocityBeforeSweep;
                b.AngularVelocity = body.AngularVelocityBeforeSweep;
                continue;
            }
            if (owner.IsKinematic && b.Velocity.LengthSquared() == 0f && b.AngularVelocity.LengthSquared() == 0f) continue;
            var t = body.Follows;
            if (!owner.FreezeRotation) t.Rotation = b.Orientation;
            t.Position = body.TransformPositionAtBody(t.Rotation);
            body.SeenVersion = t.Version;
            var colliders = body.Colliders;
            for (var j = 0; j < colliders.Count; j++) colliders[j].SeenVersion = colliders[j].Owner.Transform.Version;
        }
    }

    private static void StartSweep(PhysicsBody body, float dt)
    {
        var b = body.Sim;
        var t = body.Follows;
        body.VelocityBeforeSweep = b.Velocity;
        body.AngularVelocityBeforeSweep = b.AngularVelocity;
        Vector3 from = b.Position;
        b.Velocity = (body.OriginAtTransform() - from) / dt;
        Quaternion current = b.Orientation;
        var turn = t.Rotation * Quaternion.Conjugate(current);
        if (turn.W < 0f) turn = -turn;
        var sinHalf = new Vector3(turn.X, turn.Y, turn.Z).Length();
        var angle = 2f * MathF.Atan2(sinHalf, turn.W);
        b.AngularVelocity = sinHalf > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt) : Vector3.Zero;
        body.Sweeping = true;
        body.SeenVersion = t.Version;
    }

    // ---- colliders and bodies joining and leaving ----

    internal int NextColliderId() => ++nextColliderId;

    internal void AttachCollider(Collider collider)
    {
        if (disposed) return;
        DetachCollider(collider);
        var owner = FindLiveRigidbody(collider.Transform);
        if (owner?.LiveBody is { } body) AttachToBody(collider, body);
        else AttachStatic(collider);
    }

    internal void DetachCollider(Collider collider)
    {
        if (collider.LiveBinding is not { } binding) return;
        collider.Binding = null;
        var body = binding.Body;
        body.Colliders.Remove(binding);
        Unlink(binding);
        if (disposed) return;
        if (body.IsStatic)
        {
            bodies.Remove(body);
            sim.Remove(body.Sim);
        }
        else
        {
            // The body keeps its origin where the primary collider was; the others are placed against it.
            if (body.Primary == binding) body.Primary = null;
            body.Sim.RemoveShape(binding.Proxy, MassInertiaUpdateMode.Preserve);
            body.RefreshMass();
        }
        collider.KeepSpare(binding);
    }

    private readonly List<Collider> attachColliders = [];

    internal void AttachRigidbody(Rigidbody rb)
    {
        if (disposed) return;
        DetachRigidbody(rb);
        var b = Unpark() ?? sim.CreateRigidBody();
        ContactRoom.Make(b, world.Log);
        // Drag is the game's to apply: a thrown blade keeps its speed until it hits something.
        b.Damping = (0f, 0.005f);
        var body = rb.SpareBody is { } spare && spare.Owner == rb ? spare.Renew(b) : new PhysicsBody(b, rb, rb.Transform);
        rb.SpareBody = null;
        body.TeleportToTransform();
        rb.Body = body;
        TransformLink.For(this, rb.Transform).Body = body;
        bodies.Add(body);
        body.ApplyMotionType();
        body.ApplyMotionAxes();
        b.AffectedByGravity = rb.UseGravity;
        b.Friction = rb.Friction;
        b.Velocity = rb.PendingVelocity;

        // Into a kept list: a knife or a drop switched on mid-fight lists its colliders without a new list.
        var found = attachColliders;
        found.Clear();
        rb.GetComponentsInChildren(found);
        foreach (var c in found)
        {
            if (!c.IsActiveAndEnabled || c.LiveBinding == null || FindLiveRigidbody(c.Transform) != rb) continue;
            DetachCollider(c);
            AttachToBody(c, body);
        }
        found.Clear();
        body.RefreshMass();
    }

    internal void DetachRigidbody(Rigidbody rb)
    {
        if (rb.LiveBody is not { } body) return;
        rb.Body = null;
        if (rb.Transform.PhysicsListener is TransformLink link && link.Body == body) link.Body = null;
        var carried = carriedLists.Count > 0 ? carriedLists.Pop() : new List<ColliderBinding>();
        carried.AddRange(body.Colliders);
        body.Colliders.Clear();
        foreach (var c in carried)
        {
            c.Owner.Binding = null;
            Unlink(c);
        }
        if (!disposed)
        {
            bodies.Remove(body);
            Park(body.Sim, carried);
            foreach (var c in carried) c.Owner.KeepSpare(c);
            // Colliders stay in the world: as part of a body further up, or static; not those going out with
            // the body's object, whose own switching off has not reached them yet.
            foreach (var c in carried)
                if (c.Owner.IsActiveAndEnabled && AncestorsActive(c.Owner.Transform)) AttachCollider(c.Owner);
        }
        carried.Clear();
        carriedLists.Push(carried);
        rb.SpareBody = body;
    }

    // A body switched off (a thrown knife caught, a fallen enemy gone) is kept in the simulation without shapes,
    // static and still, and handed to the next body switched on: the pickups, knives and drops woken mid-fight
    // then make no new simulation body, contact lists and all.
    private readonly Stack<RigidBody> parked = new();

    private void Park(RigidBody b, List<ColliderBinding> shapes)
    {
        // One by one from the kept list: clearing them all at once copies the body's list first.
        foreach (var c in shapes) b.RemoveShape(c.Proxy, MassInertiaUpdateMode.Preserve);
        if (b.Shapes.Count > 0) b.ClearShapes(MassInertiaUpdateMode.Preserve);
        b.Velocity = JVector.Zero;
        b.AngularVelocity = JVector.Zero;
        b.MotionType = MotionType.Static;
        parked.Push(b);
    }

    /// <summary>
    /// How many shapeless, still bodies are kept ready for rigid bodies switched on mid-fight (a thrown knife,
    /// a woken drop), so that those make no new simulation body; topped up each time a scene has loaded. 16 by default.
    /// </summary>
    public int SpareBodies { get; set; } = 16;

    /// <summary>Brings the kept bodies up to <see cref="SpareBodies"/>, with room to keep every body of the scene.</summary>
    internal void TopUpSpareBodies()
    {
        if (disposed) return;
        parked.EnsureCapacity(bodies.Count + SpareBodies);
        while (parked.Count < SpareBodies)
        {
            var b = sim.CreateRigidBody();
            ContactRoom.Make(b, world.Log);
            b.MotionType = MotionType.Static;
            parked.Push(b);
        }
    }

    /// <summary>
    /// Makes now, for the rigid bodies and colliders of a tree kept asleep (a prop's drop, a weapon's remains),
    /// what they take when first switched on, so that switching them on mid-fight makes nothing new.
    /// </summary>
    public void Prepare(GameObject tree)
    {
        if (disposed) return;
        var found = attachColliders;
        found.Clear();
        tree.GetComponentsInChildren(found, includeInactive: true);
        foreach (var c in found)
        {
            c.PrepareSpare(offset: FindRigidbody(c.Transform, liveOnly: false) is { } rb && rb.Transform != c.Transform);
            TransformLink.For(this, c.Transform).Colliders.EnsureCapacity(1);
        }
        var count = found.Count;
        found.Clear();
        foreach (var rb in tree.GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            if (rb.LiveBody != null || rb.SpareBody is { } kept && kept.Owner == rb) continue;
            rb.SpareBody = PhysicsBody.Spare(rb, count);
            TransformLink.For(this, rb.Transform);
        }
    }

    private RigidBody? Unpark()
    {
        if (!parked.TryPop(out var b)) return null;
        b.MotionType = MotionType.Dynamic;
        b.SetActivationState(true);
        return b;
    }

    // Every fallen enemy's body comes off; the colliders it carried are listed on a kept list, one per
    // level should a re-attach detach another body, rather than on a new array each time.
    private readonly Stack<List<ColliderBinding>> carriedLists = new();

    private static bool AncestorsActive(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (!p.GameObject.ActiveInHierarchy) return false;
        return true;
    }

    private static Rigidbody? FindLiveRigidbody(Transform from) => FindRigidbody(from, liveOnly: true);

    /// <summary>The nearest rigid body on the transform or above it; with <paramref name="liveOnly"/>, only one in the simulation now.</summary>
    private static Rigidbody? FindRigidbody(Transform from, bool liveOnly)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && (!liveOnly || rb.LiveBody != null)) return rb;
        }
        return null;
    }

    private void AttachStatic(Collider collider)
    {
        var t = collider.Transform;
        var scale = t.LossyScale;
        var spare = collider.TakeSpare(out var spareGeometry, out _);
        var geometry = spareGeometry ?? collider.CreateGeometry(scale);
        var b = sim.CreateRigidBody();
        ContactRoom.MakeForGround(b, world.Log);
        b.MotionType = MotionType.Static;
        var body = new PhysicsBody(b, null, t);
        var binding = spare?.Renew(body, geometry, geometry) ?? new ColliderBinding(collider, body, geometry, geometry);
        binding.Scale = scale;
        body.Colliders.Add(binding);
        collider.Binding = binding;
        TransformLink.For(this, t).Colliders.Add(binding);
        PlaceStatic(binding, force: true);
        b.AddShape(geometry, MassInertiaUpdateMode.Preserve);
        bodies.Add(body);
    }

    private void AttachToBody(Collider collider, PhysicsBody body)
    {
        var scale = collider.Transform.LossyScale;
        var spare = collider.TakeSpare(out var spareGeometry, out var spareProxy);
        var geometry = spareGeometry ?? collider.CreateGeometry(scale);
        var primary = body.Primary == null && collider.Transform == body.Follows;
        var proxy = primary ? geometry
            : spareProxy is ColliderOffsetShape offset && offset.OriginalShape == geometry ? offset
            : new ColliderOffsetShape(collider, geometry);
        var binding = spare?.Renew(body, geometry, proxy) ?? new ColliderBinding(collider, body, geometry, proxy);
        binding.Scale = scale;
        collider.Binding = binding;
        body.Colliders.Add(binding);
        if (primary) body.Primary = binding;
        PlaceInBody(binding, force: true);
        body.Sim.AddShape(proxy, MassInertiaUpdateMode.Preserve);
        TransformLink.For(this, collider.Transform).Colliders.Add(binding);
        body.RefreshMass();
    }

    internal void ColliderGeometryChanged(Collider collider)
    {
        if (collider.LiveBinding is not { } binding) return;
        collider.ResizeGeometry(binding.Geometry, binding.Scale);
        if (binding.Body.IsStatic) PlaceStatic(binding, force: true);
        else
        {
            PlaceInBody(binding, force: true);
            binding.Body.RefreshMass();
        }
    }

    private static void PlaceStatic(ColliderBinding binding, bool force)
    {
        var t = binding.Owner.Transform;
        Rescale(binding, t, force);
        var b = binding.Body.Sim;
        b.Position = t.TransformPoint(binding.Owner.Center);
        b.Orientation = t.Rotation;
        binding.SeenVersion = t.Version;
    }

    private static void PlaceInBody(ColliderBinding binding, bool force)
    {
        var t = binding.Owner.Transform;
        var resized = Rescale(binding, t, force);
        var frame = binding.Body.Follows;
        var inverse = Quaternion.Conjugate(frame.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(binding.Owner.Center) - frame.Position, inverse);
        var turn = Quaternion.Normalize(inverse * t.Rotation);
        binding.SeenVersion = t.Version;
        var moved = !Near(offset, binding.Offset) || MathF.Abs(Quaternion.Dot(turn, binding.OffsetRotation)) < 1f - 1e-6f;
        if (!force && !moved && !resized) return;
        binding.Offset = offset;
        binding.OffsetRotation = turn;
        var body = binding.Body;
        if (binding.Proxy is ColliderOffsetShape shape)
        {
            shape.Translation = offset - body.Anchor;
            shape.Transformation = JMatrix.CreateFromQuaternion(turn);
        }
        else if (!Near(offset, body.Anchor))
        {
            // The primary collider's centre moved within its object: the body's origin goes with it.
            body.Anchor = offset;
            body.TeleportToTransform();
            foreach (var other in body.Colliders)
                if (other != binding) PlaceInBody(other, force: true);
        }
        if (!force) body.RefreshMass();
    }

    private static bool Rescale(ColliderBinding binding, Transform t, bool force)
    {
        var scale = t.LossyScale;
        if (!force && Near(scale, binding.Scale)) return false;
        binding.Scale = scale;
        binding.Owner.ResizeGeometry(binding.Geometry, scale);
        return true;
    }

    private static void Unlink(ColliderBinding binding)
    {
        if (binding.Owner.Transform.PhysicsListener is TransformLink link) link.Colliders.Remove(binding);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var body in bodies)
        {
            body.Follows.PhysicsListener = null;
            foreach (var c in body.Colliders) c.Owner.Transform.PhysicsListener = null;
        }
        bodies.Clear();
        moved.Clear();
        waiting.Clear();
        sim.Dispose();
    }
}
