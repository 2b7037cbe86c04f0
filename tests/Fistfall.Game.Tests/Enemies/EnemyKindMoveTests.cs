/*
 * Starts each special move directly, with the enemy's own AI off, then runs the clock and reads
 * health, state and position. Charges begin with `TryRush` and grabs with `TryGrab`; a grab takes
 * hold only when `CheckForHit` is called, which the tests do by hand at the moment the clip would.
 * Shield tests place a striker on one side and send blows through `Hit`. Fighters and enemies
 * start with 20 health, so an expected value is 20 less the damage that got through.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>
/// The new enemy kinds' moves: the charge that can be side-stepped and ends dazed against a wall, the grab that is
/// broken by mashing or ends in a throw, the leap, the fire that burns for a moment, and the shield.
/// </summary>
public sealed class EnemyKindMoveTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose()
    {
        // `InputManager` keeps this flag in a static member, so a value left set would carry over
        // into the next test.
        InputManager.defendKeyDown = false;
        rig.Dispose();
    }

    /// <summary>
    /// The lift decides between two moves. Without it the enemy runs at 7 for up to 1.2 s, covering
    /// 8.4; with it the enemy leaps at 5.5 for up to 0.9 s, covering about 5. An interval of 0 adds
    /// no wait between attacks.
    /// </summary>
    private static EnemyRush Charge(float lift = 0f, float wallStun = 1.5f) => new()
    {
        attack = new DamageObject("Rush", 5, 2f) { CollSize = 1.1f, collDistance = 0.5f, collHeight = 1f, knockDown = true, hitSFX = "punch" },
        windUp = 0.4f, speed = lift > 0f ? 5.5f : 7f, lift = lift, minDistance = 2f, maxDistance = 8f, lane = 0.5f, depth = 0.8f,
        maxTime = lift > 0f ? 0.9f : 1.2f, wallStun = wallStun, interval = 0f,
    };

    private (GameObject Player, HealthSystem Hp, PlayerCombat Combat) Fighter(float x = 0f, float z = 0f)
    {
        var player = rig.Player(x, z);
        var combat = player.GetComponent<PlayerCombat>()!;
        return (player, player.GetComponent<HealthSystem>()!, combat);
    }

    private static void Grounded(PlayerCombat combat) => combat.animator!.SetAnimatorBool(AnimatorParameters.isGrounded, true);

    [Theory]
    [InlineData(0f, true)]    // standing in its lane: run down
    [InlineData(1.1f, false)] // stepped aside in depth during the wind-up: it runs past
    public void The_charger_runs_along_its_lane_at_the_fighter_and_a_side_step_lets_it_pass(float stepAside, bool struck)
    {
        var (_, hp, combat) = Fighter();
        var e = rig.Enemy(5f, setup: a => { a.enableAI = false; a.rush = Charge(); });
        rig.Settle();
        Grounded(combat);
        // Puts the last attack ten seconds before the clock's start, so the time since then cannot
        // hold the move back.
        e.lastAttackTime = -10f;
        Assert.True(e.TryRush());
        Assert.Equal(UNITSTATE.ATTACK, e.enemyState);
        // Half of the 0.4 s wind-up, so the enemy must not have moved yet and the side step below
        // still comes before the run.
        rig.T.Host.RunSeconds(0.2f);
        Assert.InRange(e.Transform.Position.X, 4.9f, 5.1f); // still winding up where it stood
        // 1.1 is more than the charge's depth of 0.8. The enemy keeps to the lane it started in
        // rather than following, so the fighter is out of its way.
        if (stepAside > 0f) combat.Transform.Position = new Vector3(0f, 0f, stepAside);
        // Covers the remaining 0.2 s of wind-up and the full 1.2 s of running.
        rig.T.Host.RunSeconds(1.4f);
        Assert.Equal(struck ? 15 : 20, hp.CurrentHp);
        if (!struck) Assert.True(e.Transform.Position.X < 0f, "it ran on past the fighter");
    }

    [Fact]
    public void A_charge_into_a_wall_leaves_the_charger_dazed_and_open()
    {
        var (_, hp, _) = Fighter();
        var wall = new GameObject("wall") { Layer = Layers.Environment };
        // The wall is 0.4 thick, so the charger meets its near face at 2.7, while the fighter
        // stands unhurt on the far side at 0.
        wall.Transform.Position = new Vector3(2.5f, 1f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 2f, 4f) });
        rig.World.Spawn(wall);
        var e = rig.Enemy(6f, setup: a => { a.enableAI = false; a.rush = Charge(); a.lookaheadDistance = 0.25f; });
        rig.Settle();
        e.lastAttackTime = -10f;
        Assert.True(e.TryRush());
        // After 0.4 s of wind-up, 3.3 units at speed 7 take about 0.47 s, so the crash comes no
        // later than about 0.87 s and the daze of 1.5 s is still running at 1.2 s.
        rig.T.Host.RunSeconds(1.2f);
        Assert.True(e.RanIntoWall);
        Assert.Equal(UNITSTATE.HIT, e.enemyState); // dazed: no guard, every blow lands
        Assert.InRange(e.Transform.Position.X, 2.6f, 4f);
        Assert.Equal(20, hp.CurrentHp);
        // Now 2.8 s in, past the end of the daze at about 2.4 s.
        rig.T.Host.RunSeconds(1.6f);
        Assert.Equal(UNITSTATE.IDLE, e.enemyState);
    }

    [Fact]
    public void The_kicker_leaps_in_through_the_air_and_lands_its_kick()
    {
        var (_, hp, combat) = Fighter();
        var e = rig.Enemy(3.5f, setup: a => { a.enableAI = false; a.rush = Charge(lift: 4.2f); });
        rig.Settle();
        Grounded(combat);
        e.lastAttackTime = -10f;
        Assert.True(e.TryRush());
        var highest = 0f;
        // The height is sampled after every frame because the top of the leap falls somewhere in
        // the middle and would be missed by a look at the end.
        for (var i = 0; i < 90; i++)
        {
            rig.T.Frames(1);
            highest = MathF.Max(highest, e.Transform.Position.Y);
        }
        Assert.True(highest > 0.4f, $"it jumped ({highest:0.00} m)");
        Assert.Equal(15, hp.CurrentHp);
    }

    /// <summary>
    /// The grab ignores guards, deals 7 with the throw, and needs six presses within a hold of 1.5
    /// s to be broken; the tests below rest on these numbers.
    /// </summary>
    private EnemyAI Grappler(float x) => rig.Enemy(x, setup: a =>
    {
        a.enableAI = false;
        a.grabAttack = new DamageObject("Grab", 7, 0.9f) { CollSize = 1f, collDistance = 0.7f, collHeight = 1.1f, knockDown = true, DefenceOverride = true, hitSFX = "punch" };
        a.grabHoldTime = 1.5f;
        a.grabBreakPresses = 6;
        a.grabInterval = 0f;
    });

    [Theory]
    [InlineData(0, true)]  // no presses: held to the end and thrown
    [InlineData(5, true)]  // one short: thrown all the same
    [InlineData(6, false)] // enough: breaks free, the grappler staggers
    public void The_grappler_holds_the_fighter_and_throws_unless_the_fighter_mashes_free(int presses, bool thrown)
    {
        var (player, hp, combat) = Fighter();
        var e = Grappler(0.9f);
        rig.Settle();
        Grounded(combat);
        rig.T.Frames(1);
        e.lastAttackTime = -10f;
        Assert.True(e.TryGrab());
        e.CheckForHit(); // the reach's moment in its clip
        Assert.True(combat.IsHeld);
        Assert.Same(player, e.Holding);
        Assert.Equal(UNITSTATE.HELD, player.GetComponent<UnitState>()!.currentState);
        // Punch and kick take turns and both count toward breaking free. The frames after each
        // press let it take effect before the next one.
        for (var i = 0; i < presses; i++)
        {
            InputManager.CombatInputEvent(i % 2 == 0 ? INPUTACTION.PUNCH : INPUTACTION.KICK);
            rig.T.Frames(2);
        }
        Assert.Equal(20, hp.CurrentHp); // held, not hurt, and the presses threw no punch
        // Outlasts the 1.5 s hold, so without enough presses the throw has happened by now: 20 - 7
        // = 13.
        rig.T.Host.RunSeconds(1.6f);
        Assert.False(combat.IsHeld);
        Assert.Null(e.Holding);
        Assert.Equal(thrown ? 13 : 20, hp.CurrentHp);
        Assert.Equal(!thrown, e.GrabBroken);
        if (thrown) Assert.NotEqual(UNITSTATE.HELD, player.GetComponent<UnitState>()!.currentState);
    }

    [Fact]
    public void A_grab_that_reaches_nobody_takes_no_one_and_the_grappler_recovers()
    {
        var (_, hp, combat) = Fighter();
        // At 3 the fighter is well outside the grab, whose box of size 1 sits 0.7 in front of the
        // grappler.
        var e = Grappler(3f);
        rig.Settle();
        Grounded(combat);
        Assert.True(e.TryGrab());
        e.CheckForHit();
        Assert.False(combat.IsHeld);
        // Longer than the 0.9 s the grab lasts, so a miss must have ended and returned the enemy
        // to idle.
        rig.T.Host.RunSeconds(1f);
        Assert.Equal(UNITSTATE.IDLE, e.enemyState);
        Assert.Equal(20, hp.CurrentHp);
    }

    [Fact]
    public void A_grappler_hit_while_holding_lets_go()
    {
        var (_, _, combat) = Fighter();
        var e = Grappler(0.9f);
        rig.Settle();
        Grounded(combat);
        rig.T.Frames(1);
        Assert.True(e.TryGrab());
        e.CheckForHit();
        Assert.True(combat.IsHeld);
        // The blow comes from a third unit and not from the held fighter. The hold ends inside
        // this call, as no frame runs before the check.
        e.Hit(FightRig.Blow(inflictor: rig.Enemy(3f, name: "someone").GameObject));
        Assert.False(combat.IsHeld);
    }

    [Fact]
    public void The_fire_burns_whoever_stands_in_it_for_a_moment_and_then_goes_out()
    {
        var (player, hp, _) = Fighter();
        var fireGo = new GameObject("fire");
        var fire = fireGo.AddComponent(new FireArea { lifetime = 1.5f, tick = 0.5f });
        rig.World.Spawn(fireGo);
        // Fire and fighter both stand at the origin, so the burning starts without anyone having
        // to move.
        fire.Burst(new DamageObject("Lob", 4, 0.9f) { hitSFX = "punch" });
        rig.T.Host.RunSeconds(1.2f);
        var burnt = 20 - hp.CurrentHp;
        Assert.True(burnt >= 4, $"burnt {burnt}"); // a tick or more of 2 while standing in it
        // 1.7 s in all, past the lifetime of 1.5 s.
        rig.T.Host.RunSeconds(0.5f);
        Assert.False(fireGo.ActiveSelf); // out
        var after = hp.CurrentHp;
        // Puts the fighter back in the middle in case the burns had moved it; otherwise unchanged
        // health would prove nothing about the fire.
        player.Transform.Position = Vector3.Zero;
        rig.T.Host.RunSeconds(1f);
        Assert.Equal(after, hp.CurrentHp);
    }

    [Theory]
    [InlineData(-1.2f, true)]  // struck from the side it faces: the shield takes it
    [InlineData(1.2f, false)]  // struck from behind: the blow lands
    public void The_shield_bearer_stops_blows_from_the_front_and_not_from_behind(float fromX, bool blocked)
    {
        var e = rig.Enemy(0f, setup: a => { a.enableAI = false; a.shieldFront = true; });
        var striker = new GameObject("striker");
        striker.Transform.Position = new Vector3(fromX, 0f, 0f);
        rig.World.Spawn(striker);
        rig.Settle();
        e.TurnToDir(DIRECTION.Right); // faces −x
        var hp = e.GetComponent<HealthSystem>()!;
        for (var i = 0; i < 3; i++)
        {
            e.Hit(FightRig.Blow(damage: 2, inflictor: striker));
            // Far enough apart that the shield's count of blows in a row starts again.
            rig.T.Host.RunSeconds(2.2f);
            // A blow can leave the enemy turned or still reacting, so facing and state are
            // restored before the next one; the side struck then stays the same for all three.
            e.TurnToDir(DIRECTION.Right);
            e.Ready();
        }
        // From behind all three blows land: 20 - 3 * 2 = 14.
        Assert.Equal(blocked ? 20 : 14, hp.CurrentHp);
    }

    [Fact]
    public void A_hail_of_blows_on_the_shield_knocks_it_aside_and_the_next_lands()
    {
        var e = rig.Enemy(0f, setup: a => { a.enableAI = false; a.shieldFront = true; a.shieldBreakBlocks = 3; });
        var striker = new GameObject("striker");
        striker.Transform.Position = new Vector3(-1f, 0f, 0f);
        rig.World.Spawn(striker);
        rig.Settle();
        var hp = e.GetComponent<HealthSystem>()!;
        var landed = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            // Facing front and ready before every blow, so the outcome depends on the count of
            // blocks alone.
            e.TurnToDir(DIRECTION.Right);
            e.Ready();
            var before = hp.CurrentHp;
            e.Hit(FightRig.Blow(damage: 1, inflictor: striker));
            landed.Add(hp.CurrentHp < before);
            // Six frames are short enough for the blocks to count as coming in a row.
            rig.T.Frames(6);
        }
        // Three blocks use up the shield and the fourth blow lands. The fifth is stopped again, so
        // the shield returns once a blow has got through.
        Assert.Equal([false, false, false, true, false], landed);
    }

    [Fact]
    public void The_shield_is_down_while_its_bearer_swings()
    {
        var e = rig.Enemy(0f, setup: a => { a.enableAI = false; a.shieldFront = true; });
        var striker = new GameObject("striker");
        striker.Transform.Position = new Vector3(-1f, 0f, 0f);
        rig.World.Spawn(striker);
        rig.Settle();
        e.TurnToDir(DIRECTION.Right);
        // Only the state is set, with no attack running: the state alone decides that the shield
        // is down, although the blow comes from the front.
        e.enemyState = UNITSTATE.ATTACK;
        e.Hit(FightRig.Blow(damage: 2, inflictor: striker));
        Assert.Equal(18, e.GetComponent<HealthSystem>()!.CurrentHp);
    }

    [Fact]
    public void A_throw_gets_past_the_shield()
    {
        var e = rig.Enemy(0f, setup: a => { a.enableAI = false; a.shieldFront = true; });
        var striker = new GameObject("striker");
        striker.Transform.Position = new Vector3(-1f, 0f, 0f);
        rig.World.Spawn(striker);
        rig.Settle();
        e.TurnToDir(DIRECTION.Right);
        // `defenceOverride` marks a blow that no guard stops; the same blow without it would be
        // blocked from this side, as the tests above show.
        e.Hit(FightRig.Blow(damage: 3, defenceOverride: true, inflictor: striker));
        Assert.Equal(17, e.GetComponent<HealthSystem>()!.CurrentHp);
    }
}
