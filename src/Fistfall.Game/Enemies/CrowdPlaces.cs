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
    /// <summary>
    /// The attackers' spots on one side, nearest first: along the stage from the target and in depth from its
    /// lane, in metres. The second stands a little further out and behind, the third further out still and in
    /// front, so that from the camera each of them, and the fighter between them, shows whole.
    /// </summary>
    private static readonly (float Along, float Depth)[] AttackSpots = [(0.85f, 0f), (1.1f, -0.7f), (1.2f, 0.7f), (1.3f, -0.35f)];
    /// <summary>Depth offsets of the waiting enemies, in metres from the target's lane.</summary>
    private static readonly float[] WaitLanes = [0.9f, -0.9f, 1.6f, -1.5f, 0.2f];

    /// <summary>The space between two waiting enemies along the stage, in metres.</summary>
    public const float WaitSpacing = 0.9f;

    /// <summary>The spot <paramref name="me"/> should take around <paramref name="target"/>, in world space.</summary>
    public static Vector3 PlaceFor(EnemyAI me, Vector3 target)
    {
        var engaging = me.enemyTactic == ENEMYTACTIC.ENGAGE;
        int attackers = 0, rank = -1, waitRank = -1, waiters = 0, sideSum = 0, sameSideBefore = 0;
        var mySide = SideOf(me, target);
        foreach (var go in EnemyManager.activeEnemies)
        {
            if (go.IsDestroyed || go.GetComponent<EnemyAI>() is not { isDead: false } ai) continue;
            if (ai.enemyTactic == ENEMYTACTIC.ENGAGE)
            {
                if (ai == me) rank = attackers;
                var side = SideOf(ai, target);
                sideSum += side;
                if (side == mySide && rank < 0) sameSideBefore++;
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
            if (rank < 0) return Spot(me, target, mySide, 0);
            // One or two close in from where they come, side by side in depth when both come from one side;
            // more than two share out the sides, the first on the side most of them come from.
            if (attackers <= 2) return Spot(me, target, mySide, sameSideBefore);
            var majority = sideSum >= 0 ? 1 : -1;
            return Spot(me, target, rank % 2 == 0 ? majority : -majority, rank / 2);
        }

        var w = Math.Max(waitRank, 0);
        var away = me.midRangeDistance + WaitSpacing * (w / 2);
        return target + new Vector3(mySide * away, 0f, WaitLanes[w % WaitLanes.Length]);
    }

    /// <summary>Which side of the target along the stage the enemy is on: +1 toward +x, −1 toward −x.</summary>
    public static int SideOf(EnemyAI ai, Vector3 target) => ai.Transform.Position.X >= target.X ? 1 : -1;

    // An attacker's spot stays inside its blows' reach, along the stage and in depth, or it would stand beside
    // the target and never land one.
    private static Vector3 Spot(EnemyAI me, Vector3 target, int side, int index)
    {
        var (along, depth) = AttackSpots[index % AttackSpots.Length];
        var reach = MathF.Max(0f, me.hitZRange * 0.5f - 0.2f);
        along = MathF.Min(along, me.attackRangeDistance * 0.9f);
        return target + new Vector3(side * along, 0f, Math.Clamp(depth, -reach, reach));
    }
}
