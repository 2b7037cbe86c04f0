/*
 * Checks how a weapon is taken into the hand, swung, worn down and removed, and how item pick-up
 * shares the punch key with attacks. A punch with a weapon equipped becomes a swing. Wear is taken
 * either at the press or when the blow lands, depending on the weapon's DEGENERATETYPE. The
 * constructor must create the hand under the player's model and assign it as weaponBone before a
 * test calls equipWeapon. CheckForHit is called by hand where a blow should strike, and frames are
 * run to let swings end and removals happen.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

public sealed class PlayerWeaponTests : IDisposable
{
    /// <summary>
    /// Used both as the weapon's attack duration and in the waits, so the two stay in step. Waits
    /// add 0.05 s to be past the end of a swing.
    /// </summary>
    private const float SwingTime = 0.4f;
    private readonly FightRig rig = new();
    private readonly PlayerCombat combat;
    private readonly UnitState state;
    private readonly Transform hand;

    public PlayerWeaponTests()
    {
        combat = new PlayerCombat
        {
            PunchCombo = [new DamageObject("P1", 1, 0.3f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1f }],
            KickCombo = [new DamageObject("K1", 1, 0.3f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1f }],
            JumpKickData = new DamageObject("JK", 1, 0.5f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1f },
        };
        var player = rig.Player(0f, combat: combat);
        // The player has to exist first, because the hand is made as a child of its model.
        hand = player.Transform.Find("model")!.GameObject.CreateChild("hand", new Vector3(0.3f, 1.1f, 0f)).Transform;
        combat.weaponBone = hand;
        state = player.GetComponent<UnitState>()!;
        rig.Settle(1);
        combat.SetGrounded(true);
        combat.currentDirection = DIRECTION.Left; // facing +x
    }

    public void Dispose() => rig.Dispose();

    private static void Press(INPUTACTION a) => InputManager.CombatInputEvent(a);

    /// <summary>
    /// The sounds for use, break and hit have different names, so a test can tell which one played.
    /// The hand model and the remains are templates that are not spawned, so an object named
    /// Remains in the world was left by a weapon that went.
    /// </summary>
    private static Weapon Weapon(int uses, DEGENERATETYPE wear) => new()
    {
        weaponName = "test", timesToUse = uses, degenerateType = wear, useSound = "guard", breakSound = "kick",
        damageObject = new DamageObject("Swing", 3, SwingTime, 0f, "punch") { CollSize = 1f, collDistance = 0.7f, collHeight = 1f },
        playerHandPrefab = new GameObject("HandModel"),
        WeaponEndState = new GameObject("Remains"),
    };

    private Target SomethingInFront()
    {
        // A bare collider on the enemy layer stands in for an enemy, since it cannot move or
        // defend. It sits 0.7 ahead, which is the swing's collDistance, and its Target component
        // records the blows it takes.
        var go = new GameObject("target") { Layer = Layers.Enemy };
        go.Transform.Position = new Vector3(0.7f, 1f, 0f);
        go.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.6f, 0.4f) });
        var target = go.AddComponent(new Target());
        rig.World.Spawn(go);
        return target;
    }

    /// <summary>One swing as the animation plays it: the press, the blow landing on whatever is in front, the swing ending.</summary>
    private void Swing()
    {
        // The fighter must be idle, or the press would only be buffered and the swing would start
        // later than the wait below assumes.
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.USEWEAPON, state.currentState);
        combat.CheckForHit();
        rig.T.Host.RunSeconds(SwingTime + 0.05f);
    }

    private GameObject? Live(string name) => rig.World.Find(name);

    [Fact]
    public void Taking_a_weapon_puts_its_model_on_the_weapon_bone_and_makes_the_player_its_attacker()
    {
        var w = Weapon(3, DEGENERATETYPE.DEGENERATEONUSE);
        // Kept before equipping, because equipWeapon replaces playerHandPrefab with the live copy
        // in the hand.
        var template = w.playerHandPrefab!;
        combat.equipWeapon(w);
        Assert.Same(w, combat.GetCurrentWeapon());
        Assert.Same(combat.GameObject, w.damageObject.inflictor);
        Assert.NotSame(template, w.playerHandPrefab);
        Assert.Same(hand, w.playerHandPrefab!.Transform.Parent);
        Assert.False(template.IsDestroyed);

        var held = w.playerHandPrefab;
        combat.equipWeapon(Weapon(1, DEGENERATETYPE.DEGENERATEONHIT));
        rig.T.Frame();
        Assert.True(held.IsDestroyed); // one weapon in the hand at a time
    }

    [Fact]
    public void A_weapon_worn_per_swing_goes_a_swing_length_after_its_last_swing_began_hit_or_miss()
    {
        var w = Weapon(3, DEGENERATETYPE.DEGENERATEONUSE);
        combat.equipWeapon(w);
        var model = w.playerHandPrefab!;
        Swing();
        Swing();
        Assert.Equal(1, w.timesToUse);

        // The last use is spent at the press, yet the weapon must stay for the swing. It is still
        // held at 0.35 s and gone by 0.45 s.
        Press(INPUTACTION.PUNCH);
        Assert.Equal(0, w.timesToUse);
        rig.T.Host.RunSeconds(SwingTime - 0.05f);
        Assert.Same(w, combat.currentWeapon);
        rig.T.Host.RunSeconds(0.1f);

        Assert.Null(combat.currentWeapon);
        Assert.True(model.IsDestroyed);
        Assert.Contains("kick", rig.Played); // the break sound of a weapon worn by use
        var remains = Live("Remains");
        Assert.NotNull(remains);
        // The remains appear where the hand is, not at the fighter's feet.
        Assert.Equal(hand.Position, remains!.Transform.Position);
        rig.T.Host.RunSeconds(0.5f);
        Press(INPUTACTION.PUNCH);
        Assert.Equal(("P1", UNITSTATE.PUNCH), (combat.lastAttack!.animTrigger, state.currentState));
    }

    // A weapon worn per swing loses one use a swing whether it lands or not; one worn per hit loses one per swing
    // that lands and none for a miss. Each swing here strikes, or misses, as the case says.
    [Theory]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, true, 2)]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE, false, 2)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, true, 2)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT, false, 4)]
    public void Two_swings_wear_a_weapon_by_its_kind_of_wear(DEGENERATETYPE wear, bool landing, int usesLeft)
    {
        var w = Weapon(4, wear);
        combat.equipWeapon(w);
        var target = landing ? SomethingInFront() : null;
        // Lets the target enter the world before the first swing queries for it.
        rig.T.Frame();
        Swing();
        Swing();
        Assert.Equal(usesLeft, w.timesToUse);
        Assert.Equal(landing ? 2 : 0, target?.Taken.Count ?? 0);
        Assert.Same(w, combat.currentWeapon);
    }

    [Fact]
    public void A_press_during_a_swing_swings_again_and_after_the_last_swing_punches_with_the_fists()
    {
        // Two uses cover the first press and the buffered second.
        var w = Weapon(2, DEGENERATETYPE.DEGENERATEONUSE);
        combat.equipWeapon(w);
        Press(INPUTACTION.PUNCH);
        Press(INPUTACTION.PUNCH);
        rig.T.Host.RunSeconds(SwingTime + 0.05f);
        Assert.Equal((UNITSTATE.USEWEAPON, 0), (state.currentState, w.timesToUse));
        Press(INPUTACTION.PUNCH);
        // The second swing runs from about 0.4 to 0.8 s, and the buffered press then finds no
        // weapon and throws P1. That punch lasts 0.3 s, so it is still playing at the check near
        // 0.9 s.
        rig.T.Host.RunSeconds(SwingTime + 0.05f);
        Assert.Null(combat.currentWeapon);
        Assert.Equal((0, "P1", UNITSTATE.PUNCH), (w.timesToUse, combat.lastAttack!.animTrigger, state.currentState));
    }

    [Fact]
    public void A_weapon_worn_by_hits_keeps_its_uses_through_misses_and_sounds_its_break_on_the_last_hit()
    {
        var w = Weapon(3, DEGENERATETYPE.DEGENERATEONHIT);
        combat.equipWeapon(w);
        for (var i = 0; i < 3; i++) Swing();
        Assert.Equal(3, w.timesToUse);

        var target = SomethingInFront();
        rig.T.Frame();
        Swing();
        Assert.Equal((2, "punch"), (w.timesToUse, w.damageObject.hitSFX));
        Swing();
        // With one use left, the hit sound has been swapped for the break sound, so the hit that
        // spends the last use is the one that sounds the break.
        Assert.Equal((1, "kick"), (w.timesToUse, w.damageObject.hitSFX));
        Assert.Same(w, combat.currentWeapon);
        Swing();
        Assert.Equal(0, w.timesToUse);
        Assert.Equal(3, target.Taken.Count);
        Assert.Null(combat.currentWeapon);
        Assert.DoesNotContain("kick", rig.Played); // worn by hits: the last hit carried the break sound, the removal none
    }

    [Fact]
    public void A_weapon_worn_by_hits_goes_after_the_swing_begun_with_its_last_use_even_when_it_misses()
    {
        var w = Weapon(1, DEGENERATETYPE.DEGENERATEONHIT);
        combat.equipWeapon(w);
        Swing();
        // The miss cost nothing, yet the weapon is gone. Removal follows from the swing having
        // begun on the last use and not from the count reaching zero.
        Assert.Equal(1, w.timesToUse);
        Assert.Null(combat.currentWeapon);
        Assert.NotNull(Live("Remains"));
    }

    [Fact]
    public void With_a_weapon_in_hand_punch_swings_it_even_beside_an_item_and_kick_still_kicks()
    {
        var w = Weapon(5, DEGENERATETYPE.DEGENERATEONUSE);
        combat.equipWeapon(w);
        // With empty hands a punch here would pick the item up, so this sets the weapon against
        // the item.
        combat.ItemInRange(rig.T.Spawn("item"));
        Press(INPUTACTION.PUNCH);
        Assert.Equal((UNITSTATE.USEWEAPON, INPUTACTION.WEAPONATTACK), (state.currentState, combat.lastAttackInput));
        Assert.Contains("guard", rig.Played); // the swing's sound
        rig.T.Host.RunSeconds(SwingTime + 0.05f);
        Press(INPUTACTION.KICK);
        Assert.Equal(("K1", UNITSTATE.KICK), (combat.lastAttack!.animTrigger, state.currentState));
        // Five uses less one swing. The kick spends none.
        Assert.Equal(4, w.timesToUse);
    }

    [Fact]
    public void Punch_beside_an_item_in_the_air_is_a_jump_kick_not_a_pick_up()
    {
        var item = rig.T.Spawn("item", new Receiver());
        combat.ItemInRange(item);
        // The jump flag, the missing ground and the state together make a real jump, in which the
        // press has to go to the kick.
        combat.GetComponent<PlayerMovement>()!.jumpInProgress = true;
        combat.SetGrounded(false);
        state.currentState = UNITSTATE.JUMPING;
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.JUMPKICK, state.currentState);
        rig.T.Host.RunSeconds(0.5f);
        Assert.Empty(item.GetComponent<Receiver>()!.PickedBy);
    }

    [Fact]
    public void A_blow_during_a_pick_up_is_ignored_and_the_pick_up_completes()
    {
        var item = rig.T.Spawn("item", new Receiver());
        combat.ItemInRange(item);
        var enemy = rig.Enemy(30f).GameObject;
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.PICKUPITEM, state.currentState);
        rig.T.Host.RunSeconds(0.1f);
        combat.Hit(FightRig.Blow(damage: 5, inflictor: enemy));
        Assert.Equal(20, combat.GetComponent<HealthSystem>()!.CurrentHp);

        // The item is handed over between 0.1 and 0.25 s after the press, and the fighter is idle
        // again by 0.35 s. The list holds exactly one entry, so the item was asked once.
        rig.T.Host.RunSeconds(0.15f);
        Assert.Equal([combat.GameObject], item.GetComponent<Receiver>()!.PickedBy);
        rig.T.Host.RunSeconds(0.1f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
    }

    [Fact]
    public void An_item_gone_from_the_scene_is_no_item_in_reach()
    {
        var item = rig.T.Spawn("item", new Receiver());
        combat.ItemInRange(item);
        // The fighter gets no out-of-range message for the destroyed item, so the press itself has
        // to notice that the item is gone.
        rig.World.Destroy(item);
        rig.T.Frame();
        Press(INPUTACTION.PUNCH);
        Assert.Equal(("P1", UNITSTATE.PUNCH), (combat.lastAttack!.animTrigger, state.currentState));
    }

    [Fact]
    public void Out_of_range_clears_only_the_item_that_was_in_reach()
    {
        var first = rig.T.Spawn("first");
        var second = rig.T.Spawn("second");
        combat.ItemInRange(first);
        combat.ItemInRange(second); // the later message wins
        // The first item is no longer the one held in itemInRange, so its leaving must not clear
        // the second.
        combat.ItemOutOfRange(first);
        Assert.Same(second, combat.itemInRange);
        combat.ItemOutOfRange(second);
        Assert.Null(combat.itemInRange);
    }

    /// <summary>An item that only notes who asked for it.</summary>
    private sealed class Receiver : Component
    {
        public readonly List<GameObject> PickedBy = new();
        /// <summary>
        /// Declared without an override or an interface, so the pick-up reaches it by its name and
        /// parameter. Renaming it would leave the list empty.
        /// </summary>
        public void OnPickup(GameObject player) => PickedBy.Add(player);
    }
}
