using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Enemies;

/// <summary>
/// Where each enemy of the crowd stands around its target, so that no two take the same spot and the fight
/// reads at a glance: the attackers close in at their own depths, from both sides once there are more than
/// two, and those waiting their turn stand further out, each at its own distance and depth, in plain view.
/// </summary>
public static class CrowdPlaces
{
    /// <summary>Depth offsets of the attackers on one side, in metres from the target's lane.</summary>
    private static readonly float[] AttackLanes = [0f, 0.75f, -0.75f, 0.4f];
    /// <summary>Depth offsets of the waiting enemies, in metres from the target's lane.</summary>
    private static readonly float[] WaitLanes = [0.9f, -0.9f, 1.6f, -1.5f, 0.2f];

    /// <summary>How far from the target, along the stage, an attacker stands: well inside its reach, in metres.</summary>
    public const float AttackStandOff = 0.85f;
    /// <summary>The space between two waiting enemies along the stage, in metres.</summary>
    public const float WaitSpacing = 0.9f;

    /// <summary>The spot <paramref name="me"/> should take around <paramref name="target"/>, in world space.</summary>
    public static Vector3 PlaceFor(EnemyAI me, Vector3 target)
    {
        var engaging = me.enemyTactic == ENEMYTACTIC.ENGAGE;
        int attackers = 0, rank = -1, waitRank = -1, waiters = 0, sideSum = 0, sameSideBefore = 0, sameSide = 0;
        var mySide = SideOf(me, target);
        foreach (var go in EnemyManager.activeEnemies)
        {
            if (go.IsDestroyed || go.GetComponent<EnemyAI>() is not { isDead: false } ai) continue;
            if (ai.enemyTactic == ENEMYTACTIC.ENGAGE)
            {
                if (ai == me) rank = attackers;
                var side = SideOf(ai, target);
                sideSum += side;
                if (side == mySide)
                {
                    if (rank < 0) sameSideBefore++;
                    sameSide++;
                }
                attackers++;
            }
            else
            {
                if (ai == me) waitRank = waiters;
                waiters++;
            }
        }

        if (engaging)
        {
            if (rank < 0) return target + new Vector3(mySide * AttackStandOff, 0f, 0f);
            if (attackers <= 2)
            {
                // One or two: each closes in from where it comes, side by side in depth when both come from one side.
                var lane = sameSide == 1 ? 0f : (sameSideBefore == 0 ? 0.6f : -0.6f);
                return target + new Vector3(mySide * AttackStandOff, 0f, Lane(me, lane));
            }
            // More than two: they share out the sides, the first on the side most of them come from.
            var majority = sideSum >= 0 ? 1 : -1;
            var sideOfRank = rank % 2 == 0 ? majority : -majority;
            return target + new Vector3(sideOfRank * AttackStandOff, 0f, Lane(me, AttackLanes[(rank / 2) % AttackLanes.Length]));
        }

        var w = Math.Max(waitRank, 0);
        var away = me.midRangeDistance + WaitSpacing * (w / 2);
        return target + new Vector3(mySide * away, 0f, WaitLanes[w % WaitLanes.Length]);
    }

    /// <summary>Which side of the target along the stage the enemy is on: +1 toward +x, −1 toward −x.</summary>
    public static int SideOf(EnemyAI ai, Vector3 target) => ai.Transform.Position.X >= target.X ? 1 : -1;

    // An attacker's lane stays inside its blows' depth, or it would stand beside the target and never land one.
    private static float Lane(EnemyAI me, float lane)
    {
        var reach = MathF.Max(0f, me.hitZRange * 0.5f - 0.2f);
        return Math.Clamp(lane, -reach, reach);
    }
}
