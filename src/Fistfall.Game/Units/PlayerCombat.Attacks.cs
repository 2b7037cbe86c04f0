using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Units;

// Turning presses into attacks: combos with their window, the press made during an attack kept for its end,
// ground attacks, the jump kick.
public sealed partial class PlayerCombat
{
    private readonly List<GameObject> jumpKickStruck = new(8);
    private WaitSeconds? jumpKickStartWait;

    // An attack under way (most end in Ready; a jump kick ends with its landing) or the landing itself: a punch or
    // kick pressed meanwhile waits for that moment.
    private static readonly UNITSTATE[] PressWaitingStates =
    [
        UNITSTATE.PUNCH, UNITSTATE.KICK, UNITSTATE.GROUNDPUNCH, UNITSTATE.GROUNDKICK, UNITSTATE.USEWEAPON, UNITSTATE.PICKUPITEM,
        UNITSTATE.JUMPKICK, UNITSTATE.LAND,
        UNITSTATE.DASHATTACK, UNITSTATE.BACKATTACK,
    ];

    private void CombatInputEvent(INPUTACTION action)
    {
        if (isDead || CountedTowardBreakFree(action)) return;
        if (held != null)
        {
            HoldPress(action);
            return;
        }
        var state = State;
        if (action == INPUTACTION.SPECIAL)
        {
            Special();
            return;
        }
        if (IsChord(action, state))
        {
            BackAttack();
            return;
        }
        if (action is INPUTACTION.PUNCH or INPUTACTION.KICK && Array.IndexOf(PressWaitingStates, state) >= 0)
        {
            // No press is thrown away: whatever the fist or foot is doing now, the press is the next attack.
            BufferPress(action);
            return;
        }
        if (!AttackStates.Contains(state)) return;
        // The blow behind starts from the feet alone; a blow under way is not cut short for it.
        if (action == INPUTACTION.BACKATTACK)
        {
            if (state is UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.DEFEND) BackAttack();
            return;
        }
        Act(action, straightAfter: false);
    }

    /// <summary>
    /// A press from a state that may attack. <paramref name="straightAfter"/>: it was made during the attack
    /// that has just ended, so the chain goes on whatever the time.
    /// </summary>
    private void Act(INPUTACTION action, bool straightAfter)
    {
        if (action == INPUTACTION.PUNCH && isGrounded)
        {
            if (GetCurrentWeapon() != null) { useCurrentWeapon(); return; }
            if (HasItemInRange) { interactWithItem(); return; }
            if (!straightAfter && TryDashAttack()) return;
        }

        if (action == INPUTACTION.PUNCH && isGrounded && NearbyEnemyDown())
        {
            if (GroundPunchData is { IsUsable: true }) doAttack(GroundPunchData, UNITSTATE.GROUNDPUNCH, INPUTACTION.PUNCH);
            return;
        }

        if (resetComboChainOnChangeCombo && action != lastAttackInput) attackNum = -1;

        if (action == INPUTACTION.PUNCH)
        {
            if (!isGrounded)
            {
                JumpKick();
                return;
            }
            ComboStep(PunchCombo, straightAfter);
            var entry = Entry(PunchCombo, attackNum);
            if (entry is { IsUsable: true }) doAttack(entry, UNITSTATE.PUNCH, INPUTACTION.PUNCH);
        }
        else if (action == INPUTACTION.KICK)
        {
            if (!isGrounded)
            {
                JumpKick();
            }
            else if (NearbyEnemyDown())
            {
                if (GroundKickData is { IsUsable: true }) doAttack(GroundKickData, UNITSTATE.GROUNDKICK, INPUTACTION.KICK);
            }
            else
            {
                ComboStep(KickCombo, straightAfter);
                // A kick chain must be complete in the fighter data; a gap is skipped rather than thrown.
                var entry = Entry(KickCombo, attackNum);
                if (entry != null) doAttack(entry, UNITSTATE.KICK, INPUTACTION.KICK);
            }
        }
    }

    /// <summary>Keeps the latest press made during an attack for the moment it ends.</summary>
    private void BufferPress(INPUTACTION action)
    {
        continuePunchCombo = action == INPUTACTION.PUNCH;
        continueKickCombo = action == INPUTACTION.KICK;
    }

    /// <summary>
    /// The next entry of <paramref name="chain"/> while the last attack's window is open (always, for a press
    /// made during it), else the first; past the end of the chain it starts again.
    /// </summary>
    private void ComboStep(List<DamageObject> chain, bool straightAfter)
    {
        if (lastAttack != null
            && (straightAfter || Time.GameTime < lastAttackTime + lastAttack.duration + lastAttack.comboResetTime)
            && attackNum < chain.Count - 1)
            attackNum++;
        else
            attackNum = 0;
    }

    private static DamageObject? Entry(List<DamageObject> chain, int index) =>
        index >= 0 && index < chain.Count ? chain[index] : null;

    private void JumpKick()
    {
        // Only a jump has a landing to end the kick; stepping off a ledge is a fall, and a press then does nothing.
        if (JumpKickData is not { IsUsable: true } || movement is not { jumpInProgress: true }) return;
        // Recorded as KICK even when punch was pressed. JUMPKICK is not among the default
        // AttackStates, so further presses are refused until the state changes.
        doAttack(JumpKickData, UNITSTATE.JUMPKICK, INPUTACTION.KICK);
        RunRoutine(JumpKickInProgress());
    }

