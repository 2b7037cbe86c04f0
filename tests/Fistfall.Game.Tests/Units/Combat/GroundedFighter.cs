using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

internal static class GroundedFighter
{
    /// <summary>Puts the fighter on the ground or in the air as its animator and its combat both read it.</summary>
    public static void SetGrounded(this PlayerCombat combat, bool on)
    {
        combat.animator!.SetAnimatorBool("isGrounded", on);
        combat.isGrounded = on;
    }
}
