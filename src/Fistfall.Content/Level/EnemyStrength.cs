using Fistfall.Game.Enemies;

namespace Fistfall.Content.Level;

/// <summary>
/// How much stronger enemies grow above level 20, where the layouts repeat. The rule climbs with the logarithm
/// of the levels above 20, so it never stops rising but each step up is smaller than the one before: with
/// s = level − 20 (none at or below 20) and the grade g = ln(1 + s / <see cref="GradeSpan"/>),
/// hit points × (1 + <see cref="HealthPerGrade"/>·g), damage per blow × (1 + <see cref="DamagePerGrade"/>·g),
/// the pause between attacks ÷ (1 + <see cref="PacePerGrade"/>·g) and the guard chance + <see cref="GuardPerGrade"/>·g percent.
/// Level 25 is a small step up from the hardest streets (blows × 1.10), 50 a clear one (× 1.35), and 100, 150
/// and 200 each a little harder again (× 1.55, × 1.66, × 1.74): 200 a feat, but one a steady player can still
/// pull off. Hit points grow least: the streets above 20 are the longest already, and tougher enemies would make
/// them longer rather than harder.
/// </summary>
public static class EnemyStrength
{
    /// <summary>The last level whose enemies fight at their kind's own strength.</summary>
    public const int PlainUpTo = 20;

    /// <summary>Levels above 20 over which the grade reaches ln 2 (about 0.69).</summary>
    public const float GradeSpan = 10f;

    /// <summary>Share of its hit points an enemy gains per grade.</summary>
    public const float HealthPerGrade = 0.05f;

    /// <summary>Share of its damage per blow an enemy gains per grade.</summary>
    public const float DamagePerGrade = 0.25f;

    /// <summary>Share by which an enemy attacks more often per grade.</summary>
    public const float PacePerGrade = 0.06f;

    /// <summary>Guard chance an enemy gains per grade, percent.</summary>
    public const float GuardPerGrade = 2.5f;

    /// <summary>Levels above <see cref="PlainUpTo"/>; 0 for the first twenty.</summary>
    public static int StepsAbove(int level) => Math.Max(0, level - PlainUpTo);

    /// <summary>How far above the plain strength <paramref name="level"/> stands: 0 up to level 20, rising ever slower.</summary>
    public static float Grade(int level) => MathF.Log(1f + StepsAbove(level) / GradeSpan);

    /// <summary>The factor on an enemy's hit points at <paramref name="level"/>.</summary>
    public static float HealthFactor(int level) => 1f + HealthPerGrade * Grade(level);

    /// <summary>The factor on an enemy's damage per blow at <paramref name="level"/>.</summary>
    public static float DamageFactor(int level) => 1f + DamagePerGrade * Grade(level);

    /// <summary>The factor on an enemy's pause between attacks (seconds) at <paramref name="level"/>; at most 1.</summary>
    public static float AttackIntervalFactor(int level) => 1f / (1f + PacePerGrade * Grade(level));

    /// <summary>What <paramref name="level"/> adds to an enemy's guard chance, percent.</summary>
    public static float GuardBonus(int level) => GuardPerGrade * Grade(level);

    /// <summary>Makes an enemy built for its kind as strong as <paramref name="level"/> asks.</summary>
    public static void Apply(EnemyAI ai, HealthSystem health, int level)
    {
        if (StepsAbove(level) == 0) return;
        health.MaxHp = health.CurrentHp = (int)MathF.Ceiling(health.MaxHp * HealthFactor(level));
        var damage = DamageFactor(level);
        foreach (var attack in ai.EveryAttack()) attack.damage = (int)MathF.Ceiling(attack.damage * damage);
        ai.attackInterval *= AttackIntervalFactor(level);
        ai.defendChance = MathF.Min(95f, ai.defendChance + GuardBonus(level));
    }
}
