using Fistfall.Engine;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Level.Pickups;

/// <summary>
/// One weapon and its wear. It lies in a <see cref="WeaponPickup"/> until the player takes it; from then on the
/// same record is the player's <see cref="PlayerCombat.currentWeapon"/> until it is used up.
/// </summary>
public sealed class Weapon
{
    /// <summary>The weapon's name.</summary>
    public string weaponName = "";

    /// <summary>
    /// Before the pickup: the template of the model held in the hand. After it: that model's instance in the
    /// player's hand, which <see cref="BreakWeapon"/> reads the hand's position from.
    /// </summary>
    public GameObject? playerHandPrefab;

    /// <summary>Remains left where the hand was when the weapon is used up (splinters, shards); none leaves nothing.</summary>
    public GameObject? WeaponEndState;

    /// <summary>Uses left, never below 0.</summary>
    public int timesToUse = 1;

    /// <summary>Whether every swing or only every hit wears the weapon.</summary>
    public DEGENERATETYPE degenerateType = DEGENERATETYPE.DEGENERATEONUSE;

    /// <summary>The attack a swing makes; its <see cref="DamageObject.inflictor"/> is the player once taken.</summary>
    public DamageObject damageObject = new();

    /// <summary>Sound played at each swing; empty plays none.</summary>
    public string useSound = "";

    /// <summary>Sound of the last hit (and, for a weapon worn per swing, of its removal).</summary>
    public string breakSound = "";

    /// <summary>Wears the weapon by one use.</summary>
    public void useWeapon() => timesToUse = Math.Clamp(timesToUse - 1, 0, 1000);

    /// <summary>
    /// A swing struck something. A weapon worn by hits loses a use; with one use left, the attack's hit sound
    /// becomes <see cref="breakSound"/>, so the last blow sounds like the weapon giving way.
    /// </summary>
    public void onHitSomething()
    {
        if (degenerateType == DEGENERATETYPE.DEGENERATEONHIT) useWeapon();
        if (timesToUse == 1) damageObject.hitSFX = breakSound;
    }

    /// <summary>Leaves <see cref="WeaponEndState"/> where the hand model is. Without a hand model there is nowhere to leave it.</summary>
    public void BreakWeapon()
    {
        if (WeaponEndState == null || playerHandPrefab is not { World: { } world } hand) return;
        KeptCopy.Wake(world, ref keptRemains, WeaponEndState, hand.Transform.Position);
    }

    private GameObject? keptHand, keptRemains;

    /// <summary>Makes the hand model and the remains now, asleep, for the moments the weapon is taken and used up.</summary>
    internal void KeepCopies(World world)
    {
        if (keptHand == null && playerHandPrefab is { World: null } template) keptHand = KeptCopy.Asleep(world, template);
        keptRemains ??= KeptCopy.Asleep(world, WeaponEndState);
        // The wait before the break is as long as a swing: made now, the first break finds it.
        Waits.Prepare(damageObject.duration);
    }

    /// <summary>Removes the copies kept for a weapon that nobody will take.</summary>
    internal void DropCopies(World world)
    {
        world.Destroy(keptHand);
        world.Destroy(keptRemains);
        keptHand = keptRemains = null;
    }

    /// <summary>
    /// The model for the hand under <paramref name="hand"/>: the kept copy woken, or a copy of
    /// <see cref="playerHandPrefab"/> made now, placed as the template places it.
    /// </summary>
    internal GameObject HoldIn(World world, Transform hand)
    {
        if (keptHand is not { IsDestroyed: false } model || playerHandPrefab is not { World: null })
            return world.Instantiate(playerHandPrefab!, parent: hand);
        keptHand = null;
        model.Transform.SetParent(hand, keepWorld: false);
        model.SetActive(true);
        return model;
    }
}
