namespace Fistfall.Game.Units;

// The special: a blow all around, bought with a little health that the blows landed after it win back.
public sealed partial class PlayerCombat
{
    /// <summary>The blow all around the fighter; its box is centred on the body.</summary>
    public DamageObject? SpecialData;
    /// <summary>Hit points the special costs; it never takes the last one, and with one left it cannot be paid for.</summary>
    public int specialCost = 3;
    /// <summary>Hit points of the special's cost each blow landed afterwards wins back, until a blow is taken.</summary>
    public int specialWinBackPerHit = 1;

    // The special cuts short whatever the fighter is doing on its feet: a blow, a guard, a blow being taken.
    private static readonly UNITSTATE[] SpecialStates =
    [
        UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.PUNCH, UNITSTATE.KICK,
        UNITSTATE.GROUNDPUNCH, UNITSTATE.GROUNDKICK, UNITSTATE.DASHATTACK, UNITSTATE.BACKATTACK, UNITSTATE.LAND,
    ];

    private void Special()
    {
        if (SpecialData is not { IsUsable: true } || !isGrounded || Array.IndexOf(SpecialStates, State) < 0) return;
        if (health is { IsDestroyed: false } && health.PayRecoverable(specialCost) == 0) return;
        movement?.StopRunning();
        CancelCalls();
        ForgetBufferedPresses();
        attackNum = -1;
        animator?.SetAnimatorBool(AnimatorParameters.Defend, false);
        doAttack(SpecialData, UNITSTATE.SPECIAL, INPUTACTION.SPECIAL);
    }

    /// <summary>Blows landed after the special win its cost back; the special's own blow does not.</summary>
    private void Landed(int struck)
    {
        if (struck <= 0 || lastAttack == SpecialData || health is not { IsDestroyed: false, RecoverableHp: > 0 }) return;
        health.WinBack(specialWinBackPerHit * struck);
    }
}
