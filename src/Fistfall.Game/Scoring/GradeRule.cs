namespace Fistfall.Game.Scoring;

/// <summary>
/// The one rule for a cleared level's grade: points for the best chain, for health kept and for pace, added up.
/// The thresholds are the README's table; change both together.
/// </summary>
public static class GradeRule
{
    /// <summary>Points for the best chain: 20 blows or more 3, 12 or more 2, 6 or more 1.</summary>
    public static int ChainPoints(int bestChain) => bestChain >= 20 ? 3 : bestChain >= 12 ? 2 : bestChain >= 6 ? 1 : 0;

    /// <summary>
    /// Points for health kept: no damage 3, up to a quarter of the fighter's full health 2, up to half 1.
    /// <paramref name="damageTaken"/> and <paramref name="maxHp"/> are hit points.
    /// </summary>
    public static int HealthPoints(int damageTaken, int maxHp)
    {
        if (damageTaken <= 0) return 3;
        var full = Math.Max(1, maxHp);
        return damageTaken * 4 <= full ? 2 : damageTaken * 2 <= full ? 1 : 0;
    }

    /// <summary>Points for pace: at most 6 seconds an enemy 2, at most 10 seconds 1. <paramref name="seconds"/> is the level's game time.</summary>
    public static int PacePoints(float seconds, int enemies)
    {
        var perEnemy = seconds / Math.Max(1, enemies);
        return perEnemy <= 6f ? 2 : perEnemy <= 10f ? 1 : 0;
    }

    /// <summary>The grade from the points' sum (0–8): 8 S, 6–7 A, 4–5 B, 2–3 C, 0–1 D.</summary>
    public static FightGrade For(int bestChain, int damageTaken, int maxHp, float seconds, int enemies) =>
        (ChainPoints(bestChain) + HealthPoints(damageTaken, maxHp) + PacePoints(seconds, enemies)) switch
        {
            >= 8 => FightGrade.S,
            >= 6 => FightGrade.A,
            >= 4 => FightGrade.B,
            >= 2 => FightGrade.C,
            _ => FightGrade.D,
        };
}
