using Fistfall.Engine;

namespace Fistfall.Game.Enemies;

/// <summary>
/// Hit points of a unit. Every change is announced on one process-wide event so health bars can follow
/// any unit; reaching zero calls "Death" on the unit's components.
/// </summary>
public sealed class HealthSystem : Component
{
    public int MaxHp = 20;
    public int CurrentHp = 20;
    public bool invulnerable;

    /// <summary>(fraction of full health, the unit's object); listeners run in subscription order.</summary>
    public static event Action<float, GameObject>? onHealthChange;

    /// <summary>A new world starts: no health bar of the last one hears of health.</summary>
    internal static void ResetForNewWorld() => onHealthChange = null;

    protected override void OnFirstFrame()
    {
        // The unit's last blow finds its "Death" receivers looked up already.
        Messages.Prepare(GameObject, "Death");
        SendUpdateEvent();
    }

    public void SubstractHealth(int damage)
    {
        if (!invulnerable)
        {
            CurrentHp = Math.Clamp(CurrentHp - damage, 0, MaxHp);
            if (CurrentHp == 0) GameObject.SendMessage("Death");
        }
        SendUpdateEvent();
    }

    /// <summary>Gives back <paramref name="amount"/> hit points, up to <see cref="MaxHp"/>; a dead unit stays dead and gets none.</summary>
    public void AddHealth(int amount)
    {
        if (isDead()) return;
        CurrentHp = Math.Clamp(CurrentHp + amount, 0, MaxHp);
        SendUpdateEvent();
    }

    public void SendUpdateEvent() => onHealthChange?.Invoke(1f / MaxHp * CurrentHp, GameObject);

    public bool isDead() => CurrentHp == 0;
}
