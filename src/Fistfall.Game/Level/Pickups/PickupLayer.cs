using Fistfall.Engine;

namespace Fistfall.Game.Level.Pickups;

/// <summary>
/// The layer items lie on. Their bodies rest on the street and fall from broken props, but never shove a
/// fighter, block an enemy or stack on each other: they touch only the ground and the scenery.
/// </summary>
public static class PickupLayer
{
    /// <summary>The layer's name.</summary>
    public const string Name = "Pickup";

    /// <summary>The layer's index, named the first time it is asked for.</summary>
    public static int Index { get; } = Layers.Define(Name);

    /// <summary>Keeps bodies on the pickup layer out of the units' and props' way in <paramref name="world"/>; repeating it changes nothing.</summary>
    public static void KeepClear(World world)
    {
        var physics = world.Physics;
        foreach (var other in (ReadOnlySpan<int>)[Layers.Player, Layers.Enemy, Layers.DestroyableObject, Index])
            physics.IgnoreLayerCollision(Index, other);
    }
}
