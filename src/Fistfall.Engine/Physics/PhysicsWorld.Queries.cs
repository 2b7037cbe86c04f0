using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fistfall.Engine.Physics;

// Queries by layer mask (bit n = layer n). Disabled colliders and colliders of inactive objects are never
// found. Triggers are found unless the call or QueriesHitTriggers says otherwise. Moves of static and dynamic
// objects made since the last step are taken into account; a kinematic body is found where it was after the
// last step until the next one carries it along.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    // Room for a crowded street's answers from the start: growing them mid-fight would allocate.
    private readonly List<IDynamicTreeProxy> queryCandidates = new(64);
    /// <summary>
    /// Filled by Overlap only when it has no results array and is not stopping at the first match;
    /// Gather copies it out.
    /// </summary>
    private readonly List<Collider> gathered = new(64);
    /// <summary>
    /// Set by PrepareQuery and read by AcceptsForQuery for each candidate.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;

    /// <summary>The first collider on the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        hit = default;
        var length = direction.Length();
        if (disposed || !(length > 1e-12f) || !(maxDistance > 0f)) return false;
        PrepareQuery(layerMask, triggers);
        var along = direction / length;
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!sim.DynamicTree.RayCast(origin, along, limit, rayFilter, null, out var proxy, out var normal, out var lambda)) return false;
        if (proxy is not IColliderShape { Collider: var collider }) return false;
        hit.Collider = collider;
        hit.Distance = lambda;
        hit.Point = origin + along * lambda;
        Vector3 face = normal;
        hit.Normal = face.LengthSquared() > 0.25f ? face : FaceEntered(proxy, origin, along);
        return true;
    }

    /// <summary>
    /// The outward normal of the face through which the ray's line comes into <paramref name="proxy"/>: the
    /// answer for a ray that starts on a face or inside, where the simulation reports no normal at all (and a
    /// shadow laid on it, or anything turned to it, would come out as not-a-number). Against the ray when even
    /// that cannot be found.
    /// </summary>
    private static Vector3 FaceEntered(IDynamicTreeProxy proxy, Vector3 origin, Vector3 along)
    {
        if (proxy is IRayCastable shape)
        {
            // From beyond the whole shape, back along the line, the ray comes in through that face.
            var box = proxy.WorldBoundingBox;
            var back = ((Vector3)box.Max - (Vector3)box.Min).Length() + 0.01f;
            JVector from = origin - along * back;
            JVector direction = along;
            if (shape.RayCast(in from, in direction, out var n, out _))
            {
                Vector3 entered = n;
                if (entered.LengthSquared() > 0.25f) return entered;
            }
        }
        return -along;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Raycast(origin, direction, maxDistance, layerMask, out _, triggers);

    // ---- axis-aligned box ----

    /// <summary>Fills <paramref name="results"/> with colliders overlapping the box; returns how many it wrote.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        // Positive gives a flat box a sliver of thickness, so a zero half extent still makes a
        // usable shape.
        var query = SupportPrimitives.CreateBox(Positive(halfExtents));
        return Overlap(ref query, JQuaternion.Identity, center, Bounds(center, halfExtents), results, layerMask, triggers);
    }

    /// <summary>
    /// The null array makes Overlap collect into the shared list, without a limit on how many it
    /// finds.
    /// </summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Gather(OverlapBox(center, halfExtents, null!, layerMask, triggers));

    /// <summary>
    /// Stops at the first confirmed overlap, so nothing is collected.
    /// </summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        var query = SupportPrimitives.CreateBox(Positive(halfExtents));
        return Overlap(ref query, JQuaternion.Identity, center, Bounds(center, halfExtents), null, layerMask, triggers, firstOnly: true) > 0;
    }

    // ---- sphere ----

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        var query = SupportPrimitives.CreateSphere(Positive(radius));
        return Overlap(ref query, JQuaternion.Identity, center, Bounds(center, new Vector3(radius)), results, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Gather(OverlapSphere(center, radius, null!, layerMask, triggers));

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting)
    {
        var query = SupportPrimitives.CreateSphere(Positive(radius));
        return Overlap(ref query, JQuaternion.Identity, center, Bounds(center, new Vector3(radius)), null, layerMask, triggers, firstOnly: true) > 0;
    }

    // ---- capsule between two points ----

    /// <summary>Colliders overlapping the capsule whose end spheres are centred on <paramref name="pointA"/> and <paramref name="pointB"/>.</summary>
    public int OverlapCapsule(Vector3 pointA, Vector3 pointB, float radius, Collider[] results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Capsule(pointA, pointB, radius, results, layerMask, triggers, firstOnly: false);

    public Collider[] OverlapCapsule(Vector3 pointA, Vector3 pointB, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Gather(Capsule(pointA, pointB, radius, null, layerMask, triggers, firstOnly: false));

    public bool CheckCapsule(Vector3 pointA, Vector3 pointB, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.UseWorldSetting) =>
        Capsule(pointA, pointB, radius, null, layerMask, triggers, firstOnly: true) > 0;

    /// <summary>
    /// The box encloses both end spheres: points (0, 0, 0) and (0, 2, 0) with radius 0.5 give
    /// (-0.5, -0.5, -0.5) to (0.5, 2.5, 0.5).
    /// </summary>
    private int Capsule(Vector3 a, Vector3 b, float radius, Collider[]? results, int mask, QueryTriggers triggers, bool firstOnly)
    {
        var axis = b - a;
        var length = axis.Length();
        var box = new JBoundingBox(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        var middle = (a + b) * 0.5f;
        // Points that coincide give no axis, and dividing by the length would yield NaN; the
        // capsule is then just a ball.
        if (length < 1e-6f)
        {
            var ball = SupportPrimitives.CreateSphere(Positive(radius));
            return Overlap(ref ball, JQuaternion.Identity, middle, box, results, mask, triggers, firstOnly);
        }
        // The primitive stands along Y; a capsule is the same either way up, so turn it the short way.
        var up = axis / length;
        // Flipping keeps the turn within 90 degrees and avoids the exact half turn from up to
        // down, which has no single axis.
        if (up.Y < 0f) up = -up;
        var turn = JQuaternion.CreateFromToRotation(JVector.UnitY, up);
        // The primitive takes half the distance between the end centres: points 2 apart give 1.
        var query = SupportPrimitives.CreateCapsule(Positive(radius), length * 0.5f);
        return Overlap(ref query, turn, middle, box, results, mask, triggers, firstOnly);
    }

    internal Bounds BoundsOf(ColliderBinding binding)
    {
        // Must come before the pose is read, or a move made since the last step would be missed.
        PushTransforms(0f, stepping: false);
        var body = binding.Body.Sim;
        JQuaternion turn = body.Orientation;
        JVector at = body.Position;
        // The proxy, not the plain geometry, includes the collider's offset within its body.
        binding.Proxy.CalculateBoundingBox(in turn, in at, out var box);
        // Qualified because the Bounds method of this class hides the type's name.
        return Physics.Bounds.FromMinMax(box.Min, box.Max);
    }

    // ---- the shared part ----

    private int Overlap<TQuery>(ref TQuery query, JQuaternion turn, Vector3 position, JBoundingBox box, Collider[]? results,
        int mask, QueryTriggers triggers, bool firstOnly = false) where TQuery : struct, ISupportMappable
    {
        // Gather turns this 0 into an empty array without looking at what an earlier query left in
        // the list.
        if (disposed) return 0;
        PrepareQuery(mask, triggers);
        queryCandidates.Clear();
        var sink = new ProxySink(queryCandidates);
        // Compares bounding boxes only, so candidates may still miss the query shape; they come in
        // tree order, not by distance.
        sim.DynamicTree.Query(ref sink, in box);
        JVector at = position;
        var count = 0;
        // Three modes: fill the caller's array, stop at the first match, or collect everything in
        // the shared list.
        var gather = results == null && !firstOnly;
        if (gather) gathered.Clear();
        for (var i = 0; i < queryCandidates.Count; i++)
        {
            var proxy = queryCandidates[i];
            // The cheap mask and trigger tests go before the exact one. They also establish that
            // the proxy is a collider shape, which the casts below rely on.
            if (!AcceptsForQuery(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            // Without a body there is no pose to test against.
            if (body == null) continue;
            var bodyTurn = body.Orientation;
            var bodyAt = body.Position;
            if (!NarrowPhase.Overlap(in query, in shape, in turn, in bodyTurn, in at, in bodyAt)) continue;
            var collider = ((IColliderShape)proxy).Collider;
            if (firstOnly) return 1;
            if (gather) gathered.Add(collider);
            else if (results != null)
            {
                // A full array ends the search: five overlaps and room for three return 3. Entries
                // beyond the returned count keep their old contents.
                if (count == results.Length) break;
                results[count] = collider;
            }
            count++;
        }
        return count;
    }

    /// <summary>
    /// Runs before the tree is asked, since both the tree's contents and the filter depend on it.
    /// An explicit Include or Ignore wins over the world setting.
    /// </summary>
    private void PrepareQuery(int mask, QueryTriggers triggers)
    {
        PushTransforms(0f, stepping: false);
        queryMask = mask;
        queryTriggers = triggers switch
        {
            QueryTriggers.Include => true,
            QueryTriggers.Ignore => false,
            _ => QueriesHitTriggers,
        };
    }

    private bool AcceptsForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape { Collider: var c }) return false;
        if (c.isTrigger && !queryTriggers) return false;
        // Mask 5 accepts layers 0 and 2. A collider without a live binding is out of the
        // simulation and is refused.
        return (queryMask & (1 << c.GameObject.Layer)) != 0 && c.LiveBinding != null;
    }

    /// <summary>
    /// Only valid right after a collecting Overlap, whose count equals the list's length.
    /// </summary>
    private Collider[] Gather(int count) => count == 0 ? [] : gathered.ToArray();

    /// <summary>
    /// Absolute values keep the minimum corner below the maximum when a half extent is negative.
    /// </summary>
    private static JBoundingBox Bounds(Vector3 center, Vector3 halfExtents)
    {
        var h = Vector3.Abs(halfExtents);
        return new JBoundingBox(center - h, center + h);
    }

    /// <summary>
    /// Turns -2 into 2 and 0 into 0.00001, so query shapes never have an empty dimension.
    /// </summary>
    private static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-5f);
    private static JVector Positive(Vector3 v) => new(Positive(v.X), Positive(v.Y), Positive(v.Z));
}
