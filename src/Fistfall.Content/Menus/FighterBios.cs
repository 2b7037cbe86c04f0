/*
 * Looks up a fighter's one-line description by number for FighterCard to show under the name.
 */
namespace Fistfall.Content.Menus;

/// <summary>One line on each fighter, for the selection's card, in roster order.</summary>
public static class FighterBios
{
    private static readonly string[] lines =
    [
        "All-rounder. Never backs down.",
        "Quick hands, light blows.",
        "Heavy hitter, slow to start.",
        "Long legs, longest punches.",
        "Guard covers his back.",
        "Wrestler. Hard to floor.",
        "Kicker with the longest reach.",
        "A giant. Every blow is heavy.",
        "Tiny, and the fastest of all.",
        "Night runner, guard all round.",
        "Street boxer. Strong up close.",
        "Hits hard, can't take much.",
    ];

    /// <summary>
    /// Numbers count from 1, so Line(3) reads lines[2], the heavy hitter. Zero or a number past the
    /// list gives an empty text instead of throwing.
    /// </summary>
    public static string Line(int fighter) => fighter >= 1 && fighter <= lines.Length ? lines[fighter - 1] : "";
}
