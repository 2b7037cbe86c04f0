/*
 * Checks that physics queries and collider bounds keep up with transforms changed by game code.
 * The order of move, query and frame is what the tests are about. A static collider must be found
 * at its new place with no frame in between, while a kinematic body must stay where it was until
 * the next frame runs. FoundThere is the probe both kinds of move share, and the last test
 * compares reported bounds with boxes worked out by hand.
 */
using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

// Physics re-reads only transforms that told it they moved; these are the ways a collider can move without
// its own position being set, and the moves that must wait for a step.
public class MoveTrackingTests
{
    private static readonly Vector3 There = new(5f, 0f, 0f);

    private static bool FoundThere(TestWorld t) => t.World.Physics.CheckBox(There, new Vector3(0.2f));

    [Theory]
    [InlineData("own position")]
    [InlineData("parent position")]
    [InlineData("new parent")]
    [InlineData("scale")]
    public void A_static_collider_moved_by_game_code_is_found_at_once_and_a_second_move_in_the_same_frame_too(string how)
    {
        using var t = new TestWorld();
        var parent = t.World.Spawn(new GameObject("parent"));
        var crate = parent.CreateChild("crate");
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        var elsewhere = t.World.Spawn(new GameObject("elsewhere"));
        elsewhere.Transform.Position = There;
        t.Frame();
        // The crate reaches only x = 0.5 at the start, so the probe at 5 finds something only if
        // the change below was noticed.
        Assert.False(FoundThere(t));

        switch (how)
        {
            case "own position": crate.Transform.Position = There; break;
            case "parent position": parent.Transform.Position = There; break;
            case "new parent": crate.Transform.SetParent(elsewhere.Transform, keepWorld: false); break;
            // The crate stays at the origin here; its unit box becomes 11 wide and reaches x =
            // 5.5, which covers the probe.
            default: crate.Transform.LocalScale = new Vector3(11f, 1f, 1f); break;
        }
        Assert.True(FoundThere(t));

        // No frame runs since the last query, so this is the second move within one frame.
        // Detaching is needed because in two of the cases the parent itself stands at x = 5.
        crate.Transform.SetParent(null, keepWorld: false);
        crate.Transform.LocalPosition = Vector3.Zero;
        crate.Transform.LocalScale = Vector3.One;
        Assert.False(FoundThere(t));
    }

    [Fact]
    public void A_kinematic_body_moved_between_steps_is_carried_by_the_next_step_even_after_queries_looked_at_it()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var lift = new GameObject("lift");
        lift.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        lift.AddComponent(new BoxCollider { Size = Vector3.One });
        t.World.Spawn(lift);
        t.Frame();

        lift.Transform.Position = There;
        Assert.False(FoundThere(t)); // still where the last step left it
        // Asked twice because a query must not use up the pending move; the next frame still has
        // to carry it.
        Assert.False(FoundThere(t));
        t.Frame();
        Assert.True(FoundThere(t));
        t.Frames(3);
        Assert.True(FoundThere(t));
        Assert.Equal(There, lift.Transform.Position);
    }

    [Fact]
    public void Bounds_cover_the_collider_where_it_stands_now()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var unit = t.Unit(new Vector3(2f, 3f, 0f));
        var capsule = unit.GetComponent<CapsuleCollider>()!;
        AssertBounds(new Vector3(2f, 3.9f, 0f), new Vector3(0.3f, 0.9f, 0.3f), capsule.Bounds);

        t.Host.RunSeconds(0.5f); // falls: the box goes with the body
        Assert.Equal(unit.Transform.Position.Y + 0.9f, capsule.Bounds.Center.Y, 3);

        var slab = t.Box("slab", new Vector3(0f, -1f, 0f), new Vector3(4f, 1f, 2f));
        slab.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        slab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The size 4 x 1 x 2 is stretched to 8 x 1 x 2, and the quarter turn swaps x and z to 2 x
        // 1 x 8, which gives half extents of 1, 0.5 and 4.
        AssertBounds(new Vector3(0f, -1f, 0f), new Vector3(1f, 0.5f, 4f), slab.GetComponent<BoxCollider>()!.Bounds);

        // A disabled collider reports an empty box at its object's position, here the feet,
        // without the capsule's 0.9 offset.
        capsule.Enabled = false;
        Assert.Equal(new Bounds(unit.Transform.Position, Vector3.Zero), capsule.Bounds);
    }

    private static void AssertBounds(Vector3 center, Vector3 extents, Bounds actual)
    {
        Assert.True(Vector3.Distance(center, actual.Center) < 1e-3f, $"centre {actual.Center}, expected {center}");
        Assert.True(Vector3.Distance(extents, actual.Extents) < 1e-3f, $"extents {actual.Extents}, expected {extents}");
    }
}
