using Fistfall.Engine;

namespace Fistfall.Game.Progression;

/// <summary>The one rule for a shop slot: a bought slot N stores N itself, and any other value means not bought.</summary>
public static class ShopSlots
{
    /// <summary>Whether slot <paramref name="slot"/> (1 … 31) has been bought; false for a number outside the shop.</summary>
    public static bool IsBought(KeyValueStore store, int slot) =>
        ProgressKeys.ShopSlot(slot) is { } key && store.GetInt(key) == slot;

    /// <summary>Records slot <paramref name="slot"/> as bought; a number outside the shop changes nothing.</summary>
    public static void MarkBought(KeyValueStore store, int slot)
    {
        if (ProgressKeys.ShopSlot(slot) is { } key) store.SetInt(key, slot);
    }
}
