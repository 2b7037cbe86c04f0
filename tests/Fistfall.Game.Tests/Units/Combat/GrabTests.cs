/*
 * Plays the hold between the player and an enemy from start to finish, with each step driven by
 * stick and button input. The constructor sets a player at 0 and a motionless enemy at 0.7, and
 * most tests begin with TakeHold, which walks the one into the other. From there a punch with the
 * stick centred is a knee, a punch with the stick pushed is a throw, and a jump is a vault. Blows
 * land when a test calls CheckForHit, and both fighters' states must change together whenever a
 * hold begins or ends.
 */
using System.Numerics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Scoring;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>The hold: taking hold, knees, throws both ways into a group, the vault and breaking free.</summary>
public sealed class GrabTests : IDisposable
{
    private readonly FightRig rig = new();
    private readonly PlayerCombat combat;
    private readonly UnitState state;
    private readonly EnemyAI enemy;

    /// <summary>
    /// Only the trigger, damage, knockdown and duration vary; the reach is the same for each, so it
    /// plays no part in the differences between tests.
    /// </summary>
    private static DamageObject Blow(string trigger, int damage, bool knockDown = false, float duration = 0.3f) =>
        new(trigger, damage, duration, 0f, "punch") { CollSize = 1f, collDistance = 0.6f, collHeight = 1f, knockDown = knockDown };

    public GrabTests()
    {
        // Knee 2, last knee 3, forward throw 4 and backward throw 5: the health lost tells which
        // of these blows landed.
        combat = new PlayerCombat
        {
            PunchCombo = [Blow("P1", 1)],
            KickCombo = [Blow("K1", 1)],
            KneeData = Blow("Knee", 2),
            KneeFinishData = Blow("Knee", 3, knockDown: true),
            ThrowForwardData = Blow("ThrowForward", 4, knockDown: true, duration: 0.5f),
            ThrowBackwardData = Blow("ThrowBackward", 5, knockDown: true, duration: 0.5f),
            ThrowImpactData = new DamageObject("", 3, 0f, 0f, "punch") { CollSize = 1.2f, collHeight = 0.8f, knockDown = true, DefenceOverride = true },
        };
        var player = rig.Player(0f, combat: combat);
        state = player.GetComponent<UnitState>()!;
        enemy = rig.Enemy(0.7f, hp: 30, setup: Still, name: "held");
        rig.Settle(2);
        combat.SetGrounded(true);
    }

    public void Dispose() => rig.Dispose();

    // Enemies that stand and wait: what the hold does to them is all that moves them.
    private static void Still(EnemyAI e) => e.enableAI = false;

    /// <summary>
    /// Sets the stick and lets the given number of frames pass, unlike InputManager.InputEvent,
    /// which moves the stick without running time.
    /// </summary>
    private void Stick(float x, int frames = 1) => rig.Stick(combat, x, frames);

    private static void Press(INPUTACTION a) => InputManager.CombatInputEvent(a);

    /// <summary>Walks into the enemy (it stands toward +x, the stick's left) and lets the stick go.</summary>
    private void TakeHold()
    {
        Stick(-1f);
        // The stick must be centred again before the next press, or a punch would throw the enemy
        // instead of kneeing it.
        Stick(0f);
        Assert.Equal(UNITSTATE.GRAB, state.currentState);
        Assert.Equal(UNITSTATE.GRABBED, enemy.enemyState);
        Assert.Same(enemy, combat.HeldEnemy);
    }

    /// <summary>
    /// An enemy that stands or is reeling from a hit can be held; one that attacks, guards or lies
    /// on the ground cannot.
    /// </summary>
    [Theory]
    [InlineData(UNITSTATE.IDLE, true)]
    [InlineData(UNITSTATE.HIT, true)]
    [InlineData(UNITSTATE.ATTACK, false)]
    [InlineData(UNITSTATE.DEFEND, false)]
    [InlineData(UNITSTATE.KNOCKDOWNGROUNDED, false)]
    public void Walking_into_an_enemy_holds_it_unless_it_attacks_or_guards(UNITSTATE enemyState, bool held)
    {
        enemy.enemyState = enemyState;
        Stick(-1f);
        Assert.Equal(held, combat.HeldEnemy == enemy);
        // A refused hold must leave the enemy's state exactly as it was.
        Assert.Equal(held ? UNITSTATE.GRABBED : enemyState, enemy.enemyState);
        Assert.Equal(held, state.currentState == UNITSTATE.GRAB);
    }

