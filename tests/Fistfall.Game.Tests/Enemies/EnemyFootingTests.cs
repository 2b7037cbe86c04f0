/*
 * Runs enemies over floors of different heights and checks where their feet end up. A low step is
 * walked down or hopped up, while a deep drop sets cliffSpotted and stops the walk. Most tests add
 * blocks to the rig's floor, whose top is at 0; the gap test needs a world without that floor. The
 * y given to Block is the top of the block, so feet placed at the same y stand on it.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Tests.Units;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>Ledges, drops, gaps and falling: what an enemy does with the ground under and ahead of it.</summary>
public sealed class EnemyFootingTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The fighter is within attack range, so the enemy has no reason to walk. The flag must
    /// therefore clear without a step being taken, or it would hold the enemy back for good.
    /// </summary>
    [Fact]
    public void A_ledge_met_once_does_not_stop_the_enemy_attacking_a_target_beside_it_on_solid_ground()
    {
        rig.Player(0f);
        var e = rig.Enemy(1f, setup: a => a.attackInterval = 0f);
        rig.Settle(1);
        e.cliffSpotted = true; // left over from a walk that stopped at an edge
        var attacked = false;
        for (var i = 0; i < 30 && !attacked; i++)
        {
            rig.T.Frame();
            attacked = e.lastAttack != null;
        }
        Assert.True(attacked);
        Assert.False(e.cliffSpotted);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("waiting in range")]
    [InlineData("dead")]
    [InlineData("mid-knockdown when the player dies")]
    public void An_enemy_in_a_state_without_movement_still_falls(string how)
    {
        // At 1 the fighter is within attack range; at -30 it is out of sight, and the enemy has
        // nothing to walk to.
        rig.Player(how == "waiting in range" ? 1f : -30f);
        var e = rig.Enemy(0f, setup: a =>
        {
            a.enableAI = how != "switched off";
            a.attackInterval = 100f; // in range, it stands and waits for its turn
        });
        // Lifted after the spawn but before the first frame, so the whole drop of 3 is still ahead
        // when the enemy starts.
        e.Transform.Position = new Vector3(0f, 3f, 0f);
        if (how == "dead") { rig.T.Frame(); e.GetComponent<Fistfall.Game.Enemies.HealthSystem>()!.SubstractHealth(100); }
        if (how.StartsWith("mid-knockdown", StringComparison.Ordinal))
        {
            // One frame lets the enemy start before the blow, and two more get the knockdown under
            // way before PlayerHasDied switches the AI off in the middle of it.
            rig.T.Frame();
            e.Hit(FightRig.Blow(knockDown: true));
            rig.T.Frames(2);
            Fistfall.Game.Enemies.EnemyManager.PlayerHasDied();
        }
        rig.T.Host.RunSeconds(1.2f);
        Assert.InRange(e.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void An_enemy_walks_down_from_a_raised_floor_to_reach_its_target()
    {
        // The edge is at x 2, between the enemy at 3 and the fighter at -1, so the drop of 0.9
        // cannot be avoided.
        rig.T.Block("dock", new Vector3(4f, 0.9f, 0f), new Vector3(4f, 0.9f, 6f)); // x 2..6, 0.9 m high
        rig.Player(-1f);
        var e = rig.Enemy(3f);
        e.Transform.Position = new Vector3(3f, 0.9f, 0f);
        rig.T.Host.RunSeconds(3f);
        Assert.False(e.cliffSpotted);
        Assert.InRange(e.Transform.Position.Y, -0.05f, 0.1f);
        Assert.True(e.Transform.Position.X < 2f);
    }

    [Fact]
    public void An_enemy_hops_up_onto_the_raised_floor_the_target_stands_on_and_attacks_there()
    {
        rig.T.Block("dock", new Vector3(-4f, 0.9f, 0f), new Vector3(4f, 0.9f, 6f)); // x -6..-2, 0.9 m high
        var player = rig.Player(-3.5f);
        player.Transform.Position = new Vector3(-3.5f, 0.9f, 0f);
        var e = rig.Enemy(1f, setup: a => { a.lookaheadDistance = 0.25f; a.attackInterval = 0.5f; });
        var sawJump = false;
        // Stops at the first attack, so the height checked below is the one it struck from; the
        // frame limit ends the run if it never gets up.
        for (var i = 0; i < 60 * 6 && e.lastAttack == null; i++)
        {
            rig.T.Frame();
            sawJump |= e.enemyState == UNITSTATE.JUMPING;
        }
        Assert.True(sawJump);
        Assert.NotNull(e.lastAttack);
        Assert.InRange(e.Transform.Position.Y, 0.85f, 1f);
    }

    [Fact]
    public void A_real_gap_stops_the_enemy_at_its_edge()
    {
        // The rig's own world still exists but is not stepped here. Clearing the static registries
        // before and after keeps the two worlds apart.
        var t = new GameWorld(); // no floor of the rig's: two islands with a drop far below between them
        try
        {
            FightRig.ResetRegistries();
            t.Block("near", new Vector3(-5f, 0f, 0f), new Vector3(8f, 1f, 6f)); // x -9..-1
            t.Block("far", new Vector3(5f, 0f, 0f), new Vector3(8f, 1f, 6f));   // x 1..9
            t.Block("pit", new Vector3(0f, -6f, 0f), new Vector3(2f, 1f, 6f));
            // A bare object with the player tag is target enough; at a distance of 7 it is within
            // sight.
            var player = new GameObject("p") { Tag = Tags.Player };
            player.Transform.Position = new Vector3(-4f, 0f, 0f);
            t.World.Spawn(player);
            var ai = FightRig.EnemyIn(t.World, new Vector3(3f, 0f, 0f), setup: a => a.lookaheadDistance = 0.25f);
            var enemy = ai.GameObject;
            t.Host.RunSeconds(3f);
            Assert.True(ai.cliffSpotted);
            // The far island begins at x 1: the enemy has walked from 3 to near the edge and its
            // centre has not passed it.
            Assert.InRange(enemy.Transform.Position.X, 1f, 2f);
            Assert.InRange(enemy.Transform.Position.Y, -0.05f, 0.1f);
        }
        finally
        {
            t.Dispose();
            FightRig.ResetRegistries();
        }
    }
}
