using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Pickups;

/// <summary>Builds the pickups and breakable props a level places on its street.</summary>
public static class PropKit
{
    /// <summary>An item lying at <paramref name="position"/> (world, metres), ready to be picked up.</summary>
    public static GameObject Item(ItemKind kind, Vector3 position, ResourceRegistry resources)
    {
        // Placeholder until the pickups land: an empty object where the item will lie.
        var go = new GameObject(kind.ToString());
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// A breakable prop standing at <paramref name="position"/>; it drops <paramref name="drop"/> with a chance of
    /// <paramref name="dropChance"/> percent (0 … 100) when it breaks, or nothing when <paramref name="drop"/> is null.
    /// </summary>
    public static GameObject Breakable(BreakableKind kind, Vector3 position, ResourceRegistry resources, ItemKind? drop = null, int dropChance = 50)
    {
        var go = new GameObject(kind.ToString());
        go.Transform.Position = position;
        return go;
    }
}
