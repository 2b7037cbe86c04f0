using Fistfall.Game.Enemies;

namespace Fistfall.Game.Options;

/// <summary>
/// What a difficulty does to the enemies of a street, on top of the street's own strength: the damage of each of
/// their blows, their hit points and their pause between attacks (their aggression) are multiplied by the
/// factors below, rounded up to whole points. Normal is the game as it was made, every factor 1.
/// <code>
///            damage   health   pause between attacks
/// easy       × 0.6    × 0.75   × 1.4  (attacks less often)
/// normal     × 1      × 1      × 1
/// hard       × 1.5    × 1.3    × 0.75 (attacks more often)
/// </code>
/// A street takes the difficulty its enemies are made with, when it starts.
/// </summary>
public readonly record struct DifficultyRule(float Damage, float Health, float AttackInterval)
{
    /// <summary>Softer blows, fewer hit points, longer pauses.</summary>
    public static readonly DifficultyRule Easy = new(0.6f, 0.75f, 1.4f);
    /// <summary>The streets as they were made.</summary>
    public static readonly DifficultyRule Normal = new(1f, 1f, 1f);
    /// <summary>Harder blows, more hit points, shorter pauses.</summary>
    public static readonly DifficultyRule Hard = new(1.5f, 1.3f, 0.75f);

    /// <summary>The rule of <paramref name="difficulty"/>.</summary>
    public static DifficultyRule For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Easy,
        Difficulty.Hard => Hard,
        _ => Normal,
    };

    /// <summary>A whole number of points scaled by <paramref name="factor"/>, rounded up and never below 1 for a value above 0.</summary>
    public static int Scale(int points, float factor) => points <= 0 || factor == 1f ? points : Math.Max(1, (int)MathF.Ceiling(points * factor));

    /// <summary>Makes an enemy built for its street as hard as this rule asks: its blows, its hit points, its pace.</summary>
    public void Apply(EnemyAI ai, HealthSystem health)
    {
        if (this == Normal) return;
        health.MaxHp = health.CurrentHp = Scale(health.MaxHp, Health);
        foreach (var attack in ai.EveryAttack()) attack.damage = Scale(attack.damage, Damage);
        ai.attackInterval *= AttackInterval;
    }

    /// <summary>The line the level's card shows, e.g. "HARD: enemies hit × 1.5, health × 1.3, attack more often".</summary>
    public static string Describe(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "EASY: enemies hit × 0.6, health × 0.75, attack less often",
        Difficulty.Hard => "HARD: enemies hit × 1.5, health × 1.3, attack more often",
        _ => "NORMAL: the streets as they were made",
    };
}
