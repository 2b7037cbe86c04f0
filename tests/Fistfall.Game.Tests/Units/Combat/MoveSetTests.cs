/*
 * Checks which attack a press turns into when the fighter is running, walking or pressing punch
 * and kick together. Stick input and presses go through InputManager's static events, and the
 * outcome is read from UnitState, from combat.lastAttack and from what the targets took. The
 * constructor gives the fighter its attack data, settles the rig and then grounds the fighter,
 * which the ground attacks here start from. CheckForHit is called by hand in place of the
 * animation.
 */
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

/// <summary>The dash attack out of a run and the blow behind.</summary>
public sealed class MoveSetTests : IDisposable
{
    private readonly FightRig rig = new();
    private readonly PlayerCombat combat;
    private readonly PlayerMovement movement;
    private readonly UnitState state;

    /// <summary>
    /// The blow lasts 0.4 s and leaves its combo window open 0.2 s longer, so waits of 0.45 s end
    /// it with the window still open.
    /// </summary>
    private static DamageObject Blow(string trigger, int damage = 1) => new(trigger, damage, 0.4f, 0.2f, "punch")
    {
        CollSize = 1f, collDistance = 0.7f, collHeight = 1f,
    };

    public MoveSetTests()
    {
        combat = new PlayerCombat
        {
            PunchCombo = [Blow("P1"), Blow("P2")],
            KickCombo = [Blow("K1"), Blow("K2")],
            DashAttackData = Blow("Dash", 4),
            BackAttackData = Blow("Back", 3),
        };
        var player = rig.Player(0f, combat: combat);
        movement = player.GetComponent<PlayerMovement>()!;
        state = player.GetComponent<UnitState>()!;
        rig.Settle(1);
        combat.SetGrounded(true);
    }

    public void Dispose() => rig.Dispose();

    private static void Press(INPUTACTION a) => InputManager.CombatInputEvent(a);

    private void Stick(float x, int frames = 1) => rig.Stick(combat, x, frames);

    private void RunLeft()
    {
        // A tap, a release and a second push make the run. The assertion stops a test here if the
        // run did not start, before its result could mislead.
        Stick(-1f);
        Stick(0f);
        Stick(-1f, 3);
        Assert.True(movement.isRunning);
    }

    [Fact]
    public void A_punch_out_of_a_run_is_the_dash_attack_and_ends_the_run()
    {
        RunLeft();
        Press(INPUTACTION.PUNCH);
        Assert.Equal(UNITSTATE.DASHATTACK, state.currentState);
        Assert.Same(combat.DashAttackData, combat.lastAttack);
        Assert.False(movement.isRunning);

        var target = Target.At(rig.World, 0.7f); // the run went toward +x: Left
        combat.CheckForHit();
        Assert.Equal([combat.DashAttackData!], target.Taken);

        rig.T.Host.RunSeconds(0.45f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
        Press(INPUTACTION.PUNCH);
        // The dash's window is still open at this point, so P1 shows that the dash does not count
        // as a link of the punch chain.
        Assert.Equal("P1", combat.lastAttack!.animTrigger); // the combo starts from its first blow
    }

    [Fact]
    public void A_punch_out_of_a_walk_is_the_combo()
    {
        // The stick is held for as many frames as RunLeft takes, but without the release, so it
        // stays a walk.
        Stick(-1f, 5);
        Press(INPUTACTION.PUNCH);
        Assert.Equal((UNITSTATE.PUNCH, "P1"), (state.currentState, combat.lastAttack!.animTrigger));
    }

    [Fact]
    public void A_kick_out_of_a_run_is_a_kick()
    {
        RunLeft();
        Press(INPUTACTION.KICK);
        Assert.Equal((UNITSTATE.KICK, "K1"), (state.currentState, combat.lastAttack!.animTrigger));
    }

    /// <summary>
    /// The dedicated key and both orders of the chord must give the same blow. The chord's presses
    /// come with no frame between them.
    /// </summary>
    public static TheoryData<INPUTACTION[]> BackAttackPresses() => new()
    {
        { [INPUTACTION.BACKATTACK] },
        { [INPUTACTION.PUNCH, INPUTACTION.KICK] },
        { [INPUTACTION.KICK, INPUTACTION.PUNCH] },
    };

    [Theory]
    [MemberData(nameof(BackAttackPresses))]
    public void The_back_attack_strikes_behind_without_turning(INPUTACTION[] presses)
    {
        Stick(-1f, 10); // walked toward +x and faces that way
        Stick(0f);
        Assert.Equal(DIRECTION.Left, combat.currentDirection);
        var inFront = Target.At(rig.World, 0.7f, "in front");
        var behind = Target.At(rig.World, -0.7f, "behind");
        foreach (var p in presses) Press(p);

        Assert.Equal((UNITSTATE.BACKATTACK, "Back"), (state.currentState, combat.lastAttack!.animTrigger));
        // The facing is checked before the hit query, so the strike on the target at -0.7 comes
        // from the blow reaching backwards and not from a turn.
        Assert.Equal(DIRECTION.Left, combat.currentDirection);
        combat.CheckForHit();
        Assert.Empty(inFront.Taken);
        Assert.Equal(3, Assert.Single(behind.Taken).damage);
        rig.T.Host.RunSeconds(0.45f);
        Assert.Equal(UNITSTATE.IDLE, state.currentState);
    }

    [Fact]
    public void A_kick_pressed_after_the_chord_time_waits_for_the_punch_and_follows_it()
    {
        Press(INPUTACTION.PUNCH);
        rig.T.Frames(5); // 0.1 s: well past the punch's start
        Press(INPUTACTION.KICK);
        Assert.Equal(UNITSTATE.PUNCH, state.currentState);
        // The kick is stored as the next link of the chain, where a kick pressed together with the
        // punch would have become the back attack.
        Assert.True(combat.continueKickCombo);
    }

    [Fact]
    public void The_back_attack_key_does_not_cut_a_blow_short()
    {
        Press(INPUTACTION.PUNCH);
        rig.T.Frames(5);
        Press(INPUTACTION.BACKATTACK);
        Assert.Equal((UNITSTATE.PUNCH, "P1"), (state.currentState, combat.lastAttack!.animTrigger));
    }
}
