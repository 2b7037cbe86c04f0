using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Pickups;

/// <summary>
/// A weapon lying in the level. It tells a player who comes within <see cref="pickUpRange"/> that it is in reach
/// ("ItemInRange") and when they leave ("ItemOutOfRange"); the player's punch then asks for it ("OnPickup").
/// </summary>
public sealed class WeaponPickup : Component, IKeepsCopies
{
    /// <summary>The weapon handed to the player who takes it.</summary>
    public Weapon? weapon;
    /// <summary>Sound played when taken; empty plays none.</summary>
    public string SFX = "";
    /// <summary>Effect shown where the weapon lay when it is taken.</summary>
    public GameObject? pickupEffect;
    /// <summary>Metres from the player's position at which the weapon counts as in reach.</summary>
    public float pickUpRange = 1f;
    /// <summary>Every object tagged "Player" when the pickup first ran; players arriving later are not seen.</summary>
    public GameObject[] Players = [];
    /// <summary>The player last told that the weapon is in reach.</summary>
    public GameObject? playerinRange;

    private bool taken;
    private GameObject? readyEffect;
    private bool keptCopies;

    // The sparkle, the model for the hand and the remains are made with the level and kept asleep, so taking
    // the weapon and wearing it out mid-fight copies nothing.
    protected override void OnCreated()
    {
        PickupLayer.KeepClear(World);
        KeepCopies(World);
    }

    /// <inheritdoc/>
    public void KeepCopies(World world)
    {
        if (keptCopies) return;
        keptCopies = true;
        readyEffect = KeptCopy.Asleep(world, pickupEffect);
        weapon?.KeepCopies(world);
        Messages.Prepare(GameObject, "OnPickup", hasArgument: true);
    }

    protected override void OnFirstFrame()
    {
        Players = PlayerRoster.Now(World);
        foreach (var player in Players)
        {
            Messages.Prepare(player, "ItemInRange", hasArgument: true);
            Messages.Prepare(player, "ItemOutOfRange", hasArgument: true);
        }
    }

    // Gone untaken: the sparkle kept for it goes too (the weapon's own copies go with the hand that wears it).
    protected override void OnDestroyed()
    {
        World.Destroy(readyEffect);
        if (!taken) weapon?.DropCopies(World);
    }

    protected override void OnAfterFrame()
    {
        var here = Transform.Position;
        foreach (var player in Players)
        {
            if (!player.Exists()) continue;
            var d = System.Numerics.Vector3.Distance(player.Transform.Position, here);
            if (d < pickUpRange && playerinRange == null)
            {
                playerinRange = player;
                player.SendMessage("ItemInRange", GameObject);
                return;
            }
            if (d > pickUpRange && playerinRange != null)
            {
                player.SendMessage("ItemOutOfRange", GameObject);
                playerinRange = null;
            }
        }
    }

    /// <summary>The player's punch took the weapon: the effect, the sound, the weapon into the hand, and the pickup goes.</summary>
    public void OnPickup(GameObject player)
    {
        // One weapon, one taker: a second request before the pickup has left the scene finds nothing.
        if (taken) return;
        taken = true;
        if (pickupEffect != null) KeptCopy.Wake(World, ref readyEffect, pickupEffect, Transform.Position);
        GlobalAudioPlayer.PlaySFX(SFX);
        GiveWeaponToPlayer(player);
        World.Destroy(GameObject);
    }

    /// <summary>Hands <see cref="weapon"/> to the player's combat; a player without one gets nothing.</summary>
    public void GiveWeaponToPlayer(GameObject player)
    {
        if (weapon == null || player.GetComponent<PlayerCombat>() is not { } combat) return;
        combat.equipWeapon(weapon);
    }
}
