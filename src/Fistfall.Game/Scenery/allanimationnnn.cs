namespace Fistfall.Game.Scenery;

/// <summary>A sparring figure: crouch, jump, hits taken, attacks and strafes with a weapon.</summary>
public sealed class allanimationnnn : PoseLoop
{
    private static readonly (string, float)[] steps = Every(1.5f, "crouch", "jump", "getHit", "getHit", "meleeAttack04", "meleeAttack05", "meleeAttack05", "strafeLeftWithWeapon", "strafeRightWithWeapon");

    protected override (string Clip, float Delay)[] Steps => steps;
}
