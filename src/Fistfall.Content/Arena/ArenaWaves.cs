using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Arena;

/// <summary>
/// Wakes the arena's second group, which the scene builds switched off, once the first is beaten or the player walks up to it. Only
/// switched-on enemies count for the turns at attacking, so a group waiting out of sight cannot take
/// the places of the enemies the player is fighting.
/// </summary>
public sealed class ArenaWaves : Component
{
    public List<GameObject> FirstGroup = new();
    public List<GameObject> SecondGroup = new();
    /// <summary>The player passing this x (toward screen-right, −x) wakes the second group.</summary>
    public float WakeAtX = -6f;

    private GameObject? player;
    private bool woken;
    private bool dealPending;

    protected override void OnFirstFrame() => player = World.FindWithTag(Tags.Player);

    protected override void OnFrame()
    {
        if (dealPending)
        {
            // A frame after waking, the group has registered; hand out the turns again.
            dealPending = false;
            EnemyManager.SetEnemyTactics();
        }
        if (woken || !ShouldWake()) return;
        woken = true;
        foreach (var e in SecondGroup)
            if (!e.IsDestroyed) e.SetActive(true);
        dealPending = true;
    }

    private bool ShouldWake()
    {
        if (player is { IsDestroyed: false } && player.Transform.Position.X < WakeAtX) return true;
        foreach (var e in FirstGroup)
            if (!e.IsDestroyed && e.GetComponent<EnemyAI>() is { isDead: false }) return false;
        return true;
    }
}
