using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Pickups;

/// <summary>Food lying in the level: a living player walking within <see cref="pickUpRange"/> eats it, whatever their health.</summary>
public sealed class HealthPickup : Component, IKeepsCopies
{
    /// <summary>Hit points given.</summary>
    public int RestoreHP = 1;
    /// <summary>Sound played where the food lay; empty plays none.</summary>
    public string pickupSFX = "";
    /// <summary>Effect shown where the food lay when it is eaten.</summary>
    public GameObject? pickupEffect;
    /// <summary>Metres from the player's position at which the food is taken.</summary>
    public float pickUpRange = 1f;
    /// <summary>Every object tagged "Player" when the pickup first ran.</summary>
    public GameObject[] Players = [];

    private bool eaten;
    private GameObject? readyEffect;
    private bool keptCopies;

    // The sparkle is made with the level and kept asleep, so eating mid-fight copies nothing.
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
    }

    protected override void OnDestroyed() => World.Destroy(readyEffect);

    protected override void OnFirstFrame() => Players = PlayerRoster.Now(World);

    protected override void OnAfterFrame()
    {
        var here = Transform.Position;
        foreach (var player in Players)
        {
            if (eaten) return;
            if (!player.Exists()) continue;
            if (System.Numerics.Vector3.Distance(player.Transform.Position, here) >= pickUpRange) continue;
            // The dead eat nothing: the food stays for a fighter who can still use it.
            if (player.GetComponent<HealthSystem>() is { } health && health.isDead()) continue;
            AddHealthToPlayer(player);
        }
    }

    /// <summary>Gives <see cref="RestoreHP"/> to <paramref name="player"/>, shows and sounds it, and the food goes.</summary>
    public void AddHealthToPlayer(GameObject player)
    {
        eaten = true;
        if (player.GetComponent<HealthSystem>() is { } health) health.AddHealth(RestoreHP);
        else World.Log.Write("no health system found on " + player.Name);
        if (pickupEffect != null) KeptCopy.Wake(World, ref readyEffect, pickupEffect, Transform.Position);
        GlobalAudioPlayer.PlaySFXAtPosition(pickupSFX, Transform.Position);
        World.Destroy(GameObject);
    }
}
