using System.Numerics;
using Fistfall.Engine.Physics;

namespace Fistfall.Engine.Tests.Physics;

/// <summary>The ground every fight stands on: a capsule unit on box floors, run through the headless host.</summary>
public class UnitOnFloorTests
{
    [Fact]
    public void A_unit_stands_walks_is_stopped_by_a_wall_and_drops_off_a_ledge_onto_a_lower_floor()
    {
        using var t = new TestWorld(frameTime: 1f / 60f);
        t.Floor(top: 0f, x: 0f, width: 20f, name: "upper");          // x -10..10
        t.Floor(top: -2f, x: 20f, width: 20f, name: "lower");        // x 10..30
        t.Box("wall", new Vector3(-5.5f, 1.5f, 0f), new Vector3(1f, 3f, 10f), Layers.Environment); // face at x = -5
        var walker = new Walker();
        var unit = t.Unit(new Vector3(0f, 0f, 0f), extra: walker);

        // Standing: no sinking, no creeping, no shaking.
        t.Host.RunSeconds(1f);
        var heights = new List<float>();
        for (var i = 0; i < 60; i++) { t.Frame(); heights.Add(unit.Transform.Position.Y); }
        Assert.InRange(heights.Average(), -0.02f, 0.02f);
        Assert.True(heights.Max() - heights.Min() < 0.002f, $"standing unit shakes between {heights.Min()} and {heights.Max()}");
        Assert.InRange(unit.Transform.Position.X, -0.01f, 0.01f);
        Assert.Equal(Quaternion.Identity, unit.Transform.Rotation);

        // Walking at a set speed covers that distance.
        walker.Horizontal = new Vector3(-2f, 0f, 0f);
        t.Host.RunSeconds(1f);
        Assert.InRange(unit.Transform.Position.X, -2.1f, -1.85f);
        Assert.InRange(unit.Transform.Position.Y, -0.02f, 0.02f);

        // The wall's face is at -5; the capsule's radius keeps the unit's middle 0.3 off it.
        t.Host.RunSeconds(3f);
        Assert.InRange(unit.Transform.Position.X, -4.75f, -4.65f);
        Assert.InRange(unit.Transform.Position.Y, -0.02f, 0.02f);

        // Off the ledge at x = 10 and down onto the floor 2 below.
        walker.Horizontal = new Vector3(4f, 0f, 0f);
        t.Host.RunSeconds(5f);
        Assert.InRange(unit.Transform.Position.X, 11f, 16f);
        Assert.InRange(unit.Transform.Position.Y, -2.02f, -1.98f);
        Assert.Equal(Quaternion.Identity, unit.Transform.Rotation);
        Assert.Empty(t.Log.Lines);
    }
}
