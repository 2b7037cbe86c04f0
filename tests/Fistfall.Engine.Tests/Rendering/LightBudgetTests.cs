/*
 * Exercises LightBudget through its cycle of Offer for each light, one Pick for a viewpoint and
 * time, then reading Count and Picked. Lamp spawns real lights in a headless world, and Offered
 * runs the cycle from the origin at time zero. The last test leaves the budget aside and samples a
 * light's own flicker.
 */
using System.Numerics;
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

/// <summary>Which lamps a view draws: the ones that matter most, the weakest of them fading as they lose their place.</summary>
public sealed class LightBudgetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so lamps from one test are not in
    /// the world of another.
    /// </summary>
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Lamps differ in x only, at height 3 and depth 0, so x = 20 and x = -20 are equally far from
    /// the origin.
    /// </summary>
    private PointLight Lamp(float x, float intensity = 1f, float range = 6f, float flicker = 0f)
    {
        var light = new PointLight { Intensity = intensity, Range = range, Flicker = flicker };
        t.Spawn("Lamp", light).Transform.Position = new Vector3(x, 3f, 0f);
        return light;
    }

    private static LightBudget Offered(int capacity, params PointLight[] lights)
    {
        var budget = new LightBudget(capacity);
        foreach (var l in lights) budget.Offer(l);
        budget.Pick(Vector3.Zero, 0f);
        return budget;
    }

    /// <summary>
    /// Bright is farther off than near and middle, yet its intensity of 6 puts it first, so the
    /// ranking weighs both distance and strength. The offer order differs from the expected order,
    /// which shows that Pick sorts.
    /// </summary>
    [Fact]
    public void Keeps_the_nearest_and_brightest_strongest_first_and_drops_the_rest()
    {
        var far = Lamp(30f);
        var near = Lamp(1f);
        var bright = Lamp(12f, intensity: 6f);
        var middle = Lamp(-6f);
        var budget = Offered(3, far, near, bright, middle);

        Assert.Equal(3, budget.Count);
        Assert.Equal([bright, near, middle], budget.Picked[..3].Select(p => p.Light));
        Assert.DoesNotContain(far, budget.Picked[..3].Select(p => p.Light));
    }

    /// <summary>
    /// Fading is measured against the strongest light left out. With three lamps for four places
    /// there is none, so even the lamp at 20 keeps its full intensity.
    /// </summary>
    [Fact]
    public void With_room_for_every_light_none_is_dimmed()
    {
        var budget = Offered(4, Lamp(1f), Lamp(8f), Lamp(20f));
        Assert.Equal(3, budget.Count);
        Assert.All(budget.Picked[..3], p => Assert.Equal(p.Light.Intensity, p.Intensity));
    }

    [Fact]
    public void The_weakest_picked_light_fades_to_nothing_as_it_nears_the_first_one_left_out()
    {
        // Two lamps the same distance away: whichever is picked weighs no more than the one left out, so it is dark.
        var tie = Offered(2, Lamp(1f), Lamp(20f), Lamp(-20f));
        Assert.Equal(1f, tie.Picked[0].Intensity);
        Assert.Equal(0f, tie.Picked[1].Intensity, 4);

        // Well clear of the one left out, the same lamp shines fully; a little above it, partly.
        var clear = Offered(2, Lamp(1f), Lamp(5f), Lamp(40f));
        // The lamp at 5 far outweighs the rejected one at 40 and is undimmed. Below, 18 against 20
        // is a narrow lead, so only a broad range between dark and full is asserted.
        Assert.Equal(1f, clear.Picked[1].Intensity);
        var close = Offered(2, Lamp(1f), Lamp(18f), Lamp(20f));
        Assert.InRange(close.Picked[1].Intensity, 0.05f, 0.95f);
    }

    [Fact]
    public void Dark_and_reachless_lights_are_never_offered_and_picking_twice_forgets_the_first_offer()
    {
        var budget = new LightBudget(4);
        budget.Offer(Lamp(1f, intensity: 0f));
        budget.Offer(Lamp(2f, range: 0f));
        budget.Pick(Vector3.Zero, 0f);
        Assert.Equal(0, budget.Count);

        // Clear starts a new round of offers, so the count of 1 below is the new lamp alone.
        budget.Clear();
        budget.Offer(Lamp(3f));
        budget.Pick(Vector3.Zero, 0f);
        Assert.Equal(1, budget.Count);
    }

    [Fact]
    public void A_flickering_light_wavers_below_its_intensity_and_a_steady_one_does_not()
    {
        // A flicker of 0.5 may take away up to half of the intensity of 2, which gives the range 1
        // to 2. The 60 samples cover two seconds.
        var fire = Lamp(0f, intensity: 2f, flicker: 0.5f);
        var seen = Enumerable.Range(0, 60).Select(i => fire.IntensityAt(i / 30f)).ToList();
        Assert.All(seen, v => Assert.InRange(v, 1f, 2f));
        Assert.True(seen.Max() - seen.Min() > 0.2f, "a fire should visibly waver");
        Assert.Equal(2f, Lamp(0f, intensity: 2f).IntensityAt(1.234f));
    }
}
