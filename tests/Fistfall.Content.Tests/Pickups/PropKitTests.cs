/*
 * Checks what PropKit builds, first as bare objects whose components are read straight away, then
 * in a headless world where a fighter uses them. The world scenes share one path: Fighter lays a
 * floor, spawns the fighter and turns it towards +x, a prop is put in front, Punch raises the
 * input, and the world is stepped by frames or seconds before the outcome is read. The enemy
 * lists, the audio player and the input are static, so the class joins a named test collection and
 * resets the lists and the player around each test.
 */
using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Pickups;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Level.Props;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Pickups;

/// <summary>The kit's items and props as a level gets them, and a real fighter using them.</summary>
[Collection(Fistfall.Content.Tests.Arena.FightRegistries.Name)]
public sealed class PropKitTests : IDisposable
{
    private readonly Headless t = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so every one starts with its own world, emptied
    /// statics and a freshly filled registry.
    /// </summary>
    public PropKitTests()
    {
        Reset();
        GameResources.Register(t.World.Resources);
    }

    /// <summary>
    /// The world goes first and the statics after it, so whatever the teardown still touches in
    /// them is wiped too.
    /// </summary>
    public void Dispose()
    {
        t.Dispose();
        Reset();
    }

    /// <summary>
    /// These statics outlive the world: without this, enemies spawned by one test would still be
    /// listed in the next.
    /// </summary>
    private static void Reset()
    {
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
        GlobalAudioPlayer.audioPlayer = null;
    }

    private ResourceRegistry Resources => t.World.Resources;

