/*
 * Gives PoseLoop the timed poses it steps through.
 */
namespace Fistfall.Game.Scenery;

/// <summary>A third sparring figure, quicker.</summary>
public sealed class allanimationnnn2 : PoseLoop
{
    /// <summary>
    /// The opening left strafe never returns: PoseLoop goes back to the second entry, so a round
    /// lasts 8 s.
    /// </summary>
    private static readonly (string, float)[] steps = Every(1f, "strafeLeftWithWeapon", "meleeAttack05", "meleeAttack05", "getHit", "jump", "meleeAttack04", "strafeRightWithWeapon", "jump", "crouch");

    protected override (string Clip, float Delay)[] Steps => steps;
}
