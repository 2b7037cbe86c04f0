using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// What the shop sells and for how much. Fighter 1 is free; fighter n (2 … 31) is sold as shop slot n − 1,
/// and buying it also takes its lock marker off ("lock" n = 2), so a padlock always means "not bought yet".
/// </summary>
public static class FighterShop
{
    /// <summary>Price of shop slot <paramref name="slot"/> in cash: 1000 × slot up to slot 5, 6000 from slot 6 on.</summary>
    public static int Price(int slot) => slot <= 5 ? 1000 * slot : 6000;

    /// <summary>The shop slot that sells fighter <paramref name="fighter"/>; 0 for the free fighter 1.</summary>
    public static int SlotOf(int fighter) => Math.Max(0, fighter - 1);

    /// <summary>The fighter shop slot <paramref name="slot"/> sells.</summary>
    public static int FighterOf(int slot) => slot + 1;

    /// <summary>Whether shop slot <paramref name="slot"/> is bought: its key holds its own number.</summary>
    public static bool IsBought(KeyValueStore store, int slot) =>
        ProgressKeys.ShopSlot(slot) is { } key && store.GetInt(key) == slot;

    /// <summary>Whether fighter <paramref name="fighter"/> may be played: the free one, or one whose slot is bought.</summary>
    public static bool Owns(KeyValueStore store, int fighter) => fighter <= 1 || IsBought(store, SlotOf(fighter));

    /// <summary>Takes the lock marker off every fighter whose slot is bought (saves from before the markers meant this).</summary>
    public static void ClearBoughtLocks(KeyValueStore store)
    {
        for (var slot = 1; slot <= ProgressKeys.LastSlot; slot++)
            if (IsBought(store, slot) && ProgressKeys.LockMarker(FighterOf(slot)) is { } lockKey && store.GetInt(lockKey) != ProgressKeys.LockHidden)
                store.SetInt(lockKey, ProgressKeys.LockHidden);
    }
}
