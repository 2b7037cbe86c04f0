using System.Globalization;
using System.Text;
using Fistfall.Content.Rigs;
using Fistfall.Game.Units;

namespace Fistfall.Content.Fighters;

/// <summary>
/// The README's table of every fighter's moves beside the combos, made from the fighter data itself: a test holds
/// the README to it, so the numbers a player reads are the numbers the game plays.
/// </summary>
public static class FighterMovesTable
{
    public static string Markdown()
    {
        var table = new StringBuilder(
            "| fighter | run (m/s) | dash attack | back attack | knees | throw forward / behind | thrown body | hold (s) | special | special cost (hp) |\n" +
            "| --- | --- | --- | --- | --- | --- | --- | --- | --- | --- |\n");
        for (var n = 1; n <= FighterCombat.Count; n++)
        {
            var c = new PlayerCombat();
            FighterCombat.Apply(c, n);
            table.Append(CultureInfo.InvariantCulture,
                $"| {FighterLooks.All[n - 1].Name} | {FighterCombat.RunSpeed(n):0.0} | {Hp(c.DashAttackData)} | {Hp(c.BackAttackData)} " +
                $"| {Hp(c.KneeData)}, {Hp(c.KneeData)}, {Hp(c.KneeFinishData)} | {Hp(c.ThrowForwardData)} / {Hp(c.ThrowBackwardData)} " +
                $"| {Hp(c.ThrowImpactData)} | {c.grabHoldTime:0.0} | {Hp(c.SpecialData)} | {c.specialCost} |\n");
        }
        return table.ToString();
    }

    private static int Hp(DamageObject? d) => d?.damage ?? 0;
}
