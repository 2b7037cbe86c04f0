using System.Numerics;
using Fistfall.Content.Pickups;
using Fistfall.Content.Stages;

namespace Fistfall.Content.Level;

// What lies about: food before every hard wave, a weapon in most areas, breakables along the back, and an
// opening of its own on every street.
public sealed partial class StreetLayout
{
    private static readonly ItemKind[] Weapons = [ItemKind.Bat, ItemKind.Pipe, ItemKind.Knife, ItemKind.Bottle, ItemKind.Thrower];
    private static readonly BreakableKind[] Props = [BreakableKind.Crate, BreakableKind.Barrel, BreakableKind.Bin];

    /// <summary>One thing the street puts down: an item, or a breakable (with what it may drop), at a floor point.</summary>
    public readonly record struct Placement(ItemKind? Item, BreakableKind? Breakable, ItemKind? Drop, Vector3 At);

    /// <summary>
    /// Whether wave <paramref name="wave"/> of <paramref name="layout"/> is a hard one: anchored by a brute, or the
    /// street's last. The fighter finds food before each.
    /// </summary>
    public static bool IsHardWave(LevelLayout layout, int wave) => wave == layout.Waves.Length - 1 || layout.Waves[wave].Contains('B');

    /// <summary>Everything layout <paramref name="index"/> puts down on <paramref name="plan"/>, in walking order.</summary>
    public static List<Placement> PickupPlan(LevelLayout layout, StagePlan plan, int index)
    {
        var list = new List<Placement>();
        Opening(list, plan, index);
        var areaStart = StartX - 4f;
        for (var i = 0; i < layout.Waves.Length; i++)
        {
            // Food before a hard wave: where the area before it ends, for the fighter to take on the way in; before
            // the first wave, behind the spawn. Its depth and how far from the box turn with the street.
            if (IsHardWave(layout, i))
            {
                var food = i == layout.Waves.Length - 1 ? (layout.Waves.Length > 3 ? ItemKind.FoodLarge : ItemKind.FoodMedium)
                    : layout.Waves[i].Count(c => c == 'B') > 1 ? ItemKind.FoodMedium : ItemKind.FoodSmall;
                var x = i == 0 ? StartX - 1.5f : plan.AreaEnds[i - 1] + 2f + (index + i) % 3 * 0.8f;
                list.Add(Item(food, plan, x, ((index + i) % 3 - 1) * 1.4f));
            }
            if (i < layout.WeaponAreas && i > 0)
                list.Add(Item(Weapons[(index + i) % Weapons.Length], plan, areaStart - 3f - index % 4, 1.6f - (index + i) % 2 * 3f));
            areaStart = plan.AreaEnds[i];
        }

        // A breakable every ten to fifteen metres along the back, out of the lanes, the spacing the street's own;
        // every other one may drop something.
        var spacing = 10f + index * 7 % 6;
        var n = 0;
        for (var x = StartX - 12f - index % 3 * 2f; x > plan.EndX + 4f; x -= spacing, n++)
        {
            if (OverGap(plan, x, 1.5f)) continue;
            ItemKind? drop = (n % 3) switch { 0 => ItemKind.FoodSmall, 1 => Weapons[n % Weapons.Length], _ => null };
            list.Add(new Placement(null, Props[(n + index) % Props.Length], drop, new Vector3(x, FloorHeight(plan, x), FarZ + 0.45f)));
        }
        return list;
    }

    // The first few metres differ from street to street: what waits there, and where.
    private static void Opening(List<Placement> list, StagePlan plan, int index)
    {
        var weapon = Weapons[index % Weapons.Length];
        var at = StartX - 4f;
        switch (index % 4)
        {
            case 0:
                // A weapon at the fighter's feet.
                list.Add(Item(weapon, plan, at - 1.5f, 0.8f));
                break;
            case 1:
                // Two props flanking the way in, one holding the weapon.
                list.Add(new Placement(null, BreakableKind.Crate, weapon, new Vector3(at - 3f, 0f, FarZ + 0.45f)));
                list.Add(new Placement(null, BreakableKind.Barrel, null, new Vector3(at - 4.2f, 0f, NearZ - 0.6f)));
                break;
            case 2:
                // A weapon a little way on, by a bin to try it on.
                list.Add(Item(weapon, plan, at - 5f, -1.4f));
                list.Add(new Placement(null, BreakableKind.Bin, ItemKind.FoodSmall, new Vector3(at - 6.5f, 0f, FarZ + 0.45f)));
                break;
            default:
                // Empty-handed: a stack of crates to open first.
                list.Add(new Placement(null, BreakableKind.Crate, weapon, new Vector3(at - 2.5f, 0f, -0.6f)));
                list.Add(new Placement(null, BreakableKind.Crate, null, new Vector3(at - 2.5f, 0f, 0.6f)));
                break;
        }
    }

    private static Placement Item(ItemKind kind, StagePlan plan, float x, float z)
    {
        if (OverGap(plan, x, 1f)) x += GapWidth + 2f;
        return new Placement(kind, null, null, new Vector3(x, FloorHeight(plan, x), z));
    }

    private void PlacePickups(LevelLayout layout, StagePlan plan)
    {
        var resources = World.Resources;
        foreach (var p in PickupPlan(layout, plan, Index))
            World.Spawn(p.Item is { } item
                ? PropKit.Item(item, p.At, resources)
                : PropKit.Breakable(p.Breakable!.Value, p.At, resources, p.Drop, 50));
    }
}
