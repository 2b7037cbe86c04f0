/*
 * Checks the fighter's attack chains, the buffering of presses, the guard, the reactions to blows,
 * ground attacks and death. Presses go through InputManager's static event and act within the
 * call, while buffered presses wait for the rig's frames to bring the current attack to its end.
 * Land stands in for the animation's hit event, and several tests write UnitState directly to put
 * the fighter in a given situation. The fighter begins each test grounded, idle and facing +x with
 * 20 health. Blows sent to it must come after a first 0.3 s, or the hit threshold swallows them.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Enemies;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

public sealed class PlayerCombatTests : IDisposable
{
    private readonly FightRig rig = new();
    private readonly PlayerCombat combat;
    private readonly UnitState state;

    /// <summary>
    /// A punch lasts 0.3 s and its combo window stays open 0.3 s more, so the chain can go on until
    /// 0.6 s after the press. Waits of 0.32 s just pass the end of one attack.
    /// </summary>
    private static DamageObject Punch(string trigger) => new(trigger, 1, 0.3f, 0.3f, "punch")
    {
        CollSize = 1f, collDistance = 0.7f, collHeight = 1f,
    };

    public PlayerCombatTests()
    {
        var fighter = new PlayerCombat
        {
            PunchCombo = [Punch("P1"), Punch("P2"), Punch("P3")],
            KickCombo = [Punch("K1"), Punch("K2")],
            JumpKickData = Punch("JK"),
            GroundPunchData = new DamageObject("GP", 1, 0.4f) { isGroundAttack = true, CollSize = 1f, collDistance = 0.7f, collHeight = 0.3f },
            GroundKickData = new DamageObject("GK", 1, 0.4f) { isGroundAttack = true, CollSize = 1f, collDistance = 0.7f, collHeight = 0.3f },
        };
        var player = rig.Player(0f, combat: fighter);
        combat = fighter;
        state = player.GetComponent<UnitState>()!;
        rig.Settle(1);
        // Grounding comes after the settling frame, which could otherwise overwrite it.
        Grounded(true);
        combat.currentDirection = DIRECTION.Left; // facing +x
    }

    public void Dispose() => rig.Dispose();

    private void Grounded(bool on)
    {
        // Both flags are written because the animator and the combat each keep their own, and they
        // must agree.
        combat.animator!.SetAnimatorBool("isGrounded", on);
        combat.isGrounded = on;
    }

    private static void Press(INPUTACTION a) => InputManager.CombatInputEvent(a);

    /// <summary>
    /// Empty until the first attack, so a comparison fails plainly instead of throwing on null.
    /// </summary>
    private string Trigger => combat.lastAttack?.animTrigger ?? "";

    /// <summary>Runs the hit query as the animation would, with or without something to strike.</summary>
    private void Land(bool onSomething)
    {
        EnemyAI? dummy = onSomething ? rig.Enemy(0.7f, hp: 100) : null;
        // The frame lets the spawned enemy enter the world before the query. Its AI is switched
        // off and its state set afterwards, so that it stands open to the blow, and 100 health
        // keeps it alive.
        if (dummy != null) { rig.T.Frame(); dummy.enableAI = false; dummy.enemyState = UNITSTATE.IDLE; }
        combat.CheckForHit();
        // The dummy goes as soon as it is struck, so it cannot get in the way of later attacks.
        if (dummy != null) rig.World.Destroy(dummy.GameObject);
        // A blow that lands holds the fight still; the attack's time runs on after it.
        rig.AfterHitStop();
    }

    [Fact]
    public void A_second_press_during_a_landed_punch_plays_the_next_one_the_moment_it_ends()
    {
        Press(INPUTACTION.PUNCH);
        Assert.Equal(("P1", UNITSTATE.PUNCH), (Trigger, state.currentState));
        Press(INPUTACTION.PUNCH);
        Press(INPUTACTION.PUNCH); // a third press changes nothing
        Land(onSomething: true);
        rig.T.Host.RunSeconds(0.32f);
        Assert.Equal(("P2", UNITSTATE.PUNCH), (Trigger, state.currentState));
        // attackNum counts from zero, so 1 is P2. The third press has not pushed the chain on to
        // P3.
        Assert.Equal(1, combat.attackNum);
    }

    /// <summary>
    /// With three punches before, the loop lands P1 and P2 and leaves P3 playing, so the next press
    /// wraps round to P1 at index 0. A kick after a landed P1 takes index 1 of its own chain, which
    /// is K2.
    /// </summary>
    [Theory]
    [InlineData(1, true, INPUTACTION.PUNCH, "P2", 1)]
    [InlineData(1, false, INPUTACTION.PUNCH, "P1", 0)] // a whiff: the chain starts again, the press is not lost
    [InlineData(3, true, INPUTACTION.PUNCH, "P1", 0)]  // during the last entry: a new chain
    [InlineData(1, true, INPUTACTION.KICK, "K2", 1)]   // the two chains share their count
    [InlineData(1, false, INPUTACTION.KICK, "K1", 0)]
    public void A_press_during_an_attack_is_the_next_attack_the_moment_it_ends(
        int punchesBefore, bool landed, INPUTACTION press, string expected, int attackNum)
    {
        Press(INPUTACTION.PUNCH);
        for (var i = 1; i < punchesBefore; i++)
        {
            Press(INPUTACTION.PUNCH);
            Land(onSomething: true);
            rig.T.Host.RunSeconds(0.32f);
        }
        Assert.Equal($"P{punchesBefore}", Trigger);
        // A few frames into the punch: a kick pressed with it at once would be the chord of the blow behind.
        rig.T.Frames(3);
        Press(press);
        Land(onSomething: landed);
        rig.T.Host.RunSeconds(0.32f);
        Assert.Equal((expected, attackNum), (Trigger, combat.attackNum));
        // Trigger alone could still name a finished attack, so the state confirms that a new one
        // is under way.
        Assert.NotEqual(UNITSTATE.IDLE, state.currentState);
    }

    [Theory]
    [InlineData(UNITSTATE.JUMPKICK, INPUTACTION.PUNCH, "P1")]
    [InlineData(UNITSTATE.JUMPKICK, INPUTACTION.KICK, "K1")]
    [InlineData(UNITSTATE.LAND, INPUTACTION.PUNCH, "P1")]
    public void A_press_during_a_jump_kick_or_its_landing_is_the_first_attack_on_the_ground(UNITSTATE during, INPUTACTION press, string expected)
    {
        rig.T.Host.RunSeconds(1f); // the last attack's window long closed
        if (during == UNITSTATE.JUMPKICK) Grounded(false);
        // The state is forced, not reached by play. The press must leave it untouched for the
        // frame and be kept until the fighter is grounded and idle.
        state.currentState = during;
        Press(press);
        rig.T.Frame();
        Assert.Equal(during, state.currentState);

        // Down, and the landing over.
        Grounded(true);
        state.currentState = UNITSTATE.IDLE;
        rig.T.Frame();
        Assert.Equal(expected, Trigger);
        Assert.Equal(press == INPUTACTION.PUNCH ? UNITSTATE.PUNCH : UNITSTATE.KICK, state.currentState);
    }

    [Fact]
    public void Keys_pressed_during_whiffed_punches_each_throw_the_next_punch()
    {
        // Z on three frames 14 apart, each held for a frame; every punch misses.
        var keys = HandInput.On(rig.World);
        // The InputManager component turns the simulated key into an attack press, so this test
        // covers the path from keyboard to fighter that Press skips.
        rig.T.Spawn("InputManager", new InputManager());
        rig.T.Frame();
        var starts = new List<int>();
        var lastStart = combat.lastAttackTime;
        for (var f = 0; f < 60; f++)
        {
            keys.Key(Key.Z, f is 0 or 14 or 28);
            rig.T.Frame();
            // A change of lastAttackTime marks a new attack. Zero is left out because it does not
            // stand for a start.
            if (combat.lastAttackTime != lastStart && combat.lastAttackTime > 0f) starts.Add(f);
            lastStart = combat.lastAttackTime;
        }
        // A punch of 0.3 s fills 18 frames. The key at frame 14 falls in the first punch and
        // starts the second at 18, and the key at 28 falls in the second and starts the third at
        // 36.
        Assert.Equal([0, 18, 36], starts);
        Assert.Equal("P1", Trigger);
    }

    [Theory]
    [InlineData(0.5f, "P2")] // inside duration + comboResetTime
    [InlineData(0.7f, "P1")] // the window has closed
    public void A_press_after_an_attack_continues_the_chain_only_inside_its_window(float after, string expected)
    {
        // With this off, a miss does not reset the chain, so only the time since the attack
        // decides: 0.5 s is inside the 0.6 s window and 0.7 s is outside.
        combat.comboContinueOnHit = false;
        Press(INPUTACTION.PUNCH);
        rig.T.Host.RunSeconds(after);
        Press(INPUTACTION.PUNCH);
        Assert.Equal(expected, Trigger);
    }

    [Fact]
    public void A_press_after_the_last_entry_has_ended_starts_the_chain_again_even_inside_the_window()
    {
        combat.comboContinueOnHit = false;
        Press(INPUTACTION.PUNCH);
        Press(INPUTACTION.PUNCH);
        rig.T.Host.RunSeconds(0.32f);
        Press(INPUTACTION.PUNCH);
        rig.T.Host.RunSeconds(0.32f);
        Assert.Equal("P3", Trigger);
        // P3 has ended at 0.3 s but its window runs to 0.6 s, so the P1 below comes from the end
        // of the list and not from a timeout.
        rig.T.Host.RunSeconds(0.32f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Press(INPUTACTION.PUNCH);
        Assert.Equal("P1", Trigger);
    }

    [Fact]
    public void A_press_during_a_ground_punch_is_not_lost()
    {
        var e = rig.Enemy(1.2f);
        rig.T.Frame();
        e.enableAI = false;
        // The returned value is not used, so the call matters only for its effect on EnemyManager,
        // ahead of the press that looks for a lying enemy.
        EnemyManager.getActiveEnemies();
        e.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.GROUNDPUNCH, state.currentState);
        var first = combat.lastAttackTime;
        Press(INPUTACTION.PUNCH);
        Assert.Equal(first, combat.lastAttackTime); // nothing cuts the ground punch short
        // Laid down again so that the buffered press still finds a lying enemy when the 0.4 s
        // ground punch ends.
        e.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        rig.T.Host.RunSeconds(0.42f);
        Assert.Equal(("GP", UNITSTATE.GROUNDPUNCH), (Trigger, state.currentState));
        // The trigger and state are the same for both ground punches, so only the later start time
        // proves that a second one was thrown.
        Assert.True(combat.lastAttackTime > first);
    }

    [Theory]
    [InlineData(false)] // a plain hit
    [InlineData(true)]  // a knockdown
    public void A_press_buffered_during_a_punch_does_not_fire_by_itself_after_the_blow_that_cut_it_short(bool knockDown)
    {
        rig.T.Host.RunSeconds(0.3f); // past the threshold that shields the start of a fight
        Press(INPUTACTION.PUNCH);
        Press(INPUTACTION.PUNCH);
        Assert.True(combat.continuePunchCombo);
        // Landing P1 entitles the buffered press to P2, so a press that survived the blow would
        // show as P2 at the end.
        Land(onSomething: true);
        combat.Hit(FightRig.Blow(knockDown: knockDown));
        // Four seconds leave time for the longer case, falling and standing up again, to return to
        // IDLE.
        rig.T.Host.RunSeconds(4f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Assert.Equal("P1", Trigger);
    }

    [Theory]
    [InlineData(INPUTACTION.PUNCH)]
    [InlineData(INPUTACTION.KICK)]
    public void A_press_while_falling_off_a_ledge_without_a_jump_starts_no_jump_kick(INPUTACTION press)
    {
        // Only the ground is taken away. jumpInProgress is not set and the state is not JUMPING,
        // which is what separates a fall from a jump.
        Grounded(false);
        Press(press);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Assert.False(combat.animator!.GetAnimatorBool(AnimatorParameters.JumpKickActive));
    }

    [Fact]
    public void A_blow_sooner_than_the_threshold_after_a_hit_is_ignored_entirely()
    {
        var enemy = rig.Enemy(1f).GameObject;
        rig.T.Host.RunSeconds(0.5f);
        combat.Hit(FightRig.Blow(damage: 2, inflictor: enemy));
        var played = rig.Played.Count;
        rig.T.Host.RunSeconds(0.1f);
        combat.Hit(FightRig.Blow(damage: 2, inflictor: enemy));
        // The first blow takes 20 health to 18. The second comes 0.1 s later, and neither the
        // health nor the count of sounds may move.
        Assert.Equal(18, combat.GetComponent<HealthSystem>()!.CurrentHp);
        Assert.Equal(played, rig.Played.Count);
    }

    [Theory]
    [InlineData(1f, false, false, 20)] // blocked from the front
    [InlineData(-1f, false, false, 18)] // from behind: hurts
    [InlineData(-1f, true, false, 20)] // ... unless the guard covers the back
    [InlineData(1f, false, true, 18)] // a guard breaker always hurts
    public void The_guard_stops_blows_from_the_front(float attackerX, bool fromBehindToo, bool defenceOverride, int hpAfter)
    {
        combat.blockAttacksFromBehind = fromBehindToo;
        // At 50 units the enemy is too far off to interfere during the wait, and only the side it
        // stands on matters to the guard.
        var enemy = rig.Enemy(attackerX * 50f).GameObject;
        rig.T.Frame();
        state.currentState = UNITSTATE.DEFEND;
        rig.T.Host.RunSeconds(0.3f);
        // Set again because no defend key is held, so the frames just run may have dropped the
        // guard.
        state.currentState = UNITSTATE.DEFEND;
        combat.Hit(FightRig.Blow(damage: 2, inflictor: enemy, defenceOverride: defenceOverride));
        Assert.Equal(hpAfter, combat.GetComponent<HealthSystem>()!.CurrentHp);
    }

    [Fact]
    public void A_blow_in_the_air_knocks_down()
    {
        combat.transform().Position = new Vector3(0f, 3f, 0f);
        state.currentState = UNITSTATE.JUMPING;
        rig.T.Host.RunSeconds(0.3f);
        state.currentState = UNITSTATE.JUMPING;
        // The fighter falls during the wait, so height and state are both restored just before the
        // blow. The blow itself carries no knockdown flag.
        combat.transform().Position = new Vector3(0f, 3f, 0f);
        combat.Hit(FightRig.Blow(damage: 1));
        rig.T.Frame();
        Assert.Equal(UNITSTATE.KNOCKDOWN, state.currentState);
    }

    [Theory]
    [InlineData(UNITSTATE.KNOCKDOWN)]
    [InlineData(UNITSTATE.STANDUP)]
    [InlineData(UNITSTATE.JUMPKICK)]
    [InlineData(UNITSTATE.PICKUPITEM)]
    [InlineData(UNITSTATE.USEWEAPON)]
    public void Blows_are_ignored_while_the_fighter_cannot_be_hit(UNITSTATE s)
    {
        // The wait gets past the hit threshold first, so that the untouched health is owed to the
        // state alone.
        rig.T.Host.RunSeconds(0.3f);
        state.currentState = s;
        combat.Hit(FightRig.Blow(damage: 5));
        Assert.Equal(20, combat.GetComponent<HealthSystem>()!.CurrentHp);
        Assert.Equal(s, state.currentState);
    }

    /// <summary>
    /// The window runs from the previous hit and not from the first: at gaps of 1.9 s the third hit
    /// comes 3.8 s after the first and still knocks down.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.9f, true)] // each hit still inside the two seconds of the one before
    [InlineData(2.1f, false)] // each hit after the window: the count starts again every time
    public void The_third_hit_within_two_seconds_of_the_last_knocks_the_fighter_down(float gap, bool knockedDown)
    {
        var seen = new List<UNITSTATE>();
        for (var i = 0; i < 3; i++)
        {
            rig.T.Host.RunSeconds(gap);
            Assert.Equal(UNITSTATE.IDLE, state.currentState);
            combat.Hit(FightRig.Blow(damage: 1));
            rig.T.Frame();
            seen.Add(state.currentState);
        }
        Assert.Equal([UNITSTATE.HIT, UNITSTATE.HIT, knockedDown ? UNITSTATE.KNOCKDOWN : UNITSTATE.HIT], seen);
        // Allows up to ten seconds for recovery, then the assertion fails if the fighter is still
        // not idle.
        for (var i = 0; i < 600 && state.currentState != UNITSTATE.IDLE; i++) rig.T.Frame();
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Assert.Equal(knockedDown, rig.Played.Contains("Drop"));
    }

    [Fact]
    public void The_killing_blow_plays_no_reaction_and_death_asks_for_the_game_over()
    {
        var enemy = rig.Enemy(30f);
        rig.T.Host.RunSeconds(0.3f);
        combat.GetComponent<HealthSystem>()!.CurrentHp = 1;
        combat.Hit(FightRig.Blow(damage: 5, knockDown: true));
        rig.T.Frame();
        Assert.True(combat.isDead);
        // The blow asked for a knockdown, so IDLE shows that death takes the place of the
        // reaction.
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Assert.False(enemy.enableAI);
        Assert.Empty(EnemyManager.enemyList);
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);

        // Another blow on the body plays nothing at all.
        rig.T.Host.RunSeconds(0.5f);
        var played = rig.Played.Count;
        combat.Hit(FightRig.Blow(damage: 5));
        Assert.Equal(played, rig.Played.Count);
    }

    [Theory]
    [InlineData(1.2f, true, "GP")]
    [InlineData(1.6f, true, "P1")] // out of reach
    [InlineData(-1.2f, true, "P1")] // behind
    [InlineData(1.2f, false, "P1")] // standing
    public void A_punch_becomes_a_ground_punch_only_on_a_lying_enemy_in_front(float x, bool lying, string expected)
    {
        var e = rig.Enemy(x);
        rig.T.Frame();
        e.enableAI = false;
        EnemyManager.getActiveEnemies();
        e.enemyState = lying ? UNITSTATE.KNOCKDOWNGROUNDED : UNITSTATE.IDLE;
        Press(INPUTACTION.PUNCH);
        Assert.Equal(expected, Trigger);
    }

    [Fact]
    public void A_jump_kick_strikes_each_object_once()
    {
        var e = rig.Enemy(0.7f, hp: 100);
        rig.T.Frame();
        rig.T.Host.RunSeconds(0.3f);
        Grounded(false);
        state.currentState = UNITSTATE.JUMPING;
        // The kick becomes a jump kick only with a jump in progress, as the ledge test shows from
        // the other side.
        combat.GetComponent<PlayerMovement>()!.jumpInProgress = true;
        Press(INPUTACTION.KICK);
        Assert.Equal(UNITSTATE.JUMPKICK, state.currentState);
        for (var i = 0; i < 30; i++)
        {
            // Enemy and fighter are put back each frame, so the kick stays active and the enemy
            // open to it for 30 frames. One point lost out of 100 then means a single strike.
            e.enemyState = UNITSTATE.IDLE;
            rig.T.Frame();
            state.currentState = UNITSTATE.JUMPKICK;
            Grounded(false);
        }
        Assert.Equal(99, e.GetComponent<HealthSystem>()!.CurrentHp);
    }
}

internal static class CombatTestExtensions
{
    public static Transform transform(this Component c) => c.Transform;
}
