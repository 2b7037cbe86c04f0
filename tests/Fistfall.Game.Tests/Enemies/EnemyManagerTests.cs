/*
 * Checks how the static EnemyManager deals turns: up to the limit engage, the others keep a medium
 * distance. The tests build a group with Five, change one thing (sight, a death, a blow, a
 * removal) and read the result as a row of letters in start order. The registry is shared by the
 * whole process, so the rig must empty it between tests.
 */
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Tests.Enemies;

public sealed class EnemyManagerTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The fighter is at least 22 away, beyond sight, so no enemy gains a turn by having seen it
    /// and start order alone decides. Null spawns no wave system, which leaves the manager its own
    /// default limit.
    /// </summary>
    private List<EnemyAI> Five(int? maxAttackers)
    {
        if (maxAttackers is { } m) rig.T.Spawn("waves", new EnemyWaveSystem { MaxAttackers = m });
        rig.Player(-20f);
        var enemies = Enumerable.Range(0, 5).Select(i => rig.Enemy(2f + i, name: "e" + i)).ToList();
        rig.Settle();
        EnemyManager.SetEnemyTactics();
        return enemies;
    }

    /// <summary>
    /// E engages, W waits, and a question mark shows an enemy that has been dealt neither.
    /// </summary>
    private static string Tactics(IEnumerable<EnemyAI> enemies) =>
        string.Join(" ", enemies.Select(e => e.enemyTactic == ENEMYTACTIC.ENGAGE ? "E" : e.enemyTactic == ENEMYTACTIC.KEEPMEDIUMDISTANCE ? "W" : "?"));

    [Theory]
    [InlineData(3, "E E E W W")]
    [InlineData(null, "E E E W W")] // no wave system: three attackers
    [InlineData(0, "W W W W W")]
    public void The_first_enemies_in_start_order_engage_and_the_rest_wait(int? maxAttackers, string expected) =>
        Assert.Equal(expected, Tactics(Five(maxAttackers)));

    [Fact]
    public void Enemies_that_have_seen_the_fighter_get_the_turns_first_and_one_dealt_a_turn_unseen_comes_to_fight()
    {
        // Two turns: e2 has seen the fighter and takes one, e0 takes the other by start order.
        // Being dealt a turn also sets e0's targetSpotted, without which it would not set out.
        var e = Five(2);
        e[0].targetSpotted = e[1].targetSpotted = false; // far off, out of sight
        e[2].targetSpotted = true;
        e[3].targetSpotted = e[4].targetSpotted = false;
        EnemyManager.SetEnemyTactics();
        Assert.Equal("E W E W W", Tactics(e)); // the one at hand first, then the first of the rest in start order
        Assert.True(e[0].targetSpotted);
        Assert.False(e[1].targetSpotted);
    }

    [Fact]
    public void A_death_moves_a_waiting_enemy_up_into_the_free_place()
    {
        var e = Five(3);
        // More damage than the 20 health: the death takes e1 off the list and the turns are dealt
        // again, so e3 moves up and e4 still waits.
        e[1].GetComponent<HealthSystem>()!.SubstractHealth(100);
        Assert.Equal("E E E W", Tactics(e.Where(x => x != e[1])));
        Assert.DoesNotContain(e[1].GameObject, EnemyManager.enemyList);
    }

    [Fact]
    public void A_hit_waiting_enemy_engages_and_an_engaging_one_steps_back_so_the_limit_holds()
    {
        var e = Five(3);
        EnemyManager.setAgressive(e[0].GameObject); // already engaging: nobody is sent back
        Assert.Equal("E E E W W", Tactics(e));
        EnemyManager.setAgressive(e[4].GameObject);
        Assert.Equal("W E E W E", Tactics(e));
        EnemyManager.setAgressive(e[3].GameObject); // e0 already waits: the next engaging one, e1, goes back
        Assert.Equal("W W E E E", Tactics(e));
    }

    [Fact]
    public void Removing_an_unknown_object_still_deals_the_tactics()
    {
        var e = Five(3);
        // Clears the earlier deal first; otherwise the expected row would be there even if the
        // removal did nothing.
        foreach (var x in e) x.enemyTactic = ENEMYTACTIC.STANDSTILL;
        EnemyManager.RemoveEnemyFromList(new GameObject("stranger"));
        Assert.Equal("E E E W W", Tactics(e));
    }

    [Fact]
    public void The_players_death_switches_active_enemies_off_and_empties_the_registry()
    {
        var e = Five(3);
        e[2].GameObject.SetActive(false);
        EnemyManager.PlayerHasDied();
        Assert.Empty(EnemyManager.enemyList);
        Assert.All(e.Where(x => x != e[2]), x => Assert.False(x.enableAI));
        Assert.True(e[2].enableAI); // switched off objects are left alone
    }

    /// <summary>
    /// Lanes lie 1.2 apart around 0: two enemies get -0.6 and 0.6. The last of five would come to
    /// 2.4 and is held at 1.3, below the attack range of 1.4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.6f, 0.6f })]
    [InlineData(3, new[] { -1.2f, 0f, 1.2f })]
    [InlineData(5, new[] { -2.4f, -1.2f, 0f, 1.2f, 1.3f })] // the far lane is held inside attack range
    public void Enemies_that_start_together_spread_over_lanes_centred_on_the_target(int count, float[] lanes)
    {
        rig.Player(-20f);
        var e = Enumerable.Range(0, count).Select(i => rig.Enemy(2f + i)).ToList();
        rig.T.Host.RunSeconds(0.2f);
        Assert.Equal(lanes, e.Select(x => MathF.Round(x.ZSpread, 3)));
    }
}
