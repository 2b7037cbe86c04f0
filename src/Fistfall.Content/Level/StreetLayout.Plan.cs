using Fistfall.Content.Stages;

namespace Fistfall.Content.Level;

// The street's shape: its ends, gaps, raised floors and area ends, and what stands where on it.
public sealed partial class StreetLayout
{
    /// <summary>The street of <paramref name="layout"/>: its ends, gaps, raised floors and area ends, in world x.</summary>
    public static StagePlan Plan(LevelLayout layout, int seed)
    {
        var endX = StartX - layout.Length;
        var section = (layout.Length - 8f) / layout.Waves.Length;
        var areaEnds = new float[layout.Waves.Length];
        for (var i = 0; i < areaEnds.Length; i++) areaEnds[i] = StartX - 4f - (i + 1) * section;
        areaEnds[^1] = endX + 1f;

        // A gap lies inside an area, in view from its entrance and well clear of both ends: never where the fighter
        // walks in, nor under the box, where the next wave would meet the fighter at its edge. The area's wave
        // waits on the near side (see EnemySpot), so the gap is jumped once the fight is won.
        var gaps = new List<StageGap>();
        foreach (var f in layout.GapsAt)
        {
            var at = StartX - f * layout.Length;
            var area = 0;
            while (area < areaEnds.Length - 1 && at < areaEnds[area]) area++;
            var entrance = area == 0 ? StartX - 4f : areaEnds[area - 1];
            var half = GapWidth / 2f;
            var mid = Math.Clamp(at, areaEnds[area] + GapClearance + half, entrance - GapClearance - half);
            gaps.Add(new StageGap(mid + half, mid - half));
        }
        var raised = layout.Raised.Select(r => new StageRaise(StartX - r.From * layout.Length, StartX - r.To * layout.Length, r.Height)).ToArray();
        return new StagePlan
        {
            StartX = StartX, EndX = endX, NearZ = NearZ, FarZ = FarZ,
            Gaps = gaps, Raised = raised, AreaEnds = areaEnds, Seed = seed,
        };
    }

    /// <summary>The floor's top at <paramref name="x"/>: a raised floor's height there, 0 elsewhere.</summary>
    public static float FloorHeight(StagePlan plan, float x)
    {
        foreach (var r in plan.Raised)
            if (x <= MathF.Max(r.FromX, r.ToX) && x >= MathF.Min(r.FromX, r.ToX)) return r.Height;
        return 0f;
    }

    private static bool OverGap(StagePlan plan, float x, float margin)
    {
        foreach (var gap in plan.Gaps)
            if (x < MathF.Max(gap.FromX, gap.ToX) + margin && x > MathF.Min(gap.FromX, gap.ToX) - margin) return true;
        return false;
    }
}
