using Fistfall.Content.Level;
using Fistfall.Content.Pickups;

namespace Fistfall.Content.Tests.Level;

/// <summary>What each street puts down: food before its hard waves, and an opening of its own.</summary>
public sealed class StreetPickupTests
{
    private static readonly ItemKind[] Food = [ItemKind.FoodSmall, ItemKind.FoodMedium, ItemKind.FoodLarge];

    [Theory]
    [MemberData(nameof(LevelSceneTests.EveryLayout), MemberType = typeof(LevelSceneTests))]
    public void Food_lies_out_in_the_open_before_each_hard_wave(int index)
    {
        var layout = LevelLayouts.All[index];
        var plan = StreetLayout.Plan(layout, index);
        var placed = StreetLayout.PickupPlan(layout, plan, index);
        var hard = 0;
        for (var wave = 0; wave < layout.Waves.Length; wave++)
        {
            if (!StreetLayout.IsHardWave(layout, wave)) continue;
            hard++;
            // Between the previous area's entrance (the spawn's far side for the first) and this area's entrance.
            var entrance = wave == 0 ? StreetLayout.StartX - 4f : plan.AreaEnds[wave - 1];
            var before = wave == 0 ? StreetLayout.StartX : wave == 1 ? StreetLayout.StartX - 4f : plan.AreaEnds[wave - 2];
            Assert.Contains(placed, p => p.Item is { } item && Food.Contains(item) && p.At.X > entrance && p.At.X < before);
        }
        // Every street's last wave is hard, level 1's too.
        Assert.True(hard >= 1);
        Assert.True(StreetLayout.IsHardWave(layout, layout.Waves.Length - 1));
    }

    [Fact]
    public void A_wave_is_hard_when_a_brute_anchors_it_or_it_ends_the_street()
    {
        var layout = LevelLayouts.All[3]; // TTK, TTKK, TTTB
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => StreetLayout.IsHardWave(layout, i)));
        layout = LevelLayouts.All[8]; // TTKKB, TTTKKB, TKKBB, TTKBB
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(StreetLayout.IsHardWave(layout, i)));
    }

    [Fact]
    public void No_two_streets_in_a_row_open_with_the_same_things_in_the_same_places()
    {
        string Opening(int i)
        {
            var layout = LevelLayouts.All[i];
            var plan = StreetLayout.Plan(layout, i);
            var first = StreetLayout.StartX - 4f - 12f;
            return string.Join(";", StreetLayout.PickupPlan(layout, plan, i).Where(p => p.At.X > first)
                .Select(p => $"{p.Item}{p.Breakable}@{p.At.X:0.0},{p.At.Z:0.0}"));
        }
        for (var i = 1; i < LevelLayouts.All.Length; i++) Assert.NotEqual(Opening(i - 1), Opening(i));
    }
}
