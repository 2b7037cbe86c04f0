using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Bootstrap;

/// <summary>
/// A trigger under a gap: whatever falls in is removed; a player (or an enemy, where asked) falling in
/// restarts the level through a fade to black.
/// </summary>
public sealed class KillBox : Component
{
    /// <summary>A player falling in restarts the level.</summary>
    public bool RestartOnPlayerKill;
    /// <summary>An enemy falling in restarts the level too.</summary>
    public bool RestartOnEnemyKill;

    protected override void OnTriggerEntered(Collider other)
    {
        var go = other.GameObject;
        // A fall out of the street loses the level, unless it was won already: then the body goes and the win stands.
        if (RestartOnPlayerKill && go.Tag == Tags.Player && LevelOutcome.In(World).Decide(LevelResult.Lost)) RestartLevel();
        if (RestartOnEnemyKill && go.Tag == Tags.Enemy) RestartLevel();
        CountOutFallenEnemy(go);
        World.Destroy(go);
    }

    /// <summary>
    /// An enemy that falls leaves without dying; it is counted out as a death is, so its wave can still be cleared
    /// and the turns at attacking pass on to the others.
    /// </summary>
    private static void CountOutFallenEnemy(GameObject go)
    {
        if (go.GetComponent<EnemyActions>() is not { isDead: false } enemy) return;
        enemy.isDead = true;
        EnemyManager.RemoveEnemyFromList(go);
        enemy.DestroyUnit();
    }

    /// <summary>Seconds the picture takes to go dark before the level loads again.</summary>
    public const float RestartFade = 0.7f;

    /// <summary>
    /// Fades to black, then loads the level again, through the level's exit: a fall is the level's own way out,
    /// so a way out the player chooses on the pause panel before it loads takes its place.
    /// </summary>
    public void RestartLevel() => LevelExit.In(World).Restart(RestartFade, byPlayer: false);
}