    [Fact]
    public void Walking_away_from_an_enemy_close_behind_takes_no_hold()
    {
        // Walks toward -x while the enemy stands at +0.7, so it is near enough but behind.
        Stick(1f, 3);
        Assert.Null(combat.HeldEnemy);
        Assert.Equal(UNITSTATE.IDLE, enemy.enemyState);
    }

    /// <summary>One knee as the clip plays it: the press, the blow landing, the knee ending.</summary>
    private void Knee()
    {
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.KNEE, state.currentState);
        combat.CheckForHit();
        // A knee that lands holds the fight still; the knee's time runs on after it.
        rig.AfterHitStop();
        // Just over the knee's 0.3 s, so it has ended and the next press starts a new one.
        rig.T.Host.RunSeconds(0.32f);
    }

    [Fact]
    public void Two_knees_keep_the_hold_and_the_third_floors_the_held_enemy()
    {
        TakeHold();
        var hp = enemy.GetComponent<HealthSystem>()!;
        Knee();
        Knee();
        Assert.Equal(30 - 2 - 2, hp.CurrentHp);
        Assert.Equal((UNITSTATE.GRAB, UNITSTATE.GRABBED), (state.currentState, enemy.enemyState));

        Knee();
        // The third knee uses the finishing blow: 30 - 2 - 2 - 3 = 23.
        Assert.Equal(30 - 2 - 2 - 3, hp.CurrentHp);
        Assert.Null(combat.HeldEnemy);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        // Either state will do, since the fall may or may not have reached the ground by now.
        Assert.Contains(enemy.enemyState, new[] { UNITSTATE.KNOCKDOWN, UNITSTATE.KNOCKDOWNGROUNDED });
    }

    [Fact]
    public void A_punch_pressed_during_a_knee_is_the_next_knee()
    {
        TakeHold();
        Press(INPUTACTION.PUNCH);
        combat.CheckForHit();
        Press(INPUTACTION.PUNCH);
        // The first knee's 0.3 s are over by then, so a knee still running can only be the one
        // pressed during it.
        rig.T.Host.RunSeconds(0.32f);
        Assert.Equal(UNITSTATE.KNEE, state.currentState);
    }

    [Theory]
    [InlineData(-1f, 4, 1)]  // stick toward the held enemy (+x): thrown on forward
    [InlineData(1f, 5, -1)]  // stick away: over the shoulder, and on behind
    public void A_throw_floors_the_held_enemy_and_sends_it_the_way_the_stick_points(float stickX, int damage, int side)
    {
        TakeHold();
        // Sets the stick without a frame passing, so the press finds it already pushed and the
        // holder has not moved.
        InputManager.InputEvent(new Vector2(stickX, 0f));
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.THROW, state.currentState);
        combat.CheckForHit();
        // The hold ends as the throw's blow lands, before the body comes down.
        Assert.Null(combat.HeldEnemy);
        Assert.Equal(30 - damage, enemy.GetComponent<HealthSystem>()!.CurrentHp);
        // Runs until the body lies on the ground, for at most 100 frames, so a throw that never
        // lands fails at the next line.
        for (var i = 0; i < 100 && enemy.enemyState != UNITSTATE.KNOCKDOWNGROUNDED; i++) Stick(0f);
        Assert.Equal(UNITSTATE.KNOCKDOWNGROUNDED, enemy.enemyState);
        // Multiplying by the side makes one check serve both ways: a landing at -2 with side -1
        // counts as 2.
        Assert.True(enemy.Transform.Position.X * side > 1.5f, $"landed at x {enemy.Transform.Position.X}");
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
    }

    [Fact]
    public void A_thrown_enemy_floors_the_enemies_it_lands_on_and_no_others()
    {
        // Two enemies stand close together in the line of the throw. The third is just as far
        // along it but 2.5 away in depth, out of the body's way.
        var inTheWay = rig.Enemy(2.2f, hp: 30, setup: Still, name: "in the way");
        var further = rig.Enemy(2.6f, z: 0.3f, hp: 30, setup: Still, name: "beside it");
        var apart = rig.Enemy(2.2f, z: 2.5f, hp: 30, setup: Still, name: "another lane");
        rig.Settle(2);
        combat.SetGrounded(true);
        var floored = new List<int>();
        combat.ThrownIntoGroup += floored.Add;
        TakeHold();
        var tally = FightScore.In(combat.World);
        InputManager.InputEvent(new Vector2(-1f, 0f));
        Press(INPUTACTION.PUNCH);
        combat.CheckForHit();
        Stick(0f, 40);

        foreach (var struck in new[] { inTheWay, further })
        {
            Assert.Contains(struck.enemyState, new[] { UNITSTATE.KNOCKDOWN, UNITSTATE.KNOCKDOWNGROUNDED });
            // 30 - 3 = 27; a body that struck again on a later frame would leave 24 or less.
            Assert.Equal(27, struck.GetComponent<HealthSystem>()!.CurrentHp); // struck once in the whole flight
        }
        Assert.Equal(UNITSTATE.IDLE, apart.enemyState);
        Assert.Equal(30, apart.GetComponent<HealthSystem>()!.CurrentHp);
        // Looks at the last value raised, so it holds whether the event comes once or as a growing
        // count.
        Assert.Equal(2, floored[^1]);
        // The level's tally is paid the bonus for both, once, when the body comes down, beside the throw's own blow.
        rig.T.Host.RunSeconds(3f);
        // The whole score is that of a chain's first blow plus 300 for two floored; the enemies
        // struck by the body do not lengthen the chain.
        Assert.Equal(ChainScore.ForHit(1) + ChainScore.ThrowBonus(2), tally.Score);
    }

    [Fact]
    public void The_held_enemy_breaks_free_after_the_hold_time()
    {
        TakeHold();
        // Stops 0.1 s short of the limit and then goes 0.05 s past it. The time is read from the
        // fighter, so the test follows a changed setting.
        rig.T.Host.RunSeconds(combat.grabHoldTime - 0.1f);
        Assert.Equal(UNITSTATE.GRABBED, enemy.enemyState);
        rig.T.Host.RunSeconds(0.15f);
        Assert.Equal((UNITSTATE.IDLE, UNITSTATE.IDLE), (state.currentState, enemy.enemyState));
        Assert.Null(combat.HeldEnemy);
    }

    [Fact]
    public void A_blow_on_the_holder_lets_the_held_enemy_go()
    {
        TakeHold();
        var other = rig.Enemy(-1f, hp: 30, setup: Still, name: "behind");
        rig.T.Host.RunSeconds(0.3f); // past the blow threshold counted from the fight's start
        combat.Hit(FightRig.Blow(inflictor: other.GameObject));
        Assert.Null(combat.HeldEnemy);
        Assert.Equal(UNITSTATE.IDLE, enemy.enemyState);
        Assert.Equal(UNITSTATE.HIT, state.currentState);
    }

    [Fact]
    public void Caught_in_a_grab_of_its_own_the_holder_lets_the_held_enemy_go()
    {
        TakeHold();
        var grappler = rig.Enemy(-0.7f, hp: 30, setup: Still, name: "grappler");
        // Called by hand because the grappler's AI is off and would not reach for the player.
        Assert.True(combat.TryHold(grappler.GameObject));
        // One frame passes before the check, so that the holder can react to being caught.
        Stick(0f);
        Assert.Null(combat.HeldEnemy);
        Assert.Equal((UNITSTATE.HELD, UNITSTATE.IDLE), (state.currentState, enemy.enemyState));
    }

    [Fact]
    public void A_jump_while_holding_vaults_over_and_holds_from_the_far_side()
    {
        TakeHold();
        Press(INPUTACTION.JUMP);
        Assert.Equal(UNITSTATE.VAULT, state.currentState);
        var top = 0f;
        // Bounded, so a vault that does not end fails the state check below instead of looping for
        // ever.
        for (var i = 0; i < 40 && state.currentState == UNITSTATE.VAULT; i++)
        {
            Stick(0f);
            top = MathF.Max(top, combat.Transform.Position.Y);
        }
        Assert.Equal(UNITSTATE.GRAB, state.currentState);
        Assert.True(top > 1.8f, $"the vault rose only {top} m: through the held enemy's head");
        // The enemy stands at about 0.7 and the vault began near 0, so the same distance on the
        // far side is about 1.4, with 0.3 allowed each way.
        Assert.InRange(combat.Transform.Position.X, 1.1f, 1.7f);
        Assert.Equal(DIRECTION.Right, combat.currentDirection); // faces the held enemy, now toward −x
        Assert.Equal(UNITSTATE.GRABBED, enemy.enemyState);

        // Now toward the held enemy is the stick's right.
        InputManager.InputEvent(new Vector2(1f, 0f));
        Press(INPUTACTION.PUNCH);
        combat.CheckForHit();
        Stick(0f, 40);
        // Thrown from about 0.7 back across the starting point, so the direction follows the new
        // side and not the old one.
        Assert.True(enemy.Transform.Position.X < -0.5f, $"thrown to x {enemy.Transform.Position.X}");
    }
}
