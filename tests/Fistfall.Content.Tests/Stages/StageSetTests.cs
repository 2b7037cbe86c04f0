/*
 * Builds streets in a headless world and probes the result from outside, with rays, colliders,
 * renderer bounds and walking figures. Most tests go through BuildStreet with the shared Plan or a
 * variation of it; the two walking tests load the StageShowcase scene instead, because they need a
 * player, resources and input. GroundAt answers where the floor is and Bounds where a visible
 * piece lies. The enemy lists are static, so Dispose empties them, and the collection attribute
 * keeps these tests from running in parallel with others in the same collection.
 */
using System.Numerics;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Tests.Stages;

/// <summary>The street as the fight meets it: floor where the plan has floor, none over its gaps, raised floors a walk gets onto, nothing else in the way.</summary>
[Collection(Fistfall.Content.Tests.Arena.FightRegistries.Name)]
public sealed class StageSetTests : IDisposable
{
    /// <summary>
    /// Rays are limited to the environment layer, so a collider on another layer can't pass for
    /// floor.
    /// </summary>
    private static readonly int Ground = Layers.MaskOf(Layers.Environment);

    /// <summary>
    /// The street runs towards negative x, from 6 down to -70. The two gaps give their ends in
    /// opposite order, so code reading the plan has to cope with both.
    /// </summary>
    private static readonly StagePlan Plan = new()
    {
        StartX = 6f,
        EndX = -70f,
        Gaps = [new StageGap(-30f, -33f), new StageGap(-52f, -50f)],
        Raised = [new StageRaise(-10f, -16f, 0.9f)],
        AreaEnds = [-24f, -45f],
        Seed = 5,
    };

    private readonly Headless t = new();

    public void Dispose()
    {
        t.Dispose();
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
    }

    /// <summary>
    /// Registers the street as a scene, loads it at once and runs one frame before a test looks at
    /// it.
    /// </summary>
    private void BuildStreet(StageThemeId theme, StagePlan plan)
    {
        t.World.Scenes.Register("Street", -1, scene => StageSet.Build(scene, theme, plan));
        t.World.Scenes.LoadNow("Street");
        t.Frames(1);
    }

