namespace Fistfall.Game.Scoring;

/// <summary>
/// The one rule for what the fight scores: each blow the player lands scores more the longer its chain, and an
/// enemy thrown into a group scores a bonus for every one it floors.
/// </summary>
public static class ChainScore
{
    /// <summary>Seconds of game time after a landed blow within which the next one keeps the chain going.</summary>
    public const float GapSeconds = 1.5f;

    /// <summary>Score of the first blow of a chain; each further blow adds as much again, up to <see cref="MaxHitScore"/>.</summary>
    public const int HitScore = 10;

    /// <summary>Most a single blow scores, from the tenth of a chain on.</summary>
    public const int MaxHitScore = 100;

    /// <summary>Score of the <paramref name="position"/>th blow of a chain (counting from 1): 10, 20, 30 … 100, then 100 each.</summary>
    public static int ForHit(int position) => Math.Clamp(position, 1, MaxHitScore / HitScore) * HitScore;

    /// <summary>Bonus for each enemy floored by a thrown one: the first 100, the second 200, and so on.</summary>
    public const int ThrowBonusStep = 100;

    /// <summary>Bonus of one throw that floors <paramref name="knockedDown"/> others: 100, 300, 600, 1000 … (0 for none).</summary>
    public static int ThrowBonus(int knockedDown) =>
        knockedDown <= 0 ? 0 : ThrowBonusStep * knockedDown * (knockedDown + 1) / 2;
}
