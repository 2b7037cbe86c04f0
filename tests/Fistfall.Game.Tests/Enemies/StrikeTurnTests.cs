using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>No more than two enemies strike at one target at once, counted per target.</summary>
public sealed class StrikeTurnTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_third_enemy_waits_while_two_strike_at_the_same_target_but_another_targets_striker_goes_ahead()
    {
        var a = rig.Player(0f);
        var b = new GameObject("second fighter") { Tag = Tags.Player };
        b.Transform.Position = new Vector3(20f, 0f, 0f);
        rig.World.Spawn(b);
        var onA = new[] { rig.Enemy(1f, name: "a1"), rig.Enemy(-1f, name: "a2"), rig.Enemy(1f, 0.5f, name: "a3") };
        var onB = rig.Enemy(21f, name: "b1", setup: e => e.target = b);
        foreach (var e in onA) e.enableAI = false;
        onB.enableAI = false;
        rig.Settle();
        EnemyManager.getActiveEnemies();
        foreach (var e in onA) e.ATTACK();
        onB.ATTACK();
        Assert.Equal([UNITSTATE.ATTACK, UNITSTATE.ATTACK, UNITSTATE.IDLE], onA.Select(e => e.enemyState));
        Assert.Equal(2, EnemyManager.StrikersOn(a));
        Assert.Equal(UNITSTATE.ATTACK, onB.enemyState);
        // Once a strike is over the turn is free again.
        rig.T.Host.RunSeconds(0.6f);
        onA[2].ATTACK();
        Assert.Equal(UNITSTATE.ATTACK, onA[2].enemyState);
    }

    [Fact]
    public void A_crowd_all_in_reach_never_has_more_than_two_striking_at_once()
    {
        rig.Player(0f);
        var crowd = new[]
        {
            rig.Enemy(1f, 0f, 200, name: "e1"), rig.Enemy(-1f, 0f, 200, name: "e2"), rig.Enemy(1.1f, 0.6f, 200, name: "e3"),
            rig.Enemy(-1.1f, -0.6f, 200, name: "e4"), rig.Enemy(1.2f, -0.5f, 200, name: "e5"),
        };
        foreach (var e in crowd) e.attackInterval = 0.2f;
        rig.Settle();
        EnemyManager.SetEnemyTactics();
        foreach (var e in crowd) e.enemyTactic = ENEMYTACTIC.ENGAGE;
        var most = 0;
        var attacks = 0;
        for (var f = 0; f < 600; f++)
        {
            rig.T.Frames(1);
            var now = crowd.Count(e => e.enemyState == UNITSTATE.ATTACK);
            most = Math.Max(most, now);
            attacks += now;
        }
        Assert.True(attacks > 0, "the crowd attacked at all");
        Assert.Equal(2, most);
    }
}