    /// <summary>Height of the walkable top under (x, z), or null where a ray from high above finds nothing.</summary>
    private float? GroundAt(float x, float z) =>
        t.World.Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, 20f, Ground, out var hit) ? hit.Point.Y : null;

    public static TheoryData<StageThemeId> Themes() => new(Enum.GetValues<StageThemeId>());

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_builds_its_street_with_floor_everywhere_but_over_the_gaps(StageThemeId theme)
    {
        BuildStreet(theme, Plan);

        Assert.DoesNotContain(t.World.Log.Lines, l => l.Contains("threw", StringComparison.OrdinalIgnoreCase));
        Assert.True(t.World.FindAll<MeshRenderer>().Count > 200, "a dressed street, not a bare floor");
        Assert.NotNull(t.World.FindFirst<DirectionalLight>());
        Assert.NotEmpty(t.World.FindAll<PointLight>());
        // Three lanes are probed: 0.3 inside the far edge, the middle, and 0.3 inside the near
        // edge.
        foreach (var z in (ReadOnlySpan<float>)[Plan.FarZ + 0.3f, 0f, Plan.NearZ - 0.3f])
        {
            for (var x = Plan.StartX - 0.5f; x > Plan.EndX; x -= 0.5f)
            {
                // The comparison is strict, so the edges of a gap count as floor. For the gap from
                // -30 to -33, x = -30 and x = -33 must have ground, while -30.5 to -32.5 must have
                // none.
                var overGap = Plan.Gaps.Any(g => x < Math.Max(g.FromX, g.ToX) && x > Math.Min(g.FromX, g.ToX));
                var ground = GroundAt(x, z);
                if (overGap) Assert.True(ground == null, $"{theme}: something solid at x {x}, z {z} over a gap");
                else Assert.True(ground is >= -0.01f, $"{theme}: no floor at x {x}, z {z}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Nothing_stands_on_thin_air_where_a_gap_lies_across_an_area_end(StageThemeId theme)
    {
        // As a level lays them: the gap under the area's box.
        var plan = Plan with { Gaps = [new StageGap(-23.1f, -24.9f)] };
        BuildStreet(theme, plan);
        foreach (var r in t.World.FindAll<MeshRenderer>())
        {
            var (lo, hi) = Bounds(r);
            // Only pieces lying wholly inside the gap count. One that reaches past an edge of the
            // gap is passed over.
            var overGap = lo.X > -24.9f && hi.X < -23.1f;
            // Looks at the underside of the piece: a bottom between -0.3 and 0.5 means it would be
            // resting on floor that isn't there, while anything hung higher is left alone.
            var atFloorLevel = lo.Y > -0.3f && lo.Y < 0.5f;
            var alongStreet = hi.Z > plan.FarZ - StageSet.PavementDepth && lo.Z < plan.NearZ + 2f;
            Assert.False(overGap && atFloorLevel && alongStreet, $"{theme}: {r.GameObject.Name} at {r.Transform.Position} stands over the gap");
        }
    }

    [Fact]
    public void Nothing_solid_stands_in_the_walking_band_but_floors_and_their_ramps()
    {
        BuildStreet(StageThemeId.Downtown, Plan);
        var walkable = new HashSet<string> { "Floor", "Raised", "Ramp" };
        foreach (var c in t.World.FindAll<Collider>())
        {
            // This holds for walkable pieces as well, since GroundAt would miss a floor on another
            // layer.
            Assert.Equal(Layers.Environment, c.GameObject.Layer);
            if (walkable.Contains(c.GameObject.Name)) continue;
            // A wall's faces lie on or outside the band's edges.
            var p = c.Transform.Position;
            // Treats the collider as an unrotated box of unit size times its scale.
            var half = c.Transform.LossyScale / 2f;
            // One side is enough: the box may lie beyond the far edge, the near edge, the start or
            // the end of the street. The 0.01 lets a wall touch the edge exactly.
            var outside = p.Z + half.Z <= Plan.FarZ + 0.01f || p.Z - half.Z >= Plan.NearZ - 0.01f
                || p.X - half.X >= Plan.StartX - 0.01f || p.X + half.X <= Plan.EndX + 0.01f;
            Assert.True(outside, $"{c.GameObject.Name} at {p} stands in the band");
        }
    }

    [Fact]
    public void Props_in_front_of_the_band_stay_under_the_line_the_camera_sees_the_front_lane_along()
    {
        foreach (var theme in Enum.GetValues<StageThemeId>())
        {
            // A fresh world for each theme keeps the pieces of one street out of the next one's
            // search.
            using var h = new Headless();
            h.World.Scenes.Register("Street", -1, scene => StageSet.Build(scene, theme, Plan));
            h.World.Scenes.LoadNow("Street");
            foreach (var r in h.World.FindAll<MeshRenderer>())
            {
                var (lo, hi) = Bounds(r);
                // Skips pieces that begin inside the band or behind it. For the rest, the
                // clearance is read at their smallest z, the side nearest the band.
                if (lo.Z <= Plan.NearZ + 0.01f) continue;
                Assert.True(hi.Y <= StageSet.ForegroundClearance(Plan, lo.Z) + 0.01f,
                    $"{theme}: {r.GameObject.Name} at z {lo.Z:0.00} rises to {hi.Y:0.00} m, over the clearance of {StageSet.ForegroundClearance(Plan, lo.Z):0.00} m");
            }
        }
    }

    [Fact]
    public void A_fighter_walks_up_the_steps_across_the_raised_floor_and_down_the_far_side()
    {
        GameResources.Register(t.World.Resources);
        StageShowcase.Register(t.World.Scenes, StageThemeId.Downtown);
        t.World.Scenes.LoadNow(StageShowcase.Name);
        // The key goes down on frame 5 and is never released, so the fighter keeps walking. Right
        // leads towards negative x here, which is why the loop waits for x to fall.
        t.World.Input.Source = ScriptedInputSource.Parse("5 key Right down\n");
        var player = t.World.FindWithTag(Tags.Player)!;
        var raise = StageShowcase.Plan.Raised[0];
        var (lo, hi) = (Math.Min(raise.FromX, raise.ToX), Math.Max(raise.FromX, raise.ToX));
        var highest = float.MinValue;
        // Allows 480 frames, 8 seconds at 60 frames a second, and stops early once he is 4 past
        // the low end of the raised floor.
        for (var frame = 0; frame < 60 * 8 && player.Transform.Position.X > lo - 4f; frame++)
        {
            t.Frames(1);
            var p = player.Transform.Position;
            // Height counts only at least 0.5 inside both ends, so a high point on the steps can't
            // pass for walking on top. If he never gets there, highest stays at float.MinValue and
            // the check below fails.
            if (p.X < hi - 0.5f && p.X > lo + 0.5f) highest = MathF.Max(highest, p.Y);
        }
        Assert.True(player.Transform.Position.X <= lo - 4f, $"the walk stopped at x {player.Transform.Position.X:0.00}");
        Assert.True(highest > raise.Height - 0.1f, $"walked across at {highest:0.00} m, not on top of the {raise.Height} m floor");
        Assert.InRange(player.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void An_enemy_follows_the_fighter_up_the_ramp_onto_a_raised_floor()
    {
        GameResources.Register(t.World.Resources);
        StageShowcase.Register(t.World.Scenes, StageThemeId.Docks);
        t.World.Scenes.LoadNow(StageShowcase.Name);
        var raise = StageShowcase.Plan.Raised[0];
        var top = (raise.FromX + raise.ToX) / 2f;
        var player = t.World.FindWithTag(Tags.Player)!;
        // Puts the fighter just above the middle of the raised floor, so that the enemy has to
        // climb to reach him.
        player.GetComponent<Rigidbody>()!.Position = new Vector3(top, raise.Height + 0.05f, 0f);
        // Close enough to see him: it comes for him along the street and up the steps.
        var enemy = t.World.Scenes.Current!.Add(Enemies.EnemyUnit.Build(Enemies.EnemyKinds.Thug, new Vector3(0.5f, 0f, 0.5f), t.World.Resources));
        var highest = float.MinValue;
        // Ends as soon as the enemy is within 0.1 of the top, or after 720 frames.
        for (var frame = 0; frame < 60 * 12 && highest < raise.Height - 0.1f; frame++)
        {
            t.Frames(1);
            highest = MathF.Max(highest, enemy.Transform.Position.Y);
        }
        Assert.True(highest > raise.Height - 0.1f, $"the enemy got no higher than {highest:0.00} m");
    }

    [Fact]
    public void A_raised_floor_against_the_street_end_still_gets_its_ramp()
    {
        // The raised floor ends at -70, exactly where the street does, which leaves only the side
        // at -66 open for a ramp.
        var plan = Plan with { Raised = [new StageRaise(-66f, -70f, 0.8f)], Gaps = [] };
        BuildStreet(StageThemeId.Factory, plan);
        var ramps = t.World.FindAll<Collider>().Where(c => c.GameObject.Name == "Ramp").ToList();
        var ramp = Assert.Single(ramps);
        Assert.True(ramp.Transform.Position.X > -66f, "the ramp lies on the open side");
        // Halfway up the ramp the ground is about half the height.
        var mid = -66f + StageSet.RampRun(0.8f) / 2f;
        // Half of 0.8 is 0.4, the middle of the accepted range. No ground becomes -1, which falls
        // outside it.
        Assert.InRange(GroundAt(mid, 0f) ?? -1f, 0.3f, 0.5f);
    }

    /// <summary>A renderer's box in world space: every built mesh fits the unit box, capsules and cylinders two tall.</summary>
    private static (Vector3 Lo, Vector3 Hi) Bounds(MeshRenderer r)
    {
        var m = r.Transform.WorldMatrix;
        // Half extents in the mesh's own space. A plane has no thickness and reaches 5 from its
        // centre along x and z.
        var halfY = r.Mesh.Shape is PrimitiveShape.Capsule or PrimitiveShape.Cylinder ? 1f : r.Mesh.Shape == PrimitiveShape.Plane ? 0f : 0.5f;
        var halfXZ = r.Mesh.Shape == PrimitiveShape.Plane ? 5f : 0.5f;
        // Starting from reversed extremes lets the first corner set both limits.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var sy in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // All eight corners are transformed, so a rotated piece gets an upright box
                    // around its turned corners, which can be larger than the piece itself.
                    var p = Vector3.Transform(new Vector3(sx * halfXZ, sy * halfY, sz * halfXZ), m);
                    lo = Vector3.Min(lo, p);
                    hi = Vector3.Max(hi, p);
                }
        return (lo, hi);
    }
}
