/*
 * Feeds PoseLoop a fixed pose list to play on its clip player.
 */
namespace Fistfall.Game.Scenery;

/// <summary>A second sparring figure, in another order.</summary>
public sealed class allanimationnnn1 : PoseLoop
{
    /// <summary>
    /// "crouch" plays only once; the eight poses after it repeat, 12 s a round.
    /// </summary>
    private static readonly (string, float)[] steps = Every(1.5f, "crouch", "getHit", "strafeLeftWithWeapon", "meleeAttack05", "meleeAttack04", "getHit", "strafeRightWithWeapon", "jump", "meleeAttack05");

    protected override (string Clip, float Delay)[] Steps => steps;
}
