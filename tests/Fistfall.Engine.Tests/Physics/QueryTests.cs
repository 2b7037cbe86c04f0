/*
 * Checks what overlap, check and ray queries report about a world: which colliders are found,
 * filtered by layer, trigger setting and active state, and which point, normal and distance a ray
 * returns. Each test builds its own TestWorld, many through Row, and mostly queries straight after
 * spawning or changing something, with no frame run, so queries must not depend on a physics step
 * having happened. Expected name lists are in alphabetical order because Names sorts what was
 * found. Probe positions sit just inside or just outside a shape, so an error in size, place or
 * rotation changes the result.
 */
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

public class QueryTests
{
    // Three boxes side by side on three layers, and a trigger on a fourth, all inside every query below.
    private static TestWorld Row()
    {
        // None of these objects has a Rigidbody, so the row stays where it is put. The zone shares
        // its centre with the crate and, being 3 wide, spans the whole row.
        var t = new TestWorld();
        t.Box("thug", new Vector3(-1f, 0f, 0f), Vector3.One * 0.8f, Layers.Enemy);
        t.Box("crate", new Vector3(0f, 0f, 0f), Vector3.One * 0.8f, Layers.DestroyableObject);
        t.Box("street", new Vector3(1f, 0f, 0f), Vector3.One * 0.8f, Layers.Environment);
        t.Box("zone", new Vector3(0f, 0f, 0f), Vector3.One * 3f, Layers.Default, trigger: true);
        return t;
    }

