/*
 * Checks how rigidbodies and colliders behave once they live in a world: falling, resting,
 * pushing, teleporting, switching off and on, copying and allocating. Each test builds its own
 * TestWorld, spawns objects through Crate, the PhysicsScene builders or by hand, advances time
 * with Frame, Frames or RunSeconds, and then reads transforms, velocities or overlap queries.
 * Tests that count distance per frame fix the frame time at 0.02 s, so fifty frames make one
 * second. Several assertions sit deliberately before the next frame, because the change has to be
 * visible at once.
 */
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

public class BodyTests
{
    public enum Kind { Static, Kinematic, Dynamic }

    /// <summary>
    /// Spawns a box on an object with the default layer. A static crate is one with no Rigidbody at
    /// all, and the components are added before Spawn so the body joins the world complete. The box
    /// is one unit high, which is why a crate resting on a floor at 0 has its centre at 0.5.
    /// </summary>
    private static GameObject Crate(TestWorld t, Kind kind, Vector3 at, string name = "crate")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        if (kind != Kind.Static) go.AddComponent(new Rigidbody { IsKinematic = kind == Kind.Kinematic });
        go.AddComponent(new BoxCollider());
        return t.World.Spawn(go);
    }

    [Theory]
    [InlineData(Kind.Static, 2f)]
    [InlineData(Kind.Kinematic, 2f)]
    [InlineData(Kind.Dynamic, 0.5f)]
    public void Only_a_dynamic_body_falls_and_comes_to_rest_on_the_floor(Kind kind, float expectedHeight)
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        var crate = Crate(t, kind, new Vector3(0f, 2f, 0f));
        t.Host.RunSeconds(2f);
        // Static and kinematic crates must still hang at the starting height of 2, while the
        // dynamic one ends half its height above the floor.
        Assert.Equal(expectedHeight, crate.Transform.Position.Y, 1);
    }

    // A collider switched on again takes back the shapes it had, which must take the size it has now.
    [Theory]
    [InlineData("as it was", 1f)]
    [InlineData("resized while off", 3f)]
    [InlineData("rescaled while off", 3f)]
    public void A_body_switched_off_and_on_again_has_the_collider_size_it_has_now(string change, float expectedWidth)
    {
        using var t = new TestWorld();
        // Kinematic, so that the crate stays at the origin without a floor and the probes below
        // can use fixed positions.
        var crate = Crate(t, Kind.Kinematic, Vector3.Zero);
        t.Frames(2);
        crate.SetActive(false);
        if (change == "resized while off") crate.GetComponent<BoxCollider>()!.Size = new Vector3(3f, 1f, 1f);
        if (change == "rescaled while off") crate.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        crate.SetActive(true);
        t.Frames(2);
        var physics = t.World.Physics;
        // The two probes bracket the face. For a width of 1 they sit at 0.4 and 0.6 with radius
        // 0.05, so the face must lie between 0.45 and 0.55; for a width of 3 they sit at 1.4 and
        // 1.6. A stale size fails one of them.
        Assert.True(physics.CheckSphere(new Vector3(expectedWidth * 0.5f - 0.1f, 0f, 0f), 0.05f));
        Assert.False(physics.CheckSphere(new Vector3(expectedWidth * 0.5f + 0.1f, 0f, 0f), 0.05f));
    }

    [Fact]
    public void A_body_switched_off_leaves_nothing_to_land_on_and_switched_on_again_falls_and_lands_as_a_new_one()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        var first = Crate(t, Kind.Dynamic, new Vector3(0f, 0.5f, 0f), "first");
        t.Host.RunSeconds(0.5f);
        first.SetActive(false);
        // Dropped where the first lies switched off: it goes through to the floor.
        var second = Crate(t, Kind.Dynamic, new Vector3(0f, 2f, 0f), "second");
        t.Host.RunSeconds(2f);
        // Landing on the first crate would have left the second at 1.5, so 0.5 shows that nothing
        // was in the way.
        Assert.Equal(0.5f, second.Transform.Position.Y, 1);

        // Moved while off and clear of the second crate, so the body must wake at the new place
        // and fall from there, not from where it was switched off.
        first.Transform.Position = new Vector3(3f, 3f, 0f);
        first.SetActive(true);
        t.Host.RunSeconds(2f);
        Assert.Equal(0.5f, first.Transform.Position.Y, 1);
        Assert.Equal(3f, first.Transform.Position.X, 1);
        Assert.True(first.GetComponent<Rigidbody>()!.Velocity.Length() < 0.01f, "at rest on the floor");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_shoves_a_dynamic_one_and_is_not_shoved_back()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        t.Floor(top: 0f);
        var pusher = Crate(t, Kind.Kinematic, new Vector3(-2f, 0.5f, 0f), "pusher");
        var unit = t.Unit(new Vector3(0f, 0f, 0f));
        t.Frames(10);
        for (var i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f); // 2 m/s
            t.Frame();
        }
        // A hundred moves of 0.04 take the pusher from -2 to 2. Ending there, at its starting
        // height, shows that neither the contact nor gravity altered the scripted path.
        Assert.Equal(2f, pusher.Transform.Position.X, 3);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 3);
        // The pusher's face is at 2.5 and the capsule's radius 0.3: the unit is at least that far on.
        Assert.True(unit.Transform.Position.X >= 2.75f, $"unit at {unit.Transform.Position}");
    }

    [Fact]
    public void Game_code_moving_a_dynamic_body_teleports_it_and_the_simulation_carries_on_from_there()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        t.Floor(top: 0f);
        var unit = t.Unit(new Vector3(0f, 0f, 0f));
        var body = unit.GetComponent<Rigidbody>()!;
        t.Frames(10);
        unit.Transform.Position = new Vector3(5f, 3f, 0f);
        // The capsule's centre is 0.9 above the feet, so feet at 3 put it at 3.9. No frame has run
        // since the move, so the query itself has to take account of the new transform.
        Assert.True(t.World.Physics.CheckSphere(new Vector3(5f, 3.9f, 0f), 0.1f), "queries see the move before the step");
        t.Frame();
        Assert.Equal(5f, unit.Transform.Position.X, 3);
        // One 0.02 s frame of gravity costs only a few millimetres of height. The range allows
        // that fall but rejects a body pulled back to its old place.
        Assert.InRange(unit.Transform.Position.Y, 2.9f, 3f);
        Assert.Equal(unit.Transform.Position, body.Position);

        // The opposite direction: writing the body's position must show in the transform without a
        // frame in between, hence the exact comparison on the next line.
        body.Position = new Vector3(-5f, 0f, 0f);
        Assert.Equal(new Vector3(-5f, 0f, 0f), unit.Transform.Position);
        t.Host.RunSeconds(1f);
        Assert.Equal(-5f, unit.Transform.Position.X, 2);
        Assert.Equal(0f, unit.Transform.Position.Y, 1);
    }

    [Fact]
    public void Velocity_set_before_the_body_joins_is_kept_and_gravity_can_be_switched_off()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var go = new GameObject("blade");
        go.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(8f, 0f, 0f) });
        go.AddComponent(new SphereCollider { Radius = 0.1f, isTrigger = true });
        t.World.Spawn(go);
        t.Frames(50); // one second
        // 8 m/s for fifty frames of 0.02 s gives 8 m. A velocity lost on joining the world would
        // leave the blade at 0.
        Assert.Equal(8f, go.Transform.Position.X, 2);
        Assert.Equal(0f, go.Transform.Position.Y, 3);

        go.GetComponent<Rigidbody>()!.UseGravity = true;
        t.Frames(50);
        // There is no floor here, so a second of free fall brings the speed close to 9.8 m/s
        // downwards; -9 leaves some room.
        Assert.True(go.GetComponent<Rigidbody>()!.Velocity.Y < -9f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void An_instant_push_changes_the_velocity_by_the_mass_or_not(ForceMode mode, float expectedSpeed)
    {
        using var t = new TestWorld();
        var go = new GameObject("brute");
        var body = go.AddComponent(new Rigidbody { UseGravity = false, Mass = 4f });
        go.AddComponent(new CapsuleCollider());
        t.World.Spawn(go);
        body.AddForce(new Vector3(2f, 0f, 0f), mode);
        // An impulse is divided by the mass, 2 / 4 = 0.5, while a velocity change ignores it and
        // gives 2. The velocity is read without running a frame, so the push must take effect
        // immediately.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_body_and_turns_static_when_the_body_goes()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var root = new GameObject("unit");
        var body = root.AddComponent(new Rigidbody { UseGravity = false, FreezeRotation = true, Velocity = new Vector3(1f, 0f, 0f) });
        var hand = root.CreateChild("hand", new Vector3(0f, 1f, 0f));
        var fist = hand.AddComponent(new SphereCollider { Radius = 0.2f });
        t.World.Spawn(root);
        // The collider sits on the child and the Rigidbody on the root, so the link has to be
        // found by going up the hierarchy.
        Assert.Same(body, fist.AttachedRigidbody);
        t.Frames(50);
        // After one second at 1 m/s the root is at x 1, and the hand, one unit above it, must be
        // found at (1, 1, 0).
        Assert.True(t.World.Physics.CheckSphere(new Vector3(1f, 1f, 0f), 0.05f));

        t.World.Destroy(body);
        t.Frame();
        Assert.Null(fist.AttachedRigidbody);
        // Taken after the body is gone. The collider must remain findable here, now as a static
        // one, and twenty more frames must not move it.
        var at = hand.Transform.Position;
        t.Frames(20);
        Assert.True(t.World.Physics.CheckSphere(at, 0.05f));
        Assert.Equal(at, hand.Transform.Position);
    }

    [Fact]
    public void Ignoring_a_pair_of_layers_lets_their_bodies_pass_through_each_other()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        t.World.Physics.IgnoreLayerCollision(Layers.Enemy, Layers.Environment);
        // Read back with the layers swapped: the setting belongs to the pair, not to an order.
        Assert.True(t.World.Physics.GetIgnoreLayerCollision(Layers.Environment, Layers.Enemy));
        var ghost = t.Unit(new Vector3(0f, 0f, 0f), "ghost", Layers.Enemy);
        var hero = t.Unit(new Vector3(3f, 0f, 0f), "hero", Layers.Player);
        t.Host.RunSeconds(0.5f);
        Assert.True(ghost.Transform.Position.Y < -0.5f);
        // The hero stands on the same floor, which shows that only the ignored pair passes through
        // and that the floor itself still holds others.
        Assert.Equal(0f, hero.Transform.Position.Y, 1);
    }

    [Fact]
    public void Units_never_fall_asleep()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        t.Floor(top: 0f);
        var unit = t.Unit(new Vector3(0f, 0f, 0f));
        t.Host.RunSeconds(5f);
        unit.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 3f, 0f);
        t.Frames(5);
        // A speed of 3 over five frames of 0.02 s gives 0.3 m, less about 0.06 m for gravity, so
        // roughly 0.24. A body that had gone to sleep and missed the new velocity would still be
        // at 0.
        Assert.InRange(unit.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_copy_of_a_live_unit_gets_its_own_body()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        t.Floor(top: 0f);
        var unit = t.Unit(new Vector3(0f, 0f, 0f));
        t.Frames(5);
        var copy = t.World.Instantiate(unit, new Vector3(4f, 0f, 0f));
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 5f, 0f);
        t.Frames(5);
        // Only the copy was given an upward speed. If the two shared a body, the source would have
        // left the floor as well.
        Assert.Equal(0f, unit.Transform.Position.Y, 2);
        Assert.True(copy.Transform.Position.Y > 0.3f);
        // The sphere reaches from x -0.5 to 4.5 and so covers both units, at 0 and 4. Each has one
        // collider, so a count of 2 means that none is missing or registered twice.
        Assert.Equal(2, t.World.Physics.OverlapSphere(new Vector3(2f, 0.9f, 0f), 2.5f, Layers.MaskOf(Layers.Player)).Length);
    }

    [Fact]
    public void Changing_a_units_capsule_at_run_time_moves_the_volume_not_the_unit()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        t.Floor(top: 0f);
        // Placed off centre at x 0.5 and above the crouched capsule, so it can be probed on its
        // own, and so a sideways shift of the unit would show in the check of x.
        var hand = new BoxCollider { Size = Vector3.One * 0.2f, Center = new Vector3(0.5f, 1.2f, 0f) };
        var unit = t.Unit(new Vector3(0f, 0f, 0f), extra: hand);
        var capsule = unit.GetComponent<CapsuleCollider>()!;
        t.Frames(20);

        // Crouching: a shorter capsule, lower down; the feet stay on the floor and the hand stays put.
        capsule.Height = 1.0f;
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        t.Frames(20);
        Assert.Equal(0f, unit.Transform.Position.Y, 2);
        Assert.Equal(0f, unit.Transform.Position.X, 2);
        var player = Layers.MaskOf(Layers.Player);
        // At 1.5 the probe lies inside the old capsule, which reached 1.8, but above the new top
        // at 1.0. The next probe, at 0.8, must still hit the shortened capsule.
        Assert.False(t.World.Physics.CheckSphere(new Vector3(0f, 1.5f, 0f), 0.1f, player));
        Assert.True(t.World.Physics.CheckSphere(new Vector3(0f, 0.8f, 0f), 0.1f, player));
        Assert.True(t.World.Physics.CheckSphere(new Vector3(0.5f, 1.2f, 0f), 0.05f, player));
    }

    // A thrown knife is switched on and off all fight long: once it has flown, a flight makes nothing new.
    [Fact]
    public void A_body_with_a_child_collider_switched_on_and_off_again_and_again_allocates_nothing()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        var knife = Crate(t, Kind.Dynamic, new Vector3(0f, 2f, 0f), "knife");
        var guard = new GameObject("guard");
        guard.Transform.SetParent(knife.Transform, keepWorld: false);
        guard.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        guard.AddComponent(new SphereCollider { Radius = 0.1f });
        // One full cycle. The knife is put back at height 2 each time because it falls while on,
        // and the frame after switching off is part of what gets measured.
        void Flight()
        {
            knife.Transform.Position = new Vector3(0f, 2f, 0f);
            knife.SetActive(true);
            t.Frames(3);
            knife.SetActive(false);
            t.Frames(1);
        }
        // The first flights may allocate while buffers and spare bodies are set up; only the
        // flights after them are held to zero.
        for (var i = 0; i < 3; i++) Flight();

        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 20; i++) Flight();
        }));

        knife.SetActive(true);
        t.Frames(1);
        // The knife has fallen for a frame, so the probe takes its present height and looks for
        // the guard 0.4 to the side.
        Assert.True(t.World.Physics.CheckSphere(new Vector3(0.4f, knife.Transform.Position.Y, 0f), 0.05f), "the child's collider flies along");
    }

    // What a body switched off keeps for its next time, or was given ahead while asleep, belongs to it alone,
    // not to a copy made of it.
    [Theory]
    [InlineData("switched off")]
    [InlineData("prepared asleep")]
    public void A_copy_of_a_body_that_keeps_spares_gets_a_body_of_its_own(string how)
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        var crate = Crate(t, Kind.Dynamic, new Vector3(0f, 0.5f, 0f));
        t.Frames(2);
        crate.SetActive(false);
        // The first case keeps a crate that has already been live, then was switched off. This one
        // takes a new crate that is switched off before any frame runs and given its body by
        // Prepare; the earlier crate stays off and out of the way.
        if (how == "prepared asleep")
        {
            crate = Crate(t, Kind.Dynamic, new Vector3(0f, 0.5f, 0f), "asleep");
            crate.SetActive(false);
            t.World.Physics.Prepare(crate);
        }
        // Copied while the source is off, so both must be switched on afterwards. If they shared a
        // spare body, they could not come to rest four units apart, as the checks below demand.
        var copy = t.World.Instantiate(crate, new Vector3(4f, 3f, 0f));
        crate.SetActive(true);
        copy.SetActive(true);
        t.Host.RunSeconds(1.5f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(4f, copy.Transform.Position.X, 1);
        Assert.Equal(0f, crate.Transform.Position.X, 1);
    }

    // A prop's drop is made asleep with the level and woken mid-fight: prepared, its first waking makes nothing.
    [Fact]
    public void A_tree_prepared_while_asleep_is_switched_on_the_first_time_without_allocating_and_lands()
    {
        using var t = new TestWorld();
        t.Floor(top: 0f);
        // Builds a drop with the body on the root and the box on a child. The box is 0.5 high and
        // its centre is 0.25 up, so its underside is level with the root's origin and a landed
        // drop reads 0. It is switched off before Spawn, so Prepare meets a tree that has never
        // been active.
        GameObject Drop(string name, float x)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, 2f, 0f);
            go.AddComponent(new Rigidbody());
            var model = new GameObject("model");
            model.Transform.SetParent(go.Transform, keepWorld: false);
            model.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            model.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
            go.SetActive(false);
            t.World.Spawn(go);
            t.World.Physics.Prepare(go);
            return go;
        }
        // Another drop woken first gives the world's own lists their room.
        var first = Drop("first", -3f);
        first.SetActive(true);
        t.Frames(2);
        var drop = Drop("drop", 0f);
        t.World.Physics.TopUpSpareBodies(); // as each scene load does
        t.Frames(2);

        // Only the switching on is measured; the frames that let the drop land run outside the
        // count.
        Assert.Equal(0, ThreadAllocations.During(() => drop.SetActive(true)));
        t.Host.RunSeconds(2f);
        Assert.Equal(0f, drop.Transform.Position.Y, 1);
    }
}
