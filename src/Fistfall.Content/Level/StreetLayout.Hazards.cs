using System.Numerics;
using Fistfall.Content.Scenery;
using Fistfall.Content.Stages;
using Fistfall.Game.Level.Hazards;

namespace Fistfall.Content.Level;

// The street's set piece: in the middle of one of its areas, where the fight is, never at an area's way in.
public sealed partial class StreetLayout
{
    /// <summary>The least pavement between a set piece's struck area and its area's entrance, metres.</summary>
    public const float HazardClearance = 6f;

    /// <summary>The set piece of a street of <paramref name="theme"/>; a factory alternates its forklift with a spark shower.</summary>
    public static HazardKind HazardOf(StageThemeId theme, int index) => theme switch
    {
        StageThemeId.Subway => HazardKind.Train,
        StageThemeId.Docks => HazardKind.CraneLoad,
        StageThemeId.Rooftops => HazardKind.Skylight,
        StageThemeId.Factory => index % 2 == 0 ? HazardKind.Forklift : HazardKind.SparkShower,
        StageThemeId.NeonMarket => HazardKind.SparkShower,
        _ => HazardKind.PassingCar,
    };

    /// <summary>
    /// Where layout <paramref name="index"/>'s set piece stands: its area's centre on the floor (world metres) and
    /// the area's index. The area turns with the layout, so streets of a theme meet it at different points;
    /// its depth does too, for the pieces that do not span the band.
    /// </summary>
    public static (Vector3 At, int Area) HazardPlace(LevelLayout layout, StagePlan plan, int index)
    {
        var kind = HazardOf(layout.Theme, index);
        var (width, depth) = HazardKit.AreaOf(kind);
        var area = layout.Waves.Length == 1 ? 0 : 1 + index % (layout.Waves.Length - 1);
        var entrance = area == 0 ? StartX - 4f : plan.AreaEnds[area - 1];
        var end = plan.AreaEnds[area];
        var first = entrance - HazardClearance - width / 2f;
        var last = end + 2f + width / 2f;
        // From the middle outwards, the first place clear of the street's holes.
        var mid = (entrance + end) / 2f;
        var x = first < last ? mid : Math.Clamp(mid, last, first);
        for (var step = 0; step < 12 && first >= last; step++)
        {
            var tryX = Math.Clamp(mid + (step + 1) / 2 * 1.5f * (step % 2 == 0 ? 1 : -1), last, first);
            if (!OverGap(plan, tryX, width / 2f + 1f)) { x = tryX; break; }
        }
        var z = kind switch
        {
            HazardKind.PassingCar => NearZ - depth / 2f - 0.2f,
            HazardKind.Train or HazardKind.Forklift => 0f,
            _ => (index % 3 - 1) * 1.3f,
        };
        return (new Vector3(x, FloorHeight(plan, x), z), area);
    }

    private void PlaceHazard(LevelLayout layout, StagePlan plan)
    {
        var (at, _) = HazardPlace(layout, plan, Index);
        World.Spawn(HazardKit.Build(HazardOf(layout.Theme, Index), at));
    }
}
