using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// What the shop sells and for how much, and what makes a fighter yours. Fighter 1 is free; fighter n (2 … 31)
/// is sold as shop slot n − 1, and its padlock (lock marker n) means "not yours yet". It comes off either way a
/// fighter can be won: buying the slot (which writes "lock" n = 2 as well), or clearing level
/// <see cref="EarnedAtLevel"/> with fighter n − 1, which the level's completion marks the same way. A fighter
/// without its padlock is yours, and its buy button goes.
/// </summary>
public static class FighterShop
{
    /// <summary>The level whose clearing with the fighter before wins the next fighter.</summary>
    public const int EarnedAtLevel = 199;

    /// <summary>Price of shop slot <paramref name="slot"/> in cash: 1000 × slot up to slot 5, 6000 from slot 6 on.</summary>
    public static int Price(int slot) => slot <= 5 ? 1000 * slot : 6000;

    /// <summary>The shop slot that sells fighter <paramref name="fighter"/>; 0 for the free fighter 1.</summary>
    public static int SlotOf(int fighter) => Math.Max(0, fighter - 1);

    /// <summary>The fighter shop slot <paramref name="slot"/> sells.</summary>
    public static int FighterOf(int slot) => slot + 1;

    /// <summary>Whether shop slot <paramref name="slot"/> is bought: its key holds its own number.</summary>
    public static bool IsBought(KeyValueStore store, int slot) =>
        ProgressKeys.ShopSlot(slot) is { } key && store.GetInt(key) == slot;

    /// <summary>Whether fighter <paramref name="fighter"/>'s padlock is off: bought, or won at level <see cref="EarnedAtLevel"/>.</summary>
    public static bool IsUnlocked(KeyValueStore store, int fighter) =>
        ProgressKeys.LockMarker(fighter) is { } key && store.GetInt(key) == ProgressKeys.LockHidden;

    /// <summary>Whether fighter <paramref name="fighter"/> may be played: the free one, or one bought or won.</summary>
    public static bool Owns(KeyValueStore store, int fighter) =>
        fighter <= 1 || IsBought(store, SlotOf(fighter)) || IsUnlocked(store, fighter);

    /// <summary>Takes the lock marker off every fighter whose slot is bought (saves from before the markers meant this).</summary>
    public static void ClearBoughtLocks(KeyValueStore store)
    {
        for (var slot = 1; slot <= ProgressKeys.LastSlot; slot++)
            if (IsBought(store, slot) && ProgressKeys.LockMarker(FighterOf(slot)) is { } lockKey && store.GetInt(lockKey) != ProgressKeys.LockHidden)
                store.SetInt(lockKey, ProgressKeys.LockHidden);
    }
}
