using Fistfall.Game.Units;
using A = Fistfall.Game.Units.AttackTriggers;

namespace Fistfall.Content.Fighters;

// The moves beside the combos, scaled by the same style as the rest of a fighter's blows.
public static partial class FighterCombat
{
    private static void ApplyMoves(PlayerCombat combat, Style s)
    {
        // Out of a run: a heavy blow that floors, reaching further than a punch as the body carries on.
        combat.DashAttackData = Blow(A.DashAttack, 4, 0.5f, 0f, 1.1f, 0.75f, 1.2f, "HeavyHit", s, knockDown: true);
        // Behind: quick and light, a way out when surrounded rather than a combo's opener.
        combat.BackAttackData = Blow(A.BackAttack, 3, 0.46f, 0f, 1.0f, 0.65f, 1.3f, "PunchHit", s);
        // The hold: two knees and a third that floors; throws that hurt the thrown and whoever it lands on.
        combat.KneeData = Blow(A.Knee, 2, 0.36f, 0f, 0.9f, 0.55f, 0.9f, "PunchHit", s);
        combat.KneeFinishData = Blow(A.Knee, 3, 0.36f, 0f, 0.9f, 0.55f, 0.9f, "HeavyHit", s, knockDown: true);
        combat.ThrowForwardData = Blow(A.ThrowForward, 4, 0.6f, 0f, 1f, 0.6f, 1f, "HeavyHit", s, knockDown: true);
        combat.ThrowBackwardData = Blow(A.ThrowBackward, 5, 0.66f, 0f, 1f, 0.6f, 1f, "HeavyHit", s, knockDown: true);
        combat.ThrowImpactData = Blow("", 3, 0f, 0f, 1.2f, 0f, 0.8f, "Drop", s, knockDown: true);
        combat.ThrowImpactData.DefenceOverride = true;
        // All around and through a guard, at a price of a little under a tenth of the fighter's health.
        combat.SpecialData = Blow(A.Special, 4, 0.7f, 0f, 2.6f, 0f, 1.0f, "HeavyHit", s, knockDown: true);
        combat.SpecialData.DefenceOverride = true;
        combat.specialCost = Math.Max(2, (int)MathF.Round(s.Hp * 0.08f));
        // The heavier the fighter, the longer the hold lasts before the held wriggles free.
        combat.grabHoldTime = 1.5f * MathF.Sqrt(s.Power);
    }
}
