namespace Fistfall.Content.Fighters;

public static partial class FighterCombat
{
    /// <summary>Fighters 7 … 12, in shop order; see <see cref="Rigs.RosterLooks"/>.</summary>
    private static Style[] NewcomerStyles() =>
    [
        new(0.85f, 0.95f, 1.30f, 36, 0f),   // kicker: the longest reach
        new(1.35f, 1.70f, 1.05f, 56, 0f),   // giant: slow, every blow heavy
        new(0.70f, 0.70f, 0.85f, 30, 0f),   // sprinter: the quickest hands, the lightest blows
        new(0.90f, 1.05f, 1.05f, 38, 1f),   // night runner: guard covers the back
        new(1.05f, 1.35f, 0.95f, 50, 0f),   // boxer: strong, close in
        new(0.80f, 1.20f, 1.00f, 34, 0f),   // quick heavy hitter who cannot take much
    ];

    /// <summary>How a fighter plays, for the selection's stat bars: each 0 … 1 against the roster's extremes.</summary>
    public static FighterStats Stats(int fighter)
    {
        var s = styles[Index(fighter)];
        float Rank(Func<Style, float> of, bool lowerIsBetter = false)
        {
            var min = styles.Min(of);
            var max = styles.Max(of);
            var t = max > min ? (of(s) - min) / (max - min) : 1f;
            // Never an empty bar: the weakest still shows a sliver.
            return 0.15f + 0.85f * (lowerIsBetter ? 1f - t : t);
        }
        return new FighterStats(Rank(x => x.Power), Rank(x => x.Speed, lowerIsBetter: true), Rank(x => x.Reach), Rank(x => x.Hp));
    }
}
