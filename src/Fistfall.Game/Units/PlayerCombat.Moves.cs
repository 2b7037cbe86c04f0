using Fistfall.Engine;

namespace Fistfall.Game.Units;

// The blows beside the combos: the dash attack out of a run and the blow behind.
public sealed partial class PlayerCombat
{
    /// <summary>The blow a punch makes out of a run; the clip carries the fighter on through it.</summary>
    public DamageObject? DashAttackData;
    /// <summary>The blow struck behind, without turning: its own key, or punch and kick pressed together.</summary>
    public DamageObject? BackAttackData;
    /// <summary>
    /// Seconds within which punch and kick count as pressed together: the first of the two has started its blow,
    /// and the second turns it into the blow behind.
    /// </summary>
    public float chordTime = 0.05f;

    /// <summary>A punch out of a run: the dash attack, and the run is over.</summary>
    private bool TryDashAttack()
    {
        if (movement is not { isRunning: true } || DashAttackData is not { IsUsable: true }) return false;
        movement.StopRunning();
        // The combos start afresh after it: the next punch is the chain's first.
        attackNum = -1;
        doAttack(DashAttackData, UNITSTATE.DASHATTACK, INPUTACTION.PUNCH);
        return true;
    }

    /// <summary>
    /// The second of punch and kick, pressed so soon after the first that the two are one chord: the first's blow,
    /// only just begun, gives way to the blow behind.
    /// </summary>
    private bool IsChord(INPUTACTION action, UNITSTATE state) =>
        action is INPUTACTION.PUNCH or INPUTACTION.KICK
        && state is UNITSTATE.PUNCH or UNITSTATE.KICK
        && attackNum == 0
        && lastAttackInput != action
        && lastAttackInput is INPUTACTION.PUNCH or INPUTACTION.KICK
        && Time.GameTime - lastAttackTime <= chordTime;

    private void BackAttack()
    {
        if (BackAttackData is not { IsUsable: true } || !isGrounded) return;
        movement?.StopRunning();
        CancelCalls();
        ForgetBufferedPresses();
        attackNum = -1;
        // The fighter keeps the way it looks, whatever the stick says, and strikes the other way.
        currentDirection = FacingNow();
        doAttack(BackAttackData, UNITSTATE.BACKATTACK, INPUTACTION.BACKATTACK);
        lastAttackDirection = (DIRECTION)(-(int)currentDirection);
    }

    /// <summary>The side the body looks now, from its heading (the stick may already point elsewhere).</summary>
    private DIRECTION FacingNow() => Transform.Forward.Z > 0f ? DIRECTION.Right : DIRECTION.Left;
}
