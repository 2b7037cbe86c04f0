using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Screens;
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
        if (RestartOnPlayerKill && go.Tag == Tags.Player) StartRoutine(RestartLevel());
        if (RestartOnEnemyKill && go.Tag == Tags.Enemy) StartRoutine(RestartLevel());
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

    /// <summary>Fades to black, then loads the level again.</summary>
    public IEnumerator RestartLevel()
    {
        if (World.FindFirst<UIManager>() is { } ui)
        {
            ui.FadeOut(0.7f, 0f);
            yield return new WaitSeconds(0.7f);
        }
        World.Scenes.Load(World.Scenes.CurrentName);
    }
}