    public void doAttack(DamageObject d, UNITSTATE state, INPUTACTION inputAction)
    {
        animator?.SetAnimatorTrigger(d.animTrigger);
        State = state;
        lastAttack = d;
        d.inflictor = GameObject;
        lastAttackTime = Time.GameTime;
        lastAttackInput = inputAction;
        // Fixed at the start of the swing, as MovementInputEvent may change currentDirection
        // before CheckForHit strikes.
        lastAttackDirection = currentDirection;
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);
        // A jump kick lasts until the landing; a timed Ready would set IDLE in mid-air and end its
        // strikes early.
        if (state != UNITSTATE.JUMPKICK) CallLater(nameof(Ready), d.duration);
    }

    public void Ready()
    {
        if (ReadyInHold()) return;
        var ended = State;
        if (comboContinueOnHit && !targetHit)
        {
            // A whiff breaks the chain; the press made during it starts a new one.
            lastAttackTime = 0f;
            // Early in a level game time is still inside the window measured from zero; the chain restarts anyway.
            attackNum = -1;
        }

        State = UNITSTATE.IDLE;
        // Stooping for an item is no link of a chain: a press made then is a fresh one.
        if (TakeBufferedPress(out var action)) Act(action, straightAfter: ended != UNITSTATE.PICKUPITEM);
    }

    /// <summary>
    /// A press kept through a jump kick and its landing, which end without <see cref="Ready"/>: played as soon as
    /// the fighter stands ready to attack again, as a fresh press.
    /// </summary>
    private void PlayPressKeptThroughLanding()
    {
        var state = State;
        if (isDead || !isGrounded || Array.IndexOf(PressWaitingStates, state) >= 0 || !AttackStates.Contains(state)) return;
        if (TakeBufferedPress(out var action)) Act(action, straightAfter: false);
    }

    private bool TakeBufferedPress(out INPUTACTION action)
    {
        action = continuePunchCombo ? INPUTACTION.PUNCH : INPUTACTION.KICK;
        if (!continuePunchCombo && !continueKickCombo) return false;
        ForgetBufferedPresses();
        return true;
    }

    public void CheckForHit()
    {
        if (State == UNITSTATE.THROW && held != null)
        {
            ReleaseIntoThrow();
            return;
        }
        if (lastAttack == null) return;
        var struck = hits.Strike(World, lastAttack, GameObject, Transform.Position, (int)lastAttackDirection, hitZRange, HitLayerMask);
        targetHit = struck > 0;
        Landed(struck);
        if (lastAttackInput == INPUTACTION.WEAPONATTACK && targetHit) currentWeapon?.onHitSomething();
    }

    /// <summary>
    /// Only the nearest enemy in front decides: with GroundAttackDistance at 1.5, one lying at 1.2
    /// does not count if another stands at 0.8, and the press becomes an ordinary attack.
    /// </summary>
    public bool NearbyEnemyDown()
    {
        EnemyAI? nearest = null;
        var best = float.MaxValue;
        var here = Transform.Position;
        foreach (var enemy in EnemyManager.activeEnemies)
        {
            if (enemy.IsDestroyed || !isFacingTarget(enemy)) continue;
            var d = Vector3.Distance(here, enemy.Transform.Position);
            if (d >= GroundAttackDistance || d >= best) continue;
            if (enemy.GetComponent<EnemyAI>() is not { } ai) continue;
            best = d;
            nearest = ai;
        }
        return nearest is { enemyState: UNITSTATE.KNOCKDOWNGROUNDED };
    }

    // Struck at most once per jump kick; the kick's watch is kept and run again with every kick.
    private JumpKickWatch? keptJumpKick;

    private IEnumerator JumpKickInProgress()
    {
        keptJumpKick ??= new JumpKickWatch(this);
        // A kick begun while the last one's watch still runs ends that watch: one watch, for the kick in the air now.
        StopRoutine(keptJumpKick);
        return keptJumpKick.Begin();
    }

    private sealed class JumpKickWatch(PlayerCombat unit) : SteppedRoutine
    {

        public JumpKickWatch Begin()
        {
            Rewind();
            return this;
        }

        /// <summary>
        /// Step 0 arms the kick and waits 0.1 seconds; step 1 strikes each time it is resumed in
        /// JUMPKICK. A landing within the wait means no strike. PlayerMovement.ClearJumpFlags, not
        /// this routine, lowers the animator flag.
        /// </summary>
        public override bool MoveNext()
        {
            var u = unit;
            switch (step)
            {
                case 0:
                    u.animator?.SetAnimatorBool("JumpKickActive", true);
                    u.jumpKickStruck.Clear();
                    step = 1;
                    Current = Waits.Seconds(ref u.jumpKickStartWait, 0.1f);
                    return true;
                case 1:
                    if (u.State == UNITSTATE.JUMPKICK && u.lastAttack != null)
                    {
                        u.StrikeWithJumpKick();
                        Current = null;
                        return true;
                    }
                    step = 2;
                    return false;
                default:
                    return false;
            }
        }
    }

    private void StrikeWithJumpKick()
    {
        var struck = hits.Strike(World, lastAttack!, GameObject, Transform.Position, (int)currentDirection, hitZRange, HitLayerMask, jumpKickStruck);
        if (struck == 0) return;
        CamShake.OnMainCamera(World)?.Shake(0.1f);
        Landed(struck);
    }
}
