using Fistfall.Game.Enemies;

namespace Fistfall.Content.Level;

/// <summary>
/// How much stronger enemies grow above level 20, where the layouts repeat. With s = level − 20 (none at or
/// below 20): hit points × (1 + 0.03·s); damage per blow × (1 + 0.012·s), at most × 3; the pause between
/// attacks × (1 − 0.004·s), never below × 0.55; the guard chance + 0.25·s percent, at most + 30.
/// So level 25 is a step up from 20 (hit points × 1.15), level 150 is a feat (× 4.9, blows × 2.56) and the
/// curve never steps back.
/// </summary>
public static class EnemyStrength
{
    /// <summary>The last level whose enemies fight at their kind's own strength.</summary>
    public const int PlainUpTo = 20;

    /// <summary>Levels above <see cref="PlainUpTo"/>; 0 for the first twenty.</summary>
    public static int StepsAbove(int level) => Math.Max(0, level - PlainUpTo);

    public static float HealthFactor(int level) => 1f + 0.03f * StepsAbove(level);

    public static float DamageFactor(int level) => MathF.Min(3f, 1f + 0.012f * StepsAbove(level));

    public static float AttackIntervalFactor(int level) => MathF.Max(0.55f, 1f - 0.004f * StepsAbove(level));

    public static float GuardBonus(int level) => MathF.Min(30f, 0.25f * StepsAbove(level));

    /// <summary>Makes an enemy built for its kind as strong as <paramref name="level"/> asks.</summary>
    public static void Apply(EnemyAI ai, HealthSystem health, int level)
    {
        if (StepsAbove(level) == 0) return;
        health.MaxHp = health.CurrentHp = (int)MathF.Ceiling(health.MaxHp * HealthFactor(level));
        var damage = DamageFactor(level);
        foreach (var attack in ai.AttackList) attack.damage = (int)MathF.Ceiling(attack.damage * damage);
        ai.attackInterval *= AttackIntervalFactor(level);
        ai.defendChance = MathF.Min(95f, ai.defendChance + GuardBonus(level));
    }
}
