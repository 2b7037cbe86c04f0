using Fistfall.Content.Enemies;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Tests.Level;

public sealed class EnemyStrengthTests
{
    private static (int Hp, int Damage, float Interval) Brute(int level)
    {
        var unit = EnemyUnit.Build(EnemyKinds.Brute, System.Numerics.Vector3.Zero, new ResourceRegistry());
        var ai = unit.GetComponent<EnemyAI>()!;
        var hp = unit.GetComponent<HealthSystem>()!;
        EnemyStrength.Apply(ai, hp, level);
        return (hp.MaxHp, ai.AttackList.Sum(a => a.damage), ai.attackInterval);
    }

    [Fact]
    public void The_first_twenty_levels_fight_at_the_kind_s_own_strength()
    {
        Assert.Equal(Brute(1), Brute(20));
        Assert.Equal(EnemyKinds.MaxHp(EnemyKinds.Brute), Brute(20).Hp);
    }

    [Theory]
    [InlineData(20, 21)]
    [InlineData(21, 25)]
    [InlineData(25, 150)]
    [InlineData(150, 200)]
    public void A_higher_level_is_never_easier(int lower, int higher)
    {
        var a = Brute(lower);
        var b = Brute(higher);
        Assert.True(b.Hp > a.Hp, $"hit points {a.Hp} then {b.Hp}");
        Assert.True(b.Damage >= a.Damage);
        Assert.True(b.Interval <= a.Interval);
    }

    [Fact]
    public void Level_150_is_a_feat_beside_level_25()
    {
        Assert.True(Brute(150).Hp > 3 * Brute(25).Hp);
        Assert.True(Brute(150).Damage > 2 * Brute(25).Damage);
    }

    [Fact]
    public void Layouts_rise_in_crowd_and_the_last_two_are_the_hardest()
    {
        var all = LevelLayouts.All;
        Assert.Equal(22, all.Length);
        for (var i = 1; i < all.Length; i++) Assert.True(all[i].EnemyCount >= all[i - 1].EnemyCount, $"layout {i + 1} has fewer enemies than {i}");
        Assert.All(all, l => Assert.InRange(l.Waves.Length, 3, 5));
        Assert.True(all[20].EnemyCount > all[19].EnemyCount && all[21].EnemyCount > all[19].EnemyCount);
        Assert.Equal(6, all.Select(l => l.Theme).Distinct().Count());
    }
}