    /// <summary>
    /// One row per enum value, so a new item kind is held to the rules below without a change here.
    /// </summary>
    public static TheoryData<ItemKind> Kinds() => new(Enum.GetValues<ItemKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_item_lies_on_the_pickup_layer_with_a_body_a_glint_and_a_shadow(ItemKind kind)
    {
        var item = PropKit.Item(kind, new Vector3(1f, 0f, 2f), Resources);
        Assert.Equal(new Vector3(1f, 0f, 2f), item.Transform.Position);
        Assert.Equal(PickupLayer.Index, item.Layer);
        Assert.NotNull(item.GetComponent<Rigidbody>());
        Assert.NotNull(item.GetComponent<BoxCollider>());
        Assert.NotEmpty(item.GetComponent<PickupGlint>()!.Renderers);
        Assert.NotNull(item.GetComponentInChildren<SimpleBlobShadow>()!.FollowBone);
        var weapon = item.GetComponent<WeaponPickup>();
        var food = item.GetComponent<HealthPickup>();
        // Comparison binds tighter than ^, so this reads (weapon != null) ^ (food != null): an
        // item is a weapon or a meal, and having both or neither fails.
        Assert.True(weapon != null ^ food != null);
        if (weapon != null)
        {
            Assert.NotNull(weapon.weapon!.playerHandPrefab);
            Assert.InRange(weapon.weapon.timesToUse, 1, 20);
            // A missing parameter gives null, which fails the pattern just as a parameter of
            // another kind does, so a mistyped trigger name is caught here.
            Assert.True(FighterStateMachine.Definition.FindParameter(weapon.weapon.damageObject.animTrigger) is { Kind: ParameterKind.Trigger });
        }
    }

    [Fact]
    public void Bigger_meals_heal_more()
    {
        var hp = new[] { ItemKind.FoodSmall, ItemKind.FoodMedium, ItemKind.FoodLarge }
            .Select(k => PropKit.Item(k, Vector3.Zero, Resources).GetComponent<HealthPickup>()!.RestoreHP).ToArray();
        Assert.True(hp[0] > 0 && hp[0] < hp[1] && hp[1] < hp[2], string.Join(", ", hp));
    }

    [Fact]
    public void Each_weapon_wears_as_its_kind_should()
    {
        // Builds a fresh item on each call, so no two lines below read the same weapon object.
        Weapon W(ItemKind k) => PropKit.Item(k, Vector3.Zero, Resources).GetComponent<WeaponPickup>()!.weapon!;
        Assert.Equal(DEGENERATETYPE.DEGENERATEONUSE, W(ItemKind.Bat).degenerateType);
        Assert.Equal(DEGENERATETYPE.DEGENERATEONUSE, W(ItemKind.Pipe).degenerateType);
        Assert.Equal(DEGENERATETYPE.DEGENERATEONHIT, W(ItemKind.Knife).degenerateType);
        Assert.Equal((DEGENERATETYPE.DEGENERATEONHIT, 1), (W(ItemKind.Bottle).degenerateType, W(ItemKind.Bottle).timesToUse));
        Assert.Equal(AttackTriggers.Throw, W(ItemKind.Thrower).damageObject.animTrigger);
    }

    /// <summary>
    /// Member data is static and is gathered without a test instance, hence the separate registry
    /// instead of the world's. Pickup, hit and meal sounds are added unconditionally, so an empty
    /// name fails the theory, while an empty swing or break sound means the weapon has none and
    /// adds no row.
    /// </summary>
    public static TheoryData<string, string> SoundsNamed()
    {
        var data = new TheoryData<string, string>();
        var resources = new ResourceRegistry();
        foreach (var kind in Enum.GetValues<ItemKind>())
        {
            var item = PropKit.Item(kind, Vector3.Zero, resources);
            if (item.GetComponent<WeaponPickup>() is { } w)
            {
                data.Add($"{kind} pickup", w.SFX);
                data.Add($"{kind} hit", w.weapon!.damageObject.hitSFX);
                if (w.weapon.useSound != "") data.Add($"{kind} swing", w.weapon.useSound);
                if (w.weapon.breakSound != "") data.Add($"{kind} break", w.weapon.breakSound);
            }
            if (item.GetComponent<HealthPickup>() is { } h) data.Add($"{kind} eaten", h.pickupSFX);
        }
        foreach (var kind in Enum.GetValues<BreakableKind>())
            data.Add($"{kind} hit", PropKit.Breakable(kind, Vector3.Zero, resources).GetComponent<BreakableObject>()!.hitSFX);
        return data;
    }

    /// <summary>
    /// Having an entry is not enough: the name must also lead to at least one clip. The first
    /// argument only tells which item or prop a failing row belongs to.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundsNamed))]
    public void Every_sound_the_items_and_props_ask_for_is_an_entry_of_the_audio_player(string who, string sound)
    {
        Assert.Contains(AudioPlayerTemplate.Entries, e => e.Name == sound);
        Assert.NotEmpty(Fistfall.Content.Sound.BankClips.Shared.Variants(sound));
        Assert.False(string.IsNullOrEmpty(who));
    }

    /// <summary>
    /// The box is one unit high and centred at y = -0.5, which puts its top at y = 0, the height
    /// the fighter and the items are placed at.
    /// </summary>
    private void Floor()
    {
        var floor = new GameObject("Floor") { Layer = Layers.Environment };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 10f) });
        t.World.Spawn(floor);
    }

    /// <summary>Fighter 1 standing at x = 0, facing screen-left (+x), where the props and enemies of these tests stand.</summary>
    private PlayerCombat Fighter()
    {
        Floor();
        var fighter = t.World.Spawn(FighterUnit.Build(1, Vector3.Zero, Resources));
        // Lets the fighter start up and settle on the floor before any input is sent.
        t.Frames(10);
        var combat = fighter.GetComponent<PlayerCombat>()!;
        // A push and its release with no frame between them turn the fighter without walking it
        // away from x = 0, which the distances in the tests count on.
        InputManager.InputEvent(new Vector2(-1f, 0f));
        InputManager.InputEvent(Vector2.Zero);
        Assert.Equal(DIRECTION.Left, combat.currentDirection);
        return combat;
    }

    /// <summary>
    /// The same input picks up, swings, throws or strikes; what lies in range and what the hand
    /// holds decide which.
    /// </summary>
    private static void Punch() => InputManager.CombatInputEvent(INPUTACTION.PUNCH);

    [Fact]
    public void A_fighter_takes_a_bat_into_the_hand_and_each_swing_wears_it()
    {
        var combat = Fighter();
        var bat = t.World.Spawn(PropKit.Item(ItemKind.Bat, new Vector3(0.6f, 0f, 0f), Resources));
        t.Frames(3);
        Assert.Same(bat, combat.itemInRange);
        Punch();
        // Time for the pickup to finish. The item on the ground is destroyed, but its weapon data
        // lives on as the fighter's current weapon.
        t.Seconds(0.5f);
        Assert.True(bat.IsDestroyed);
        var weapon = combat.currentWeapon!;
        Assert.Equal("Bat", weapon.weaponName);
        Assert.True(weapon.playerHandPrefab!.Transform.IsChildOf(combat.weaponBone!));

        // Nobody stands in reach, so the use that is lost comes from the swing alone, as
        // DEGENERATEONUSE asks.
        var uses = weapon.timesToUse;
        Punch();
        Assert.Equal(UNITSTATE.USEWEAPON, combat.GetComponent<UnitState>()!.currentState);
        t.Seconds(0.7f);
        Assert.Equal(uses - 1, weapon.timesToUse);
    }

    [Fact]
    public void A_throw_lets_a_knife_fly_from_the_hand_that_carries_the_weapons_blow_into_an_enemy()
    {
        var combat = Fighter();
        t.World.Spawn(PropKit.Item(ItemKind.Thrower, new Vector3(0.5f, 0f, 0f), Resources));
        var enemy = t.World.Spawn(EnemyUnit.Build(EnemyKinds.Thug, new Vector3(6f, 0f, 0.3f), Resources));
        t.Frames(3);
        // With its AI off the thug neither walks out of the knife's path nor interrupts the throw.
        enemy.GetComponent<EnemyAI>()!.enableAI = false;
        Punch();
        t.Seconds(0.5f);
        var weapon = combat.currentWeapon!;
        var tip = weapon.playerHandPrefab!.GetComponentInChildren<ProjectileSpawnPos>()!;

        Punch();
        GameObject? knife = null;
        var at = Vector3.Zero;
        // Steps one frame at a time, for at most 40, to catch the frame in which the knife shows
        // up. The tip is read in that same frame, because hand and knife move apart afterwards.
        for (var i = 0; i < 40 && knife == null; i++)
        {
            t.Frames(1);
            knife = t.World.Find(ProjectileNames.ThrowingKnife);
            if (knife != null) at = tip.Transform.Position;
        }
        Assert.NotNull(knife);
        Assert.True(Vector3.Distance(at, knife!.Transform.Position) < 0.3f, $"knife at {knife.Transform.Position}, tip at {at}");
        // The knife must carry the very damage object of the weapon, not an equal copy.
        Assert.Same(weapon.damageObject, knife.GetComponent<Projectile>()!.damage);
        var hp = enemy.GetComponent<HealthSystem>()!;
        var before = hp.CurrentHp;
        t.Seconds(0.6f);
        // An exact difference, so a knife that struck twice would fail as surely as one that
        // missed.
        Assert.Equal(before - weapon.damageObject.damage, hp.CurrentHp);
        // Gone from the street: switched off, kept for the fighter's next throw.
        Assert.False(knife.ActiveInHierarchy);
    }

    // A belt of knives is thrown faster than the knives land: the fighter's are made with it, asleep.
    [Fact]
    public void The_fighters_knives_are_made_asleep_with_the_fighter()
    {
        Fighter();
        t.Frames(2);
        // Counted among the world's roots, so a knife parented to the fighter would not be found.
        var knives = t.World.Roots.Where(r => r.Name == ProjectileNames.ThrowingKnife).ToList();
        Assert.Equal(4, knives.Count);
        Assert.All(knives, k => Assert.False(k.ActiveSelf));
    }

    [Fact]
    public void A_punched_crate_breaks_its_boards_scatter_and_vanish_and_its_meal_lands_without_blocking_anyone()
    {
        var combat = Fighter();
        var crate = t.World.Spawn(PropKit.Breakable(BreakableKind.Crate, new Vector3(0.95f, 0f, 0f), Resources, ItemKind.FoodLarge, 100));
        // The crate was asked for at y = 0; the kit raises it by 0.4 so that it stands on the
        // floor.
        Assert.Equal(0.4f, crate.Transform.Position.Y, 3);
        t.Frames(2);
        Punch();
        // Short enough to catch the meal still in the air; the wait further down then lets it come
        // to rest.
        t.Seconds(0.4f);
        Assert.True(crate.IsDestroyed);
        Assert.NotNull(t.World.Find("SmashedCrate"));
        var meal = t.World.Find(nameof(ItemKind.FoodLarge));
        Assert.NotNull(meal);
        Assert.True(meal!.Transform.Position.Y > 0.5f, "the meal pops up out of the crate");

        t.Seconds(2.5f);
        Assert.InRange(meal.Transform.Position.Y, -0.02f, 0.05f); // resting on the floor
        // The pair of layer rules behind the result: pickups collide with the environment, so the
        // meal rests on the floor, and ignore players, so it cannot block them.
        Assert.False(t.World.Physics.GetIgnoreLayerCollision(PickupLayer.Index, Layers.Environment));
        Assert.True(t.World.Physics.GetIgnoreLayerCollision(PickupLayer.Index, Layers.Player));
        t.Seconds(2f);
        Assert.Null(t.World.Find("SmashedCrate"));
    }
}
