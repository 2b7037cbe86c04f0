using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>What the player's weapon must answer to; the weapons themselves come with the pickups work.</summary>
public interface IPlayerWeapon
{
    void onHitSomething();
}

// Hooks for items and weapons in hand. Until the pickups exist, the player has nothing to pick up or swing.
public sealed partial class PlayerCombat
{
    public GameObject? itemInRange;

    DIRECTION IPlayerUnitLogic.FacingDirection => currentDirection;
    Transform? IPlayerUnitLogic.WeaponBone => weaponBone;
    // Held weapons carry no attack of their own until the pickups work brings them.
    DamageObject? IPlayerUnitLogic.HeldWeaponDamage => null;
    public IPlayerWeapon? currentWeapon;

    public IPlayerWeapon? GetCurrentWeapon() => currentWeapon;
    public void interactWithItem() { }
    public void useCurrentWeapon() { }
    public void pickupItem() { }
    public void equipWeapon(IPlayerWeapon weapon) => currentWeapon = weapon;
    public void ItemInRange(GameObject item) => itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        if (itemInRange == item) itemInRange = null;
    }
}