    public static TheoryData<string, int, string[]> MaskCases()
    {
        // The expected names follow from the layers used in Row, so a change there must be matched
        // here. Neither a layer with nothing on it nor a mask of 0 finds anything.
        var enemy = Layers.MaskOf(Layers.Enemy);
        var hittable = Layers.Mask("Enemy", "DestroyableObject");
        var data = new TheoryData<string, int, string[]>();
        foreach (var query in new[] { "box", "sphere", "capsule" })
        {
            data.Add(query, Layers.AllMask, ["crate", "street", "thug", "zone"]);
            data.Add(query, enemy, ["thug"]);
            data.Add(query, hittable, ["crate", "thug"]);
            data.Add(query, Layers.MaskOf(Layers.Player), []);
            data.Add(query, 0, []);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void Overlaps_find_exactly_the_colliders_on_the_masked_layers(string query, int mask, string[] expected)
    {
        using var t = Row();
        var physics = t.World.Physics;
        // Each shape is centred on the row and long enough in x to pass the inner faces of the
        // outer boxes at -0.6 and 0.6, so only the mask decides what is found.
        var found = query switch
        {
            "box" => physics.OverlapBox(Vector3.Zero, new Vector3(1.5f, 0.5f, 0.5f), mask),
            "sphere" => physics.OverlapSphere(Vector3.Zero, 1.2f, mask),
            _ => physics.OverlapCapsule(new Vector3(-1.2f, 0f, 0f), new Vector3(1.2f, 0f, 0f), 0.2f, mask),
        };
        Assert.Equal(expected, found.Names());
        // Repeats the same shape and mask through the yes-or-no variant, which must agree with
        // whether the overlap list has entries.
        var check = query == "capsule"
            ? physics.CheckCapsule(new Vector3(-1.2f, 0f, 0f), new Vector3(1.2f, 0f, 0f), 0.2f, mask)
            : query == "box" ? physics.CheckBox(Vector3.Zero, new Vector3(1.5f, 0.5f, 0.5f), mask) : physics.CheckSphere(Vector3.Zero, 1.2f, mask);
        Assert.Equal(expected.Length > 0, check);
    }

    [Fact]
    public void Overlap_tests_the_real_shape_not_its_bounds()
    {
        using var t = new TestWorld();
        var ball = new GameObject("ball");
        ball.AddComponent(new SphereCollider { Radius = 1f });
        t.World.Spawn(ball);
        // The corner of the ball's bounding box, outside the ball itself.
        Assert.False(t.World.Physics.CheckSphere(new Vector3(0.85f, 0.85f, 0.85f), 0.1f));
        // This point is about 0.85 from the centre and inside the ball. The corner probed before
        // it is about 1.47 away, beyond the combined radii of 1.1, although it lies within the
        // bounding box.
        Assert.True(t.World.Physics.CheckSphere(new Vector3(0.6f, 0.6f, 0f), 0.1f));
        // A capsule query standing on end, a lying one, and one at a slant.
        Assert.True(t.World.Physics.CheckCapsule(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 3f, 0f), 0.6f));
        // The lying capsule passes 1.7 above the centre, just more than the combined radii of 1.6,
        // so it misses. The standing one begins at 1.5 and touches.
        Assert.False(t.World.Physics.CheckCapsule(new Vector3(-3f, 1.7f, 0f), new Vector3(3f, 1.7f, 0f), 0.6f));
        // The nearest point of this slanted capsule's axis is its end at 1.5, outside the combined
        // radii of 1.3. The next one starts at 1 and hits.
        Assert.False(t.World.Physics.CheckCapsule(new Vector3(1.5f, 0f, 0f), new Vector3(3f, 1.5f, 0f), 0.3f));
        Assert.True(t.World.Physics.CheckCapsule(new Vector3(1f, 0f, 0f), new Vector3(3f, 2f, 0f), 0.3f));
    }

    [Fact]
    public void The_buffer_variant_fills_what_fits_and_says_how_many()
    {
        using var t = Row();
        var buffer = new Collider[2];
        // Four colliders match but only two fit. The result is the number written to the buffer,
        // not the number that matched, so a caller can use it as a loop bound.
        Assert.Equal(2, t.World.Physics.OverlapSphere(Vector3.Zero, 1.2f, buffer));
        Assert.All(buffer, Assert.NotNull);
        var roomy = new Collider[8];
        Assert.Equal(4, t.World.Physics.OverlapSphere(Vector3.Zero, 1.2f, roomy));
        // Slots beyond the returned count are not filled.
        Assert.Null(roomy[4]);
    }

    /// <summary>
    /// The Ignore and Include rows are paired with the opposite world setting, so they pass only if
    /// the call's own choice wins over it.
    /// </summary>
    public static TheoryData<QueryTriggers, bool, string[]> TriggerCases() => new()
    {
        { QueryTriggers.UseWorldSetting, true, ["crate", "street", "thug", "zone"] },
        { QueryTriggers.UseWorldSetting, false, ["crate", "street", "thug"] },
        { QueryTriggers.Ignore, true, ["crate", "street", "thug"] },
        { QueryTriggers.Include, false, ["crate", "street", "thug", "zone"] },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Triggers_are_found_unless_the_call_or_the_world_says_not(QueryTriggers triggers, bool worldSetting, string[] expected)
    {
        using var t = Row();
        t.World.Physics.QueriesHitTriggers = worldSetting;
        Assert.Equal(expected, t.World.Physics.OverlapSphere(Vector3.Zero, 1.2f, Layers.AllMask, triggers).Names());
    }

    /// <summary>
    /// Each row gives the layer to hit, the start point, the ray direction and the expected normal.
    /// The normal points against the ray even when the start is inside: from (3, 1) heading along
    /// +x the answer is -x, the normal of the face at 2.5 that lies behind the start.
    /// </summary>
    [Theory]
    [InlineData(Layers.Environment, 0f, 0f, 0f, -1f, 0f, 1f)]    // down from the floor's top face
    [InlineData(Layers.Environment, 0f, -0.2f, 0f, -1f, 0f, 1f)] // down from inside the floor
    [InlineData(Layers.Enemy, 2.5f, 1f, 1f, 0f, -1f, 0f)]        // along the street from the box's near face
    [InlineData(Layers.Enemy, 3f, 1f, 1f, 0f, -1f, 0f)]          // along the street from inside the box
    [InlineData(Layers.Enemy, 3f, 1.9f, 0f, -1f, 0f, 1f)]        // down from inside the box, near its top
    public void A_ray_starting_on_a_face_or_inside_gets_the_normal_of_the_face_it_comes_in_through(
        int layer, float x, float y, float dx, float dy, float nx, float ny)
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        t.Box("box", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 1f), Layers.Enemy); // faces at x 2.5 and 3.5, top at 2

        Assert.True(t.World.Physics.Raycast(new Vector3(x, y, 0f), new Vector3(dx, dy, 0f), 5f, Layers.MaskOf(layer), out var hit));
        // A ray that begins on or in the shape counts as hitting at its own start, so the distance
        // is 0 and not the way to some face.
        Assert.Equal(0f, hit.Distance, 3);
        AssertNear(new Vector3(nx, ny, 0f), hit.Normal);
    }

