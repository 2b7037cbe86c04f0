using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Units;

// Held in an enemy's grab: every press while held counts toward breaking free; the holder decides when
// the count is enough and either lets go or throws.
public sealed partial class PlayerCombat : IHoldable
{
    private GameObject? heldBy;
    private int breakPresses;

    /// <inheritdoc/>
    public bool IsHeld => heldBy != null && State == UNITSTATE.HELD;

    /// <inheritdoc/>
    public int BreakPresses => breakPresses;

    /// <inheritdoc/>
    public bool TryHold(GameObject holder)
    {
        if (isDead || heldBy != null || !isGrounded || !HitableStates.Contains(State)) return false;
        CancelCalls();
        ForgetBufferedPresses();
        animator?.StopAllRoutines();
        animator?.SetAnimatorBool("Defend", false);
        animator?.SetAnimatorTrigger(hitTriggers[0]);
        SetVelocity(Vector3.Zero);
        heldBy = holder;
        breakPresses = 0;
        State = UNITSTATE.HELD;
        return true;
    }

    /// <inheritdoc/>
    public void Release()
    {
        if (heldBy == null) return;
        heldBy = null;
        if (State == UNITSTATE.HELD && !isDead) Ready();
    }

    /// <summary>A press while held: it only works the fighter loose.</summary>
    private bool CountedTowardBreakFree(INPUTACTION action)
    {
        if (State != UNITSTATE.HELD) return false;
        if (action is INPUTACTION.PUNCH or INPUTACTION.KICK or INPUTACTION.JUMP or INPUTACTION.DEFEND) breakPresses++;
        return true;
    }
}
