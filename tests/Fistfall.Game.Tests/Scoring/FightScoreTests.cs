/*
 * Tests the scoring of a fight at three levels: the bare rules for grades and bonuses, the tally
 * called directly, and the tally fed by real blows between a player and an enemy. A FightRig
 * supplies the world and moves its time on, and the tally is looked up from that world. Timing
 * matters throughout, since a chain ends by itself once game time has run past the gap.
 */
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Scoring;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Scoring;

/// <summary>The chain of landed blows, what it scores, what ends it, and the grade of a cleared level.</summary>
public sealed class FightScoreTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up again on each use; the tests rely on getting the same tally from the same world
    /// every time.
    /// </summary>
    private FightScore Tally => FightScore.In(rig.World);

    [Fact]
    public void Each_blow_of_a_chain_scores_its_place_and_the_level_score_is_their_sum()
    {
        // ToArray lands the twelve blows once, here. Left as a lazy query, each later use of the
        // scores would land twelve more.
        var scores = Enumerable.Range(0, 12).Select(_ => Tally.Landed()).ToArray();
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 100, 100], scores);
        Assert.Equal(12, Tally.Chain);
        // Ten places give 550 and the two capped blows add 200, so the sum is 750.
        Assert.Equal(scores.Sum(), Tally.Score);

        // A throw that floors two others adds its bonus to the same sum.
        Assert.Equal(300, Tally.ThrownIntoGroup(2));
        Assert.Equal(scores.Sum() + 300, Tally.Score);
    }

    [Theory]
    [InlineData(1.4f, 2)] // within the gap: the chain goes on
    [InlineData(1.6f, 1)] // past it: a new chain
    [InlineData(3f, 1)]
    public void A_gap_longer_than_a_second_and_a_half_starts_a_new_chain(float gap, int chainAfter)
    {
        rig.Settle(1);
        Tally.Landed();
        // Measured in game time. The small allowance in the loop below keeps float rounding from
        // adding one more frame.
        var from = rig.World.Time.GameTime;
        while (rig.World.Time.GameTime - from < gap - 1e-4f) rig.T.Frame();
        // Read before the next blow: after 1.6 s the chain is already 0, so it lapses with time
        // and not when the next blow lands.
        Assert.Equal(chainAfter == 2 ? 1 : 0, Tally.Chain);
        Tally.Landed();
        Assert.Equal(chainAfter, Tally.Chain);
        Assert.Equal(chainAfter, Tally.BestChain);
    }

    [Fact]
    public void A_hit_stop_holds_the_gap_too()
    {
        rig.Settle(1);
        Tally.Landed();
        rig.T.Host.RunSeconds(1.3f);
        rig.World.Time.Hold(20); // 0.4 s of the fight held still
        // The guard ends the loop after 100 frames, so a hold that never runs out fails the test
        // instead of hanging it. With the hold counted, 1.3 + 0.4 = 1.7 s would have passed the
        // 1.5 s gap.
        for (var guard = 0; rig.World.Time.HeldSteps > 0 && guard < 100; guard++) rig.T.Frame();
        Assert.Equal(1, Tally.Chain);
    }

    [Fact]
    public void Landing_blows_on_enemies_grows_the_chain_and_a_blow_on_the_player_ends_it()
    {
        var player = rig.Player(0f);
        var combat = player.GetComponent<PlayerCombat>()!;
        // With its AI off and no chance to defend, the enemy takes every blow, and 100 hit points
        // outlast them all.
        var enemy = rig.Enemy(0.8f, hp: 100, setup: a => { a.enableAI = false; a.defendChance = 0f; });
        rig.Settle();
        combat.animator!.SetAnimatorBool("isGrounded", true);
        rig.T.Host.RunSeconds(0.3f);

        for (var i = 0; i < 3; i++)
        {
            // Put back to idle so that each blow meets the enemy in the same state, not in the one
            // the last blow left.
            enemy.enemyState = UNITSTATE.IDLE;
            enemy.Hit(FightRig.Blow(2, inflictor: player));
            rig.AfterHitStop();
        }
        // An enemy's blow on another enemy is no blow of the player's.
        enemy.enemyState = UNITSTATE.IDLE;
        enemy.Hit(FightRig.Blow(2, inflictor: enemy.GameObject));
        rig.AfterHitStop();
        // 10 + 20 + 30 = 60. Had the enemy's blow on itself counted, this would read 4 and 100.
        Assert.Equal((3, 60), (Tally.Chain, Tally.Score));

        rig.T.Host.RunSeconds(0.3f);
        combat.Hit(FightRig.Blow(4, inflictor: enemy.GameObject));
        Assert.Equal((0, 3, 4), (Tally.Chain, Tally.BestChain, Tally.DamageTaken));

        enemy.enemyState = UNITSTATE.IDLE;
        enemy.Hit(FightRig.Blow(2, inflictor: player));
        // The broken chain keeps its points, and the new one starts again at 10: 60 + 10 = 70.
        Assert.Equal((1, 70), (Tally.Chain, Tally.Score));
    }

    [Fact]
    public void The_counter_shows_a_chain_of_two_or_more_and_clears_when_it_ends()
    {
        var text = new Fistfall.Engine.UI.UiText();
        rig.T.Spawn("hud", text, new ComboCounter { hitsText = text });
        rig.Settle(1);
        Tally.Landed();
        rig.T.Frame();
        Assert.Equal("", text.Text);
        // Eleven more after the first make twelve. One blow alone showed nothing.
        for (var i = 0; i < 11; i++) Tally.Landed();
        rig.T.Frame();
        Assert.Equal("12 HITS", text.Text);
        // Longer than the 1.5 s gap, so the chain has ended and the text must be empty again.
        rig.T.Host.RunSeconds(1.7f);
        Assert.Equal("", text.Text);
        Assert.Equal("99+ HITS", ComboCounter.Label(140));
    }

    [Fact]
    public void A_cleared_level_is_graded_once_and_the_tally_stands_from_then()
    {
        for (var i = 0; i < 12; i++) Tally.Landed();
        var score = Tally.Score;
        Assert.Equal(FightGrade.A, Tally.Finish(seconds: 50f, enemies: 10, maxHp: 40)); // 2 + 3 + 2
        Tally.Landed();
        Tally.Hurt(30);
        Assert.Equal(0, Tally.ThrownIntoGroup(3));
        Assert.Equal((score, 0, FightGrade.A), (Tally.Score, Tally.DamageTaken, Tally.Grade!.Value));
        // The first grade is kept: working it out again from 999 s for one enemy would lose both
        // points for pace.
        Assert.Equal(FightGrade.A, Tally.Finish(seconds: 999f, enemies: 1, maxHp: 1));
    }

    /// <summary>
    /// Rows sit on both sides of the limits. Chains of 6, 12 and 20 earn 1, 2 and 3. Of 40 health,
    /// losing 10 still earns 2 and 11 earns 1; 20 earns 1 and 21 nothing. Pace is seconds per
    /// enemy: 60 / 10 = 6 earns 2, 100 / 10 = 10 earns 1, and 10.1 earns nothing.
    /// </summary>
    [Theory]
    // best chain, damage taken, full health, seconds, enemies → grade (points: chain + health + pace)
    [InlineData(20, 0, 40, 60f, 10, FightGrade.S)]   // 3 + 3 + 2 = 8
    [InlineData(25, 10, 40, 60f, 10, FightGrade.A)]  // 3 + 2 + 2 = 7
    [InlineData(12, 0, 40, 100f, 10, FightGrade.A)]  // 2 + 3 + 1 = 6
    [InlineData(12, 11, 40, 100f, 10, FightGrade.B)] // 2 + 1 + 1 = 4
    [InlineData(6, 20, 40, 60f, 10, FightGrade.B)]   // 1 + 1 + 2 = 4
    [InlineData(5, 21, 40, 60f, 10, FightGrade.C)]   // 0 + 0 + 2 = 2
    [InlineData(11, 30, 40, 101f, 10, FightGrade.D)] // 1 + 0 + 0 = 1
    [InlineData(0, 100, 40, 500f, 10, FightGrade.D)]
    [InlineData(3, 0, 40, 500f, 0, FightGrade.C)]    // no enemies counted: the time is shared by one
    public void The_grade_adds_points_for_the_best_chain_the_health_kept_and_the_pace(int chain, int damage, int maxHp, float seconds, int enemies, FightGrade grade) =>
        Assert.Equal(grade, GradeRule.For(chain, damage, maxHp, seconds, enemies));

    /// <summary>
    /// Each further enemy adds 100 more than the one before, so three are worth 100 + 200 + 300 =
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    [InlineData(4, 1000)]
    public void A_throw_into_a_group_scores_more_for_each_enemy_it_floors(int knockedDown, int bonus) =>
        Assert.Equal(bonus, ChainScore.ThrowBonus(knockedDown));
}