    [Fact]
    public void A_ray_reports_the_nearest_surface_with_its_point_normal_and_distance()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        t.Box("near", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 1f), Layers.Enemy);  // faces at x 2.5 and 3.5
        t.Box("far", new Vector3(6f, 1f, 0f), new Vector3(1f, 2f, 1f), Layers.Environment);
        var physics = t.World.Physics;

        Assert.True(physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Layers.AllMask, out var down));
        Assert.Equal("floor", down.Collider.Name);
        AssertNear(new Vector3(0f, 0f, 0f), down.Point);
        AssertNear(Vector3.UnitY, down.Normal);
        // The ray starts at height 5 and the floor's top is at 0.
        Assert.Equal(5f, down.Distance, 3);

        // The direction need not be of unit length; the distance is still in metres.
        Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(10f, 0f, 0f), 20f, Layers.AllMask, out var side));
        Assert.Equal("near", side.Collider.Name);
        AssertNear(new Vector3(2.5f, 1f, 0f), side.Point);
        AssertNear(-Vector3.UnitX, side.Normal);
        Assert.Equal(2.5f, side.Distance, 3);

        // Masked past the near box, or too short to reach anything.
        Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 20f, Layers.MaskOf(Layers.Environment), out var past));
        Assert.Equal("far", past.Collider.Name);
        // The far box is centred at 6 and 1 wide, so its near face is at 5.5. The near box stands
        // in the path but is not in the mask.
        Assert.Equal(5.5f, past.Distance, 3);
        // The near face is 2.5 away, so a length of 2.4 stops just short of it.
        Assert.False(physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 2.4f, Layers.AllMask, out _));
        // A direction of zero length gives no hit rather than an error.
        Assert.False(physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, 20f, Layers.AllMask, out _));
    }

    [Fact]
    public void A_ray_hits_a_unit_capsule_on_its_round_side()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        var unit = t.Unit(new Vector3(2f, 0f, 0f));
        t.Frames(5);
        // Read after a few frames of settling, so that the ray below is aimed at the capsule's
        // mid-height wherever the unit has come to rest.
        var feet = unit.Transform.Position;
        Assert.True(t.World.Physics.Raycast(new Vector3(0f, feet.Y + 0.9f, 0f), Vector3.UnitX, 10f, Layers.MaskOf(Layers.Player), out var hit));
        Assert.Same(unit, hit.GameObject);
        // The capsule's axis is at x 2 and its radius is 0.3, which puts the side facing the ray
        // at 1.7. The tolerance is wider than for boxes, as the unit is simulated and may shift
        // slightly.
        Assert.Equal(1.7f, hit.Distance, 2);
        AssertNear(-Vector3.UnitX, hit.Normal, 0.01f);
    }

    /// <summary>
    /// These texts select the action in the switch below. Its last arm takes whatever is not
    /// matched by name, so a new entry needs an arm of its own or it will run as a destroyed
    /// collider.
    /// </summary>
    public static TheoryData<string> WaysToHide() => ["collider disabled", "object inactive", "parent inactive", "collider destroyed"];

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void Disabled_colliders_and_inactive_objects_are_never_found_and_come_back_when_switched_on(string how)
    {
        using var t = new TestWorld();
        var parent = t.World.Spawn(new GameObject("parent"));
        var box = new GameObject("box");
        var collider = box.AddComponent(new BoxCollider());
        // The box is never spawned by itself: it joins the world by being put under a parent that
        // already lives there, as the first check confirms.
        box.Transform.SetParent(parent.Transform, keepWorld: false);
        var physics = t.World.Physics;
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.1f));

        Action hide = how switch
        {
            "collider disabled" => () => collider.Enabled = false,
            "object inactive" => () => box.SetActive(false),
            "parent inactive" => () => parent.SetActive(false),
            _ => () => { t.World.Destroy(collider); t.Frame(); }
            ,
        };
        hide();
        // Checked at once and again after two frames, so hiding must work immediately and must not
        // be undone by a later step.
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.1f));
        Assert.Empty(physics.OverlapBox(Vector3.Zero, Vector3.One));
        Assert.False(physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY));
        t.Frames(2);
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.1f));

        // A destroyed collider cannot be switched on again. In the other cases all three switches
        // are set, which restores whichever one was turned off and leaves the rest as they were.
        if (how == "collider destroyed") return;
        collider.Enabled = true;
        box.SetActive(true);
        parent.SetActive(true);
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.1f));
    }

    [Fact]
    public void A_layer_change_moves_the_collider_to_the_new_layer_for_queries()
    {
        using var t = new TestWorld();
        var crate = t.Box("crate", Vector3.Zero, Vector3.One, Layers.DestroyableObject);
        var hittable = Layers.MaskOf(Layers.DestroyableObject);
        Assert.True(t.World.Physics.CheckSphere(Vector3.Zero, 0.2f, hittable));
        // Changed on a live object with no frame after it, so the collider must leave the old
        // layer's results and appear in the new one's straight away.
        crate.Layer = Layers.Environment;
        Assert.False(t.World.Physics.CheckSphere(Vector3.Zero, 0.2f, hittable));
        Assert.True(t.World.Physics.CheckSphere(Vector3.Zero, 0.2f, Layers.MaskOf(Layers.Environment)));
    }

    [Fact]
    public void Moving_a_static_object_moves_its_collider_before_the_next_step()
    {
        using var t = new TestWorld();
        var door = t.Box("door", Vector3.Zero, Vector3.One);
        door.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.False(t.World.Physics.CheckSphere(Vector3.Zero, 0.2f));
        Assert.True(t.World.Physics.CheckSphere(new Vector3(10f, 0f, 0f), 0.2f));
        // Turned a quarter about Y and stretched: the box now reaches 1.5 along z.
        door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        door.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        // The quarter turn lays the stretched side along z, so the box reaches 1.5 there but only
        // 0.5 along x. The probe at z 1.4 is therefore inside and the one at x 11.4 outside;
        // ignoring the rotation would reverse both results.
        Assert.True(t.World.Physics.CheckSphere(new Vector3(10f, 0f, 1.4f), 0.05f));
        Assert.False(t.World.Physics.CheckSphere(new Vector3(11.4f, 0f, 0f), 0.05f));
    }

    /// <summary>
    /// Compares the distance between the two vectors with the tolerance, so small errors in several
    /// components add up instead of being allowed separately.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
