using System.Numerics;
using Fistfall.Content.Pickups;
using Fistfall.Content.Stages;

namespace Fistfall.Content.Level;

// What lies about: a weapon in most areas, food after a hard wave, breakables along the back.
public sealed partial class StreetLayout
{
    private static readonly ItemKind[] Weapons = [ItemKind.Bat, ItemKind.Pipe, ItemKind.Knife, ItemKind.Bottle, ItemKind.Thrower];
    private static readonly BreakableKind[] Props = [BreakableKind.Crate, BreakableKind.Barrel, BreakableKind.Bin];

    private void PlacePickups(LevelLayout layout, StagePlan plan)
    {
        var resources = World.Resources;
        var areaStart = StartX - 4f;
        for (var i = 0; i < layout.Waves.Length; i++)
        {
            var areaEnd = plan.AreaEnds[i];
            if (i < layout.WeaponAreas) Item(Weapons[(Index + i) % Weapons.Length], plan, areaStart - 3f, 1.6f);
            // Food after a wave anchored by a brute, where the next area begins.
            if (i > 0 && layout.Waves[i - 1].Contains('B')) Item(i == layout.Waves.Length - 1 ? ItemKind.FoodLarge : ItemKind.FoodMedium, plan, areaStart - 1.5f, -1.2f);
            areaStart = areaEnd;
        }

        // A breakable every twelve metres along the back, out of the lanes; every other one may drop something.
        var n = 0;
        for (var x = StartX - 9f; x > plan.EndX + 4f; x -= 12f, n++)
        {
            if (OverGap(plan, x, 1.5f)) continue;
            ItemKind? drop = (n % 3) switch { 0 => ItemKind.FoodSmall, 1 => Weapons[n % Weapons.Length], _ => null };
            World.Spawn(PropKit.Breakable(Props[n % Props.Length], new Vector3(x, FloorHeight(plan, x), FarZ + 0.45f), resources, drop, 50));
        }
    }

    private void Item(ItemKind kind, StagePlan plan, float x, float z)
    {
        if (OverGap(plan, x, 1f)) x += GapWidth + 2f;
        World.Spawn(PropKit.Item(kind, new Vector3(x, FloorHeight(plan, x), z), World.Resources));
    }
}
