/*
 * Checks how enemies grow stronger with the level number and how the level layouts grow harder.
 * The strength tests read the factors of EnemyStrength directly or go through Brute, which applies
 * them to a freshly built enemy and returns the resulting figures. Nothing here runs a world or
 * shares state between tests.
 */
using Fistfall.Content.Enemies;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Tests.Level;

public sealed class EnemyStrengthTests
{
    /// <summary>
    /// Builds a new enemy on each call, so strength applied for one level never piles up on
    /// another. Damage is summed over the whole attack list, and the tuple lets two levels be
    /// compared in one go.
    /// </summary>
    private static (int Hp, int Damage, float Interval, float Guard) Brute(int level, float? guard = null)
    {
        var unit = EnemyUnit.Build(EnemyKinds.Brute, System.Numerics.Vector3.Zero, new ResourceRegistry());
        var ai = unit.GetComponent<EnemyAI>()!;
        var hp = unit.GetComponent<HealthSystem>()!;
        // Has to come before Apply, which adds its bonus to the chance it finds on the enemy.
        if (guard is { } g) ai.defendChance = g;
        EnemyStrength.Apply(ai, hp, level);
        return (hp.MaxHp, ai.AttackList.Sum(a => a.damage), ai.attackInterval, ai.defendChance);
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
    [InlineData(25, 50)]
    [InlineData(50, 100)]
    [InlineData(100, 150)]
    [InlineData(150, 200)]
    [InlineData(200, 1000)]
    public void A_higher_level_is_never_easier(int lower, int higher)
    {
        // The factors must rise strictly, but hit points and damage on the enemy are whole
        // numbers, so a small step may round to the same value; hence the looser checks on those
        // two below.
        Assert.True(EnemyStrength.HealthFactor(higher) > EnemyStrength.HealthFactor(lower));
        Assert.True(EnemyStrength.DamageFactor(higher) > EnemyStrength.DamageFactor(lower));
        Assert.True(EnemyStrength.AttackIntervalFactor(higher) < EnemyStrength.AttackIntervalFactor(lower));
        Assert.True(EnemyStrength.GuardBonus(higher) > EnemyStrength.GuardBonus(lower));
        var a = Brute(lower);
        var b = Brute(higher);
        Assert.True(b.Hp >= a.Hp, $"hit points {a.Hp} then {b.Hp}");
        Assert.True(b.Damage >= a.Damage);
        Assert.True(b.Interval < a.Interval);
        Assert.True(b.Guard > a.Guard, $"guard chance {a.Guard} then {b.Guard}");
    }

    // The guard bonus reaches the enemy itself: + 2.5 · ln(1 + s / 10) percent, never past 95.
    [Theory]
    [InlineData(20, 30f, 30f)]
    [InlineData(30, 30f, 31.733f)] // + 2.5 · ln 2
    [InlineData(120, 30f, 35.995f)] // + 2.5 · ln 11
    [InlineData(200, 94f, 95f)] // the cap
    public void Above_level_20_an_enemy_guards_more_often_by_the_rule(int level, float own, float expected)
    {
        // Here s is the level less 20. Level 30 gives s = 10 and 30 + 2.5 · ln 2 = 31.733; level
        // 200 gives s = 180 and 94 + 7.36 = 101.36, which is cut to 95.
        Assert.Equal(expected, Brute(level, guard: own).Guard, 0.01f);
    }

    // A rule that grows with the level itself walls the way up off at some level; each step up must be smaller.
    [Theory]
    [InlineData(25, 50, 175, 200)]
    [InlineData(21, 30, 991, 1000)]
    public void The_strength_keeps_rising_but_ever_slower(int a, int b, int c, int d)
    {
        // Both spans in a row are equally long, 25 levels in the first and 9 in the second, so
        // their gains can be compared directly.
        Assert.True(EnemyStrength.DamageFactor(b) - EnemyStrength.DamageFactor(a) > EnemyStrength.DamageFactor(d) - EnemyStrength.DamageFactor(c));
        Assert.True(EnemyStrength.HealthFactor(b) - EnemyStrength.HealthFactor(a) > EnemyStrength.HealthFactor(d) - EnemyStrength.HealthFactor(c));
    }

    /// <summary>
    /// Sets a least size for the growth, which the tests of order alone would accept however tiny.
    /// </summary>
    [Fact]
    public void Level_150_hits_clearly_harder_than_level_25()
    {
        Assert.True(Brute(150).Damage > 1.3f * Brute(25).Damage, $"{Brute(25).Damage} then {Brute(150).Damage}");
        Assert.True(Brute(150).Interval < 0.9f * Brute(25).Interval);
    }

    [Fact]
    public void Layouts_rise_in_crowd_and_the_last_two_are_the_hardest()
    {
        var all = LevelLayouts.All;
        Assert.Equal(22, all.Length);
        // Indexes start at 0, so this covers layouts 1 to 20. The last two are left out, as they
        // may hold fewer enemies than layout 20 and are only held to layout 17's count below.
        for (var i = 1; i < 20; i++) Assert.True(all[i].EnemyCount >= all[i - 1].EnemyCount, $"layout {i + 1} has fewer enemies than {i}");
        Assert.All(all, l => Assert.InRange(l.Waves.Length, 3, 5));
        // The last two are hard by their knife throwers and bare streets rather than by a longer crowd, which no
        // fighter got through in good time.
        var throwers = all.Select(l => l.Waves.Sum(w => w.Count(c => c == 'K'))).ToArray();
        for (var last = 20; last < 22; last++)
        {
            Assert.True(throwers[last] > throwers[..20].Max(), $"layout {last + 1} has no more throwers than the streets before it");
            Assert.True(all[last].WeaponAreas <= all[19].WeaponAreas);
            Assert.True(all[last].EnemyCount >= all[16].EnemyCount);
        }
        Assert.Equal(6, all.Select(l => l.Theme).Distinct().Count());
    }
}
