/*
 * Puts an enemy, usually with a player, into a `FightRig` and checks how `EnemyAI` measures
 * distance, walks, attacks, blocks, falls and dies. After settling, a test either calls the
 * enemy's methods directly, often with `enableAI` off so that it makes no moves of its own, or
 * runs frames and lets it act. Timed changes of state appear only once the rig's clock has been
 * run on. `EnemyActions.OnUnitDestroy` outlives a test, so each subscriber takes itself off again
 * in a `finally` block.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

public sealed class EnemyAITests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Attack range includes 1.4 across but excludes 1 in depth, while 3 and 4.5 already belong to
    /// the next band out. In the last case the straight line is √(9 + 12.25) ≈ 4.61, past 4.5,
    /// though x alone would give the medium band.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0.99f, RANGE.ATTACKRANGE)]
    [InlineData(1.4f, 1f, RANGE.CLOSERANGE)]
    [InlineData(1.41f, 0f, RANGE.CLOSERANGE)]
    [InlineData(2.99f, 0f, RANGE.CLOSERANGE)]
    [InlineData(3f, 0f, RANGE.MIDRANGE)]
    [InlineData(4.49f, 0f, RANGE.MIDRANGE)]
    [InlineData(4.5f, 0f, RANGE.FARRANGE)]
    [InlineData(3f, 3.5f, RANGE.FARRANGE)] // straight-line distance counts for the medium band
    public void Distance_bands_at_their_bounds(float dx, float dz, RANGE expected)
    {
        rig.Player();
        var e = rig.Enemy(dx, dz, setup: a => a.enableAI = false);
        rig.Settle(1);
        Assert.Equal(expected, e.GetDistanceToTarget());
    }

    /// <summary>
    /// The bound itself does not count: at exactly 10 the player is still unseen.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(9.99f, true)]
    public void The_target_is_spotted_inside_sight_distance(float x, bool spotted)
    {
        rig.Player();
        var e = rig.Enemy(x);
        rig.Settle(2);
        Assert.Equal(spotted, e.targetSpotted);
    }

    /// <summary>
    /// The margin reaches only inward: proximity 3 with margin 1 means standing between 2 and 3,
    /// with both ends outside that band. With margin 0 there is nowhere to stand, so 1.4 walks in
    /// and 1.39 backs off.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 3.2f, -1)] // too far: walks in (toward -x)
    [InlineData(3f, 1f, 3.0f, -1)]
    [InlineData(3f, 1f, 2.5f, 0)] // inside the band: stands
    [InlineData(3f, 1f, 2.0f, 1)] // too near: backs off
    [InlineData(1.4f, 0f, 1.4f, -1)]
    [InlineData(1.4f, 0f, 1.39f, 1)]
    public void WalkTo_approaches_stands_or_backs_off(float proximity, float margin, float x, int expectedSign)
    {
        rig.Player();
        var e = rig.Enemy(x, setup: a => a.enableAI = false);
        rig.Settle();
        // Set by hand, so that `WalkTo` works with exactly the distance of the case.
        e.distance = x;
        e.WalkTo(proximity, margin);
        Assert.Equal(UNITSTATE.WALK, e.enemyState);
        // Rounding turns a tiny leftover speed into 0, which the sign then reports as standing.
        // The state is WALK even then.
        Assert.Equal(expectedSign, MathF.Sign(MathF.Round(e.fixedVelocity.X, 3)));
    }

    [Theory]
    [InlineData(3f)] // approaching at the bound, where a blocked enemy must not back off
    [InlineData(5f)]
    public void A_wall_ahead_stops_an_approaching_enemy_instead_of_backing_it_off(float x)
    {
        rig.Player();
        var wall = new GameObject("wall") { Layer = Layers.Environment };
        // The wall is 0.2 thick, so its near face lies 0.35 in front of the enemy's centre: at
        // 2.65 for an enemy at 3.
        wall.Transform.Position = new Vector3(x - 0.45f, 1f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 2f, 4f) });
        rig.World.Spawn(wall);
        var e = rig.Enemy(x, setup: a => { a.enableAI = false; a.lookaheadDistance = 0.2f; });
        rig.Settle();
        e.distance = x;
        // With margin 0 a distance of 3 still counts as approaching, so zero speed here comes from
        // the wall and not from the band.
        e.WalkTo(3f, 0f);
        Assert.True(e.wallspotted);
        Assert.Equal(0f, e.fixedVelocity.X);
    }

    [Fact]
    public void An_engaging_enemy_in_a_lane_deeper_than_its_reach_still_comes_into_range_and_attacks()
    {
        const float lane = 1.2f, z = 1.5f; // the third of three lanes, beyond the hit box's half depth
        rig.Player();
        var e = rig.Enemy(0.6f, -z, setup: a => a.attackInterval = 0f);
        rig.Settle(1);
        e.ZSpread = lane;
        var attacked = false;
        for (var i = 0; i < 240 && !attacked; i++)
        {
            rig.T.Frame();
            // Set again after every frame, so the enemy keeps its deep lane for the whole run even
            // if something assigns it another.
            e.ZSpread = lane;
            attacked = e.lastAttack != null;
        }
        Assert.True(attacked);
    }

    [Fact]
    public void Attacks_cycle_through_the_list_and_each_ends_after_its_own_duration()
    {
        // The player stands far beyond the sight distance of 10, so no attack starts except those
        // the test calls for.
        rig.Player(-50f);
        var a = new DamageObject("A", 1, 0.2f);
        var b = new DamageObject("B", 1, 0.5f);
        var c = new DamageObject("C", 1, 0.3f);
        var e = rig.Enemy(3f, setup: x => x.AttackList = [a, b, c]);
        rig.Settle();
        var played = new List<string>();
        // The fourth round expects the first attack again, which shows the list wrapping around.
        foreach (var expected in new[] { a, b, c, a })
        {
            e.ATTACK();
            played.Add(e.lastAttack!.animTrigger);
            Assert.Same(expected, e.lastAttack);
            Assert.Same(e.GameObject, expected.inflictor);
            // Looks 0.05 s before the end and again 0.05 s after it. For A, lasting 0.2 s, that is
            // attacking at 0.15 and idle at 0.25, so a common duration for all three would fail.
            rig.T.Host.RunSeconds(expected.duration - 0.05f);
            Assert.Equal(UNITSTATE.ATTACK, e.enemyState);
            rig.T.Host.RunSeconds(0.1f);
            Assert.Equal(UNITSTATE.IDLE, e.enemyState);
        }
        Assert.Equal(["A", "B", "C", "A"], played);
    }

    [Fact]
    public void A_jumping_target_is_not_attacked_and_the_attack_clock_does_not_move()
    {
        var player = rig.Player();
        player.GetComponent<PlayerMovement>()!.jumpInProgress = true;
        var e = rig.Enemy(1f, setup: x => x.enableAI = false);
        rig.Settle();
        // An arbitrary mark: an attack that went ahead would put its own time here.
        e.lastAttackTime = 0.01f;
        e.ATTACK();
        Assert.Equal(UNITSTATE.IDLE, e.enemyState);
        Assert.Equal(0.01f, e.lastAttackTime);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_sure_blocker_blocks_everything_but_a_guard_breaker(bool defenceOverride, bool blocked)
    {
        rig.Player(-50f);
        var e = rig.Enemy(setup: x => x.defendChance = 100f);
        rig.Settle();
        e.ATTACK(); // a pending Ready that a block must cancel too
        // Only the state is put back; the return to idle that `ATTACK` scheduled is still waiting
        // when the blow arrives.
        e.enemyState = UNITSTATE.IDLE;
        e.Hit(FightRig.Blow(damage: 5, defenceOverride: defenceOverride));
        var hp = e.GetComponent<HealthSystem>()!.CurrentHp;
        Assert.Equal(blocked ? 20 : 15, hp);
        Assert.Equal(blocked, rig.Played.Contains("DefendHit"));
        Assert.Equal(blocked ? UNITSTATE.DEFEND : UNITSTATE.HIT, e.enemyState);
        if (blocked)
        {
            // Long enough for the attack's scheduled return to run out. Had the block left it
            // pending, the enemy would be idle by now.
            rig.T.Host.RunSeconds(1f);
            Assert.Equal(UNITSTATE.DEFEND, e.enemyState); // the guard ends with its animation, not on a timer
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // killed while lying: the ground strike's own stand-up must not revive it either
    public void A_dead_enemy_stays_dead_and_a_second_blow_on_the_body_raises_no_second_death(bool lying)
    {
        rig.Player(-30f);
        var e = rig.Enemy(hp: 3, setup: x => x.enableAI = true);
        var died = new List<GameObject>();
        EnemyActions.OnUnitDestroy += died.Add;
        try
        {
            rig.Settle();
            // Forced rather than reached through a fall, so that the killing blow takes the path
            // for a lying enemy.
            if (lying) e.enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
            e.Hit(FightRig.Blow(damage: 5, ground: lying));
            // Gives delayed recoveries time to fire; the body must still be dead afterwards.
            rig.T.Host.RunSeconds(1.5f);
            Assert.Equal(UNITSTATE.DEATH, e.enemyState);
            e.Hit(FightRig.Blow(damage: 5, ground: true, defenceOverride: true));
            e.GameObject.SendMessage("Death");
        }
        finally { EnemyActions.OnUnitDestroy -= died.Add; }
        Assert.Equal([e.GameObject], died);
        Assert.Equal(UNITSTATE.DEATH, e.enemyState);
    }

    [Fact]
    public void A_killing_blow_shows_the_hit_and_then_death_without_a_reaction()
    {
        var e = rig.Enemy(hp: 3, setup: x => x.enableAI = false);
        var died = new List<GameObject>();
        EnemyActions.OnUnitDestroy += died.Add;
        try
        {
            rig.Settle();
            e.Hit(FightRig.Blow(damage: 5, knockDown: true));
        }
        finally { EnemyActions.OnUnitDestroy -= died.Add; }
        // Checked without running a frame: death takes hold within the call to `Hit`, and the
        // knockdown the blow carries never becomes the state.
        Assert.Equal(UNITSTATE.DEATH, e.enemyState);
        Assert.Equal(["punch", BlowImpact.ThumpSound, "EnemyDeath"], rig.Played); // a knockdown blow thumps under its hit sound
        Assert.Equal([e.GameObject], died);
        Assert.Equal(Layers.Default, e.GameObject.Layer);
        rig.T.Host.RunSeconds(4.2f);
        Assert.True(e.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_lying_enemy_ignores_standing_blows_and_a_ground_blow_restarts_its_time_on_the_floor()
    {
        rig.Player(-50f);
        var e = rig.Enemy(hp: 50, setup: x => { x.KnockdownTimeout = 1f; x.standUpTime = 0.5f; });
        rig.Settle();
        e.Hit(FightRig.Blow(knockDown: true));
        // Waits for the landing, however long the flight takes, and gives up after 300 frames,
        // where the next assertion fails.
        for (var i = 0; i < 300 && e.enemyState != UNITSTATE.KNOCKDOWNGROUNDED; i++) rig.T.Frame();
        Assert.Equal(UNITSTATE.KNOCKDOWNGROUNDED, e.enemyState);

        rig.T.Host.RunSeconds(0.6f); // the slide and part of the lying time
        e.Hit(FightRig.Blow(damage: 1));
        // 49 is the 50 less the one point of the knockdown blow; the standing blow just dealt took
        // nothing.
        Assert.Equal(49, e.GetComponent<HealthSystem>()!.CurrentHp);
        e.Hit(FightRig.Blow(damage: 1, ground: true));
        Assert.Equal(UNITSTATE.GROUNDHIT, e.enemyState);
        Assert.Contains("EnemyGroundPunchHit", rig.Played);

        // The ground blow starts the full 1 s on the floor again, followed by 0.5 s of standing
        // up. At 1.4 s the enemy is still down and at 1.6 s it is idle; without the restart it
        // would have risen well before.
        rig.T.Host.RunSeconds(1.4f); // a full lying time again, then most of the stand-up
        Assert.Equal(UNITSTATE.GROUNDHIT, e.enemyState);
        rig.T.Host.RunSeconds(0.2f);
        Assert.Equal(UNITSTATE.IDLE, e.enemyState);
    }

    [Theory]
    [InlineData(0f, 1)] // an attacker at the same x: thrown backward from its facing (toward the player at -x)
    [InlineData(null, 1)] // no attacker: the same
    [InlineData(-1f, 1)]
    [InlineData(1f, -1)]
    public void A_knockdown_throws_the_enemy_away_from_the_attacker(float? inflictorOffset, int expectedSign)
    {
        rig.Player(-50f);
        var e = rig.Enemy(0f);
        GameObject? inflictor = null;
        if (inflictorOffset is { } dx)
        {
            inflictor = new GameObject("attacker");
            // The attacker stands 5 away in depth, yet only its side in x decides which way the
            // enemy flies.
            inflictor.Transform.Position = new Vector3(dx, 0f, 5f);
            rig.World.Spawn(inflictor);
        }
        rig.Settle();
        e.Hit(FightRig.Blow(knockDown: true, inflictor: inflictor));
        // The throw shows in the velocity only after the hit stop has passed.
        rig.AfterHitStop();
        rig.T.Frames(3);
        Assert.Equal(UNITSTATE.KNOCKDOWN, e.enemyState);
        Assert.Equal(expectedSign, MathF.Sign(e.rb!.Velocity.X));
        Assert.True(e.rb.Velocity.Y > 0f);
    }

    [Fact]
    public void A_random_name_never_comes_from_the_empty_pieces_of_two_character_line_breaks()
    {
        // Splitting at both characters of each line break leaves empty pieces between A and B,
        // which must not be drawn as names.
        var e = rig.Enemy(setup: x => { x.enableAI = false; x.enemyNamesList = new TextAsset("A\r\n\r\nB"); });
        rig.Settle(1);
        // Forty draws make it practically certain that both names turn up, and sorting takes the
        // chance out of their order.
        var names = Enumerable.Range(0, 40).Select(_ => e.GetRandomName()).Distinct().Order();
        Assert.Equal(["A", "B"], names);
    }

    [Fact]
    public void Without_a_names_list_the_name_is_empty_and_the_log_says_why()
    {
        var e = rig.Enemy(setup: x => { x.enableAI = false; x.pickARandomName = true; });
        rig.Settle(1);
        Assert.Equal("", e.enemyName);
        Assert.True(rig.T.Log.Contains("no list of names was found, please create 'EnemyNames.txt'"));
    }
}
