/*
 * Plays weapons and food against a player standing at x = 0, so a pickup's x is also its distance
 * from the player. Weapons announce themselves in reach and are handed over through OnPickup,
 * while food is eaten as soon as frames run with a living player near it. Other tests follow the
 * copies a pickup keeps asleep in the world: the effect, the weapon in the hand and the remains.
 * Most changes are read after a frame or two has run, so that the components have had their
 * update.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Level.Pickups;

public sealed class PickupTests : IDisposable
{
    private readonly FightRig rig = new();
    private readonly GameObject player;

    public PickupTests()
    {
        // The player is spawned and settled before a test adds its pickup, so each pickup finds a
        // player already in place.
        player = rig.Player(0f);
        rig.Settle(1);
    }

    public void Dispose() => rig.Dispose();

    private PlayerCombat Combat => player.GetComponent<PlayerCombat>()!;

    /// <summary>
    /// Spawns a weapon with its range left at the default, then moves it to x. It must be placed
    /// before the first frame, or the range check would run at the spawn position.
    /// </summary>
    private WeaponPickup WeaponAt(float x, string name = "bat")
    {
        var pickup = new WeaponPickup
        {
            weapon = new Weapon { weaponName = name, timesToUse = 2, playerHandPrefab = new GameObject("BatInHand") },
            SFX = "guard",
            pickupEffect = new GameObject("Glitter"),
        };
        var go = rig.T.Spawn(name, pickup);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        return pickup;
    }

    /// <summary>
    /// The default range is 1, and the comparison is strict: 0.5 is in reach, 1 is not. Both sides
    /// must agree, the player holding the pickup and the pickup holding the player.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)] // exactly at the reach: nothing is said
    [InlineData(1.5f, false)]
    public void A_weapon_tells_the_player_it_is_in_reach_only_strictly_inside_its_range(float x, bool inReach)
    {
        var pickup = WeaponAt(x);
        rig.T.Frames(2);
        Assert.Equal(inReach, Combat.itemInRange == pickup.GameObject);
        Assert.Equal(inReach, pickup.playerinRange == player);
    }

    [Fact]
    public void Walking_away_tells_the_player_the_weapon_is_out_of_reach()
    {
        var pickup = WeaponAt(0.5f);
        rig.T.Frames(2);
        player.Transform.Position = new Vector3(-3f, 0f, 0f);
        // The rigidbody has a position of its own, so it is moved along with the transform to keep
        // the two in agreement.
        player.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = player.Transform.Position;
        rig.T.Frames(2);
        Assert.Null(Combat.itemInRange);
        Assert.Null(pickup.playerinRange);
    }

    [Fact]
    public void Of_two_weapons_in_reach_the_player_remembers_the_one_that_spoke_last()
    {
        var near = WeaponAt(0.3f, "near");
        // This one is farther away, 0.4 against 0.3, yet it is the one remembered: distance does
        // not decide, and the later spawn speaks last.
        var other = WeaponAt(-0.4f, "other");
        rig.T.Frames(2);
        Assert.Same(player, near.playerinRange);
        Assert.Same(player, other.playerinRange);
        Assert.Same(other.GameObject, Combat.itemInRange);
    }

    [Fact]
    public void Taking_a_weapon_shows_the_effect_plays_the_sound_hands_it_over_and_removes_the_pickup()
    {
        var pickup = WeaponAt(0.5f);
        // Held separately because the pickup is gone by the time the weapon is compared.
        var weapon = pickup.weapon!;
        rig.T.Frames(2);
        pickup.OnPickup(player);
        pickup.OnPickup(player); // a second request finds it taken
        rig.T.Frame();
        Assert.Same(weapon, Combat.currentWeapon);
        Assert.True(pickup.GameObject.IsDestroyed);
        // Exactly one glitter and one sound after two requests, so the second request had no
        // effect of its own.
        Assert.Single(rig.World.Roots, r => r.Name == "Glitter");
        Assert.Single(rig.Played, "guard");
        Assert.Same(weapon.playerHandPrefab, player.Transform.FindDeep("BatInHand")?.GameObject);
    }

    /// <summary>
    /// Unlike WeaponAt, this weapon also has an end state, so three copies are kept for it:
    /// glitter, hand and splinters.
    /// </summary>
    private WeaponPickup WeaponWithRemainsAt(float x)
    {
        var pickup = new WeaponPickup
        {
            weapon = new Weapon { weaponName = "bat", playerHandPrefab = new GameObject("BatInHand"), WeaponEndState = new GameObject("Splinters") },
            pickupEffect = new GameObject("Glitter"),
        };
        rig.T.Spawn("bat", pickup).Transform.Position = new Vector3(x, 0f, 0f);
        return pickup;
    }

    /// <summary>
    /// Fails on none as well as on two, so each lookup also proves there is a single root of that
    /// name. It sees roots only: the weapon in the hand drops out once it hangs under the player.
    /// </summary>
    private GameObject Root(string name) => Assert.Single(rig.World.Roots, r => r.Name == name);

    [Fact]
    public void Taking_and_wearing_out_a_weapon_wakes_the_copies_made_with_the_pickup_instead_of_new_ones()
    {
        var pickup = WeaponWithRemainsAt(0.5f);
        var weapon = pickup.weapon!;
        // No frame has run yet, so these copies come from the spawn itself, and they are asleep.
        var glitter = Root("Glitter");
        var hand = Root("BatInHand");
        var splinters = Root("Splinters");
        Assert.All([glitter, hand, splinters], kept => Assert.False(kept.ActiveSelf));

        rig.T.Frames(2);
        pickup.OnPickup(player);
        rig.T.Frame();
        Assert.True(glitter.ActiveSelf);
        // The copy was made before the weapon was moved to x, so it can only match if it is placed
        // when it is woken.
        Assert.Equal(pickup.Transform.Position, glitter.Transform.Position);
        // The weapon's prefab field now refers to the kept copy, so handing it over needs no new
        // object.
        Assert.Same(hand, weapon.playerHandPrefab);
        Assert.True(hand.ActiveInHierarchy);
        Assert.Same(hand, player.Transform.FindDeep("BatInHand")?.GameObject);

        weapon.BreakWeapon();
        Assert.True(splinters.ActiveSelf);
        Assert.Equal(hand.Transform.Position, splinters.Transform.Position);
        // Still one root of that name: breaking the weapon woke the kept copy and added no second
        // one.
        Assert.Single(rig.World.Roots, r => r.Name == "Splinters");
    }

    [Fact]
    public void Food_kept_asleep_for_a_prop_to_drop_has_its_sparkle_made_with_it_and_woken_when_eaten()
    {
        var template = new GameObject("apple");
        template.AddComponent(new HealthPickup { RestoreHP = 1, pickupEffect = new GameObject("Glitter") });
        // The template itself is never spawned. Its sleeping copy already brings a sleeping
        // glitter into the world, before the food is ever active.
        var food = Fistfall.Game.Level.Effects.KeptCopy.Asleep(rig.World, template)!;
        var glitter = Root("Glitter");
        Assert.False(glitter.ActiveSelf);

        food.Transform.Position = new Vector3(0.5f, 0f, 0f);
        food.SetActive(true);
        rig.T.Frames(2);
        Assert.True(food.IsDestroyed);
        Assert.True(glitter.ActiveSelf);
        Assert.Same(glitter, Root("Glitter"));
    }

    [Fact]
    public void A_weapon_left_lying_takes_the_copies_kept_for_it_when_it_goes()
    {
        // At 5 the weapon is out of the player's reach, so nothing takes it and its copies are
        // still unused when it is destroyed.
        var pickup = WeaponWithRemainsAt(5f);
        rig.World.Destroy(pickup.GameObject);
        rig.T.Frame();
        Assert.DoesNotContain(rig.World.Roots, r => r.Name is "Glitter" or "BatInHand" or "Splinters");
    }

    [Fact]
    public void A_taker_without_combat_gets_nothing_but_the_pickup_still_goes()
    {
        // Out of the player's reach, so the bystander is the only possible taker.
        var pickup = WeaponAt(5f);
        var bystander = rig.T.Spawn("bystander");
        pickup.OnPickup(bystander);
        rig.T.Frame();
        Assert.True(pickup.GameObject.IsDestroyed);
        Assert.Null(Combat.currentWeapon);
    }

    [Fact]
    public void Walking_onto_food_restores_health_at_any_health_and_the_food_goes()
    {
        var health = player.GetComponent<HealthSystem>()!;
        health.CurrentHp = 12;
        var food = rig.T.Spawn("apple", new HealthPickup { RestoreHP = 5, pickupSFX = "guard", pickUpRange = 0.8f });
        food.Transform.Position = new Vector3(0.5f, 0f, 0f);
        rig.T.Frames(2);
        // 12 + 5 = 17, below the maximum, so the whole amount counts.
        Assert.Equal(17, health.CurrentHp);
        Assert.True(food.IsDestroyed);
        Assert.Single(rig.Played, "guard");

        var more = rig.T.Spawn("feast", new HealthPickup { RestoreHP = 50 });
        rig.T.Frames(2);
        // 17 + 50 would be 67, but health stops at 20, and the food goes even though most of it is
        // wasted.
        Assert.Equal(20, health.CurrentHp);
        Assert.True(more.IsDestroyed);
    }

    [Fact]
    public void A_dead_fighter_eats_nothing_and_the_food_stays()
    {
        var health = player.GetComponent<HealthSystem>()!;
        // Taking the full maximum brings health to exactly 0, which counts as dead.
        health.SubstractHealth(health.MaxHp);
        var food = rig.T.Spawn("roast", new HealthPickup { RestoreHP = 30, pickupSFX = "guard" });
        food.Transform.Position = new Vector3(0.3f, 0f, 0f);
        rig.T.Frames(3);
        Assert.Equal(0, health.CurrentHp);
        Assert.True(health.isDead());
        Assert.False(food.IsDestroyed);
        Assert.DoesNotContain("guard", rig.Played);

        health.AddHealth(30); // nothing else heals the dead either
        Assert.Equal(0, health.CurrentHp);
    }

    [Fact]
    public void Food_taken_by_something_without_health_is_logged_and_still_eaten()
    {
        var food = rig.T.Spawn("apple", new HealthPickup { RestoreHP = 5 });
        var ghost = rig.T.Spawn("ghost");
        // Called directly so that the taker is the ghost, which has no HealthSystem. The log line
        // names it.
        food.GetComponent<HealthPickup>()!.AddHealthToPlayer(ghost);
        rig.T.Frame();
        Assert.True(food.IsDestroyed);
        Assert.Contains(rig.T.Log.Lines, l => l.Contains("no health system found on ghost"));
    }
}
