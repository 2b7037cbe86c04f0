using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Scoring;

namespace Fistfall.Game.Units;

/// <summary>
/// What every blow that gets through shows and does, whoever it lands on: the fight holds still for the blow's
/// hit-stop (attacker, victim and everyone else with them), the victim glows, sparks fly sized by the damage,
/// and a heavy blow lays a low thump under its own hit sound. The player's and the enemies' reactions both
/// come here, so a blow on the player weighs what the same blow weighs on a thug.
/// </summary>
public static class BlowImpact
{
    /// <summary>The sound laid under heavy blows.</summary>
    public const string ThumpSound = "HeavyThump";

    /// <summary>
    /// <paramref name="blow"/> landed on <paramref name="victim"/>, whose bridge is <paramref name="bridge"/>, at
    /// <paramref name="at"/> (world space); <paramref name="knocksDown"/> is whether it floors the unit. A blow of
    /// the player's on anyone else grows the fight's chain; a blow on the player ends it. Returns the hit-stop, in physics steps.
    /// </summary>
    public static int Land(World world, DamageObject blow, GameObject victim, UnitAnimator? bridge, Vector3 at, bool knocksDown)
    {
        var steps = BlowWeight.HitStopSteps(blow, knocksDown);
        world.Time.Hold(steps);
        bridge?.ShowBlow(at, blow.damage);
        if (victim.CompareTag(Tags.Player)) FightScore.In(world).Hurt(blow.damage);
        else if (blow.inflictor is { IsDestroyed: false } by && by.CompareTag(Tags.Player)) FightScore.In(world).Landed();
        if (BlowWeight.IsHeavy(steps)) GlobalAudioPlayer.PlaySFXAtPosition(ThumpSound, at);
        return steps;
    }
}
