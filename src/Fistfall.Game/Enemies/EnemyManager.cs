using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>
/// Every enemy that has started, and who of them may attack. Only the first few active enemies engage
/// so that the player is never swamped; the rest wait at medium distance for a place to come free.
/// The lists belong to the process and outlive scenes.
/// </summary>
public static class EnemyManager
{
    public static readonly List<GameObject> enemyList = new();
    public static readonly List<GameObject> activeEnemies = new();

    /// <summary>
    /// The most enemies that strike at one target at once. Counted per target, so with two fighters on the street
    /// each faces two at most.
    /// </summary>
    public const int MaxStrikersPerTarget = 2;

    /// <summary>Enemies in play attacking <paramref name="target"/> at this moment (from the wind-up to the follow-through).</summary>
    public static int StrikersOn(GameObject target)
    {
        var n = 0;
        foreach (var enemy in activeEnemies)
            if (!enemy.IsDestroyed && enemy.GetComponent<EnemyAI>() is { isDead: false, enemyState: UNITSTATE.ATTACK } ai && ai.target == target) n++;
        return n;
    }

    /// <summary>Whether <paramref name="enemy"/> may start an attack on its target now: fewer than the most already strike at it.</summary>
    public static bool MayStrike(EnemyActions enemy) =>
        enemy.target == null || enemy.enemyState == UNITSTATE.ATTACK || StrikersOn(enemy.target) < MaxStrikersPerTarget;

    public static void getActiveEnemies()
    {
        activeEnemies.Clear();
        foreach (var enemy in enemyList)
            if (!enemy.IsDestroyed && enemy.ActiveSelf) activeEnemies.Add(enemy);
    }

    public static int MaxEnemyAttacking()
    {
        var waves = World.Current?.FindFirst<EnemyWaveSystem>();
        return waves?.MaxAttackers ?? 3;
    }

    /// <summary>
    /// Deals the turns at attacking in start order, first to those who have seen their target: an enemy out of
    /// sight at the far end must not hold a turn the ones at hand could use. An enemy dealt a turn goes to fight
    /// even if it has not yet seen its target, so a turn never stands idle out of sight.
    /// </summary>
    public static void SetEnemyTactics()
    {
        getActiveEnemies();
        var max = MaxEnemyAttacking();
        var dealt = 0;
        foreach (var seenFirst in (ReadOnlySpan<bool>)[true, false])
            foreach (var enemy in activeEnemies)
            {
                if (enemy.GetComponent<EnemyAI>() is not { } ai || ai.targetSpotted != seenFirst) continue;
                var engage = dealt++ < max;
                ai.enemyTactic = engage ? ENEMYTACTIC.ENGAGE : ENEMYTACTIC.KEEPMEDIUMDISTANCE;
                if (engage) ai.targetSpotted = true;
            }
    }

    public static void RemoveEnemyFromList(GameObject g)
    {
        enemyList.Remove(g);
        SetEnemyTactics();
    }

    /// <summary>
    /// A waiting enemy that was hit fights back; an engaging one steps back in its place, so no more than
    /// the limit ever attack at once.
    /// </summary>
    public static void setAgressive(GameObject enemy)
    {
        var ai = enemy.GetComponent<EnemyAI>();
        if (ai == null || ai.enemyTactic == ENEMYTACTIC.ENGAGE) return;
        ai.enemyTactic = ENEMYTACTIC.ENGAGE;
        foreach (var other in activeEnemies)
        {
            if (other == enemy || other.IsDestroyed) continue;
            if (other.GetComponent<EnemyAI>() is not { enemyTactic: ENEMYTACTIC.ENGAGE, isDead: false } otherAi) continue;
            otherAi.enemyTactic = ENEMYTACTIC.KEEPMEDIUMDISTANCE;
            break;
        }
    }

    public static void DisableAllEnemyAIs()
    {
        getActiveEnemies();
        foreach (var enemy in activeEnemies)
        {
            var ai = enemy.GetComponent<EnemyAI>();
            if (ai != null) ai.enableAI = false;
        }
    }

    public static void PlayerHasDied()
    {
        DisableAllEnemyAIs();
        enemyList.Clear();
    }
}
