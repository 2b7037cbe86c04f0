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
    /// <summary>
    /// Hit points paid for a move that may be won back, kept beside <see cref="CurrentHp"/>: the health bar shows them
    /// as a paler part beyond the fill. A blow taken forfeits them.
    /// </summary>
    public int RecoverableHp;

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

    /// <summary>
    /// Pays up to <paramref name="amount"/> hit points as recoverable ones, never the last: the unit is left with one
    /// at the least. Returns what was paid (0 when one hit point is all there is).
    /// </summary>
    public int PayRecoverable(int amount)
    {
        var paid = Math.Clamp(amount, 0, Math.Max(0, CurrentHp - 1));
        if (paid == 0) return 0;
        CurrentHp -= paid;
        RecoverableHp = Math.Min(MaxHp - CurrentHp, RecoverableHp + paid);
        SendUpdateEvent();
        return paid;
    }

    /// <summary>Wins back up to <paramref name="amount"/> of the recoverable hit points.</summary>
    public void WinBack(int amount)
    {
        var back = Math.Clamp(amount, 0, RecoverableHp);
        if (back == 0 || isDead()) return;
        RecoverableHp -= back;
        CurrentHp = Math.Min(MaxHp, CurrentHp + back);
        SendUpdateEvent();
    }

    /// <summary>The recoverable hit points are lost (a blow was taken before they were won back).</summary>
    public void ForfeitRecoverable()
    {
        if (RecoverableHp == 0) return;
        RecoverableHp = 0;
        SendUpdateEvent();
    }

    /// <summary>Fraction of full health the unit has with its recoverable hit points won back, 0 … 1.</summary>
    public float RecoverableFraction => Math.Min(1f, 1f / MaxHp * (CurrentHp + RecoverableHp));

    public void SendUpdateEvent() => onHealthChange?.Invoke(1f / MaxHp * CurrentHp, GameObject);

    public bool isDead() => CurrentHp == 0;
}
