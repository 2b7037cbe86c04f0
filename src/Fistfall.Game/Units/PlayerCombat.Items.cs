using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Pickups;

namespace Fistfall.Game.Units;

// Items and weapons in hand: picking up what lies in reach, swinging the held weapon, wearing it out.
public sealed partial class PlayerCombat
{
    /// <summary>The pickup last reported in reach; one that has since left the scene counts as none.</summary>
    public GameObject? itemInRange;
    /// <summary>The weapon in hand, or none: then punch punches.</summary>
    public Weapon? currentWeapon;

    /// <summary>Seconds from the pick-up press to the item being asked for, and to the fighter being ready again.</summary>
    public const float PickupReachTime = 0.2f, PickupTime = 0.3f;

    DIRECTION IPlayerUnitLogic.FacingDirection => currentDirection;
    Transform? IPlayerUnitLogic.WeaponBone => weaponBone;
    DamageObject? IPlayerUnitLogic.HeldWeaponDamage => currentWeapon?.damageObject;

    public Weapon? GetCurrentWeapon() => currentWeapon;

    /// <summary>A pickup says it is in reach; the latest one told wins.</summary>
    public void ItemInRange(GameObject item) => itemInRange = item;

    public void ItemOutOfRange(GameObject item)
    {
        if (itemInRange == item) itemInRange = null;
    }

    /// <summary>Whether a pickup lies in reach now.</summary>
    public bool HasItemInRange => itemInRange.Exists();

    /// <summary>Stoops for the item in reach; it is asked for a moment later, and blows cannot land meanwhile.</summary>
    public void interactWithItem()
    {
        if (!HasItemInRange) return;
        animator?.SetAnimatorTrigger(AnimatorParameters.Pickup);
        State = UNITSTATE.PICKUPITEM;
        SetVelocity(Vector3.Zero);
        CallLater(nameof(Ready), PickupTime);
        CallLater(nameof(pickupItem), PickupReachTime);
    }

    /// <summary>Asks the item still in reach to give itself to the player.</summary>
    public void pickupItem()
    {
        if (HasItemInRange) itemInRange!.SendMessage("OnPickup", GameObject);
    }

    /// <summary>Takes <paramref name="weapon"/> into the hand: the swing's attacker becomes this player and its model appears on the weapon bone.</summary>
    public void equipWeapon(Weapon weapon)
    {
        // A weapon held already goes, hand model and all; two in one hand would leave a model nothing removes.
        if (currentWeapon != null && currentWeapon != weapon) DestroyHandModel(currentWeapon);
        currentWeapon = weapon;
        weapon.damageObject.inflictor = GameObject;
        if (weapon.playerHandPrefab != null)
            weapon.playerHandPrefab = weapon.HoldIn(World, weaponBone ?? Transform);
    }

    /// <summary>Swings the held weapon: its attack, its sound, and its wear.</summary>
    public void useCurrentWeapon()
    {
        if (currentWeapon is not { } weapon) return;
        State = UNITSTATE.USEWEAPON;
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);

        var attack = weapon.damageObject;
        lastAttackInput = INPUTACTION.WEAPONATTACK;
        lastAttackTime = Time.GameTime;
        lastAttack = attack;
        attack.inflictor = GameObject;
        lastAttackDirection = currentDirection;

        if (!string.IsNullOrEmpty(attack.animTrigger)) animator?.SetAnimatorTrigger(attack.animTrigger);
        GlobalAudioPlayer.PlaySFXAtPosition(weapon.useSound, Transform.Position + Vector3.UnitY);
        CallLater(nameof(Ready), attack.duration);

        if (weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE)
        {
            weapon.useWeapon();
            if (weapon.timesToUse == 0) BreakAfter(attack.duration);
        }
        // The swing made with the last use takes the weapon away whether or not it lands.
        else if (weapon.timesToUse == 1)
        {
            BreakAfter(attack.duration);
        }
    }

    // Kept, as a weapon breaks on many a swing of a long fight.
    private WeaponBreak? weaponBreak;

    private void BreakAfter(float delay)
    {
        weaponBreak ??= new WeaponBreak(this);
        // A break still waiting (a swing cut short by another) gives way to this one: the weapon goes at the
        // end of the last swing made with it. One still waiting for a weapon no longer held would break nothing.
        StopRoutine(weaponBreak);
        RunRoutine(weaponBreak.Begin(currentWeapon, delay));
    }

    /// <summary>Removes the held weapon after <paramref name="delay"/> seconds: the break sound, the remains, empty hands.</summary>
    public IEnumerator destroyCurrentWeapon(float delay) => new WeaponBreak(this).Begin(currentWeapon, delay);

    /// <summary>Breaks <paramref name="weapon"/> if it is still the one in the hand; one gone or swapped already is left alone.</summary>
    internal void BreakHeldWeapon(Weapon? weapon)
    {
        if (weapon == null || currentWeapon != weapon) return;
        if (weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE)
            GlobalAudioPlayer.PlaySFXAtPosition(weapon.breakSound, HandPosition(weapon));
        DestroyHandModel(weapon);
        weapon.BreakWeapon();
        currentWeapon = null;
    }

    private Vector3 HandPosition(Weapon weapon) =>
        weapon.playerHandPrefab is { World: not null } hand ? hand.Transform.Position : Transform.Position + Vector3.UnitY;

    // Only the instance in the hand: before it is made the field names the template, which must stay whole.
    private void DestroyHandModel(Weapon weapon)
    {
        if (weapon.playerHandPrefab is { World: not null } hand) World.Destroy(hand);
    }
}
