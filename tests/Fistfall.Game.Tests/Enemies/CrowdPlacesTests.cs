using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Game.Tests.Enemies;

/// <summary>Where the crowd stands: attackers at their own places around the fighter, the waiting ones in view.</summary>
public sealed class CrowdPlacesTests : IDisposable
{
    private readonly FightRig rig = new();

    public void Dispose() => rig.Dispose();

    private List<EnemyAI> Crowd(int count, int maxAttackers)
    {
        rig.T.Spawn("waves", new EnemyWaveSystem { MaxAttackers = maxAttackers });
        rig.Player(0f).GetComponent<HealthSystem>()!.invulnerable = true;
        // All in single file in one lane, on one side: the way a group arrives.
        var crowd = Enumerable.Range(0, count).Select(i => rig.Enemy(-3f - 0.8f * i, 0f, setup: a => a.attackInterval = 1.2f, name: "e" + i)).ToList();
        rig.Settle();
        EnemyManager.SetEnemyTactics();
        rig.T.Host.RunSeconds(8f);
        return crowd;
    }

    [Fact]
    public void Three_attackers_arriving_in_single_file_take_places_on_both_sides_at_their_own_depths()
    {
        var crowd = Crowd(3, 3);
        var sides = crowd.Select(e => MathF.Sign(e.Transform.Position.X)).ToList();
        var at = string.Join(" ", crowd.Select(e => $"{e.Name}:{e.Transform.Position.X:0.00},{e.Transform.Position.Z:0.00},{e.enemyState},{e.enemyTactic}"));
        Assert.True(sides.Contains(1), at);
        Assert.Contains(-1, sides);
        AssertNoTwoOverlap(crowd);
    }

    [Fact]
    public void Waiting_enemies_stand_apart_in_view_and_not_hidden_behind_the_fighter()
    {
        var crowd = Crowd(6, 2);
        var waiting = crowd.Where(e => e.enemyTactic == ENEMYTACTIC.KEEPMEDIUMDISTANCE).ToList();
        Assert.Equal(4, waiting.Count);
        foreach (var e in waiting) Assert.True(MathF.Abs(e.Transform.Position.X) > 2f, $"{e.Name} waits at x {e.Transform.Position.X:0.00}");
        AssertNoTwoOverlap(crowd);
    }

    /// <summary>Seen from the camera two bodies merge when they are near in x and near in depth.</summary>
    private static void AssertNoTwoOverlap(List<EnemyAI> crowd)
    {
        for (var i = 0; i < crowd.Count; i++)
            for (var j = i + 1; j < crowd.Count; j++)
            {
                var d = crowd[i].Transform.Position - crowd[j].Transform.Position;
                Assert.False(MathF.Abs(d.X) < 0.5f && MathF.Abs(d.Z) < 0.5f,
                    $"{crowd[i].Name} and {crowd[j].Name} stand in one another at {crowd[i].Transform.Position} and {crowd[j].Transform.Position}");
            }
    }
}
